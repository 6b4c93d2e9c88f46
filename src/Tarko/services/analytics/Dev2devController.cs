/*
 * Sends custom events and the player's level progress to the progress analytics. Won levels take a
 * separate path: SendCustomEvent drops LevelComplete, and AnalyticManager calls SendProgressEvent,
 * which stores the highest value sent so that replaying a level reports nothing.
 */
namespace Tarko;

/// <summary>The progress analytics.</summary>
public sealed class Dev2devController : AnalyticsProvider
{
    private const string HighestSentKey = "ProgressLevel";

    public bool sendCustomEvents = true;

    private static IProgressAnalytics Service => App.Service<IProgressAnalytics>();

    public override void Init(Action<bool>? onComplete)
    {
        var keys = PlatformSettings.Current.Analytics;
        Service.Initialize(keys.ProgressAppId, keys.ProgressSecret);
        ReportReady(onComplete);
    }

    public override void UpdatePrivacy() => Service.TrackingAvailable = !IsRestricted;

    public override void SendEvent(string eventName) { }

    public override void SendCustomEvent(string eventName, EventData? data)
    {
        // A won level is reported as progress instead.
        if (sendCustomEvents && eventName != nameof(AnalyticsEventName.LevelComplete))
            Service.LogCustomEvent(eventName, data?.Only(value => value is int or long or double or string));
    }

    /// <summary>Reports the value unless as high a one has been reported before.</summary>
    public void SendProgressEvent(int progress)
    {
        // After 205 has been sent, 119 and 205 are dropped and 206 goes out.
        if (App.Prefs.GetInt(HighestSentKey) >= progress)
            return;
        // Stored before the service is called, so a value whose sending fails is not tried again.
        App.Prefs.SetInt(HighestSentKey, progress);
        App.Log.Info($"{HighestSentKey}:{progress}");
        if (progress <= Campaign.TutorialLevels)
            Service.LogTutorialStep(progress);
        else
            Service.LogLevelUp(progress);
    }
}

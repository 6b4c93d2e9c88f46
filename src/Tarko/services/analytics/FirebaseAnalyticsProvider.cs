/*
 * Checks the app analytics' dependencies, then passes events to it. Init merely starts the check;
 * its callback reports ready or hands false to onComplete, so readiness comes when the service
 * answers. Named events go out bare, custom ones with their values as texts.
 */
namespace Tarko;

/// <summary>The app analytics.</summary>
public sealed class FirebaseAnalyticsProvider : AnalyticsProvider
{
    private static readonly LevelMarkers Markers = new(preferencePrefix: "Firebase", eventPrefix: "fb");

    /// <summary>
    /// Holds a failing status until the check has answered.
    /// </summary>
    private DependencyStatus dependencyStatus = DependencyStatus.UnavailableOther;

    private static IAppAnalytics Service => App.Service<IAppAnalytics>();

    public override void Init(Action<bool>? onComplete)
    {
        App.Log.Info("Checking the app analytics' dependencies...");
        Service.CheckDependencies(status =>
        {
            dependencyStatus = status;
            if (dependencyStatus == DependencyStatus.Available)
            {
                ReportReady(onComplete);
                return;
            }
            App.Log.Warning($"The app analytics' dependencies are {dependencyStatus}.");
            onComplete?.Invoke(false);
        });
    }

    public override void UpdatePrivacy()
    {
        App.Log.Info($"App analytics restricted: {IsRestricted}");
        Service.CollectionEnabled = !IsRestricted;
    }

    public override void SendEvent(string eventName)
    {
        LogSent(eventName);
        Service.LogEvent(eventName);
    }

    public override void SendCustomEvent(string eventName, EventData? data) =>
        ServiceCall.Try(nameof(Service.LogEvent), () => Service.LogEvent(eventName, data?.AsTexts()));

    /// <summary>
    /// SendEvent is handed over as the sender, so a marker that is due gets logged like other named
    /// events.
    /// </summary>
    public void SendMarker() => Markers.SendDue(SendEvent);
}

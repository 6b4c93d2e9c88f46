/*
 * Guards the sampled analytics behind TakesPart, which reads the settings and this install's
 * stored sample before a call goes further. An install that takes part starts the service, uploads
 * at once and reports ready; another reports false and drops its events.
 */
namespace Tarko;

/// <summary>The sampled analytics. Whether this install takes part is asked afresh for every call.</summary>
public sealed class AmplitudeProvider : AnalyticsProvider
{
    private static ISampledAnalytics Service => App.Service<ISampledAnalytics>();

    public override void Init(Action<bool>? onComplete)
    {
        if (!TakesPart())
        {
            onComplete?.Invoke(false);
            return;
        }
        StartService();
        Service.Upload();
        ReportReady(onComplete);
    }

    public override void UpdatePrivacy()
    {
        if (TakesPart())
            (Service.TracksSessions, Service.ChildDataControl) = (!IsRestricted, IsRestricted);
    }

    public override void SendEvent(string eventName)
    {
        if (TakesPart())
            LogSent(eventName);
    }

    public override void SendCustomEvent(string eventName, EventData? data)
    {
        if (!TakesPart())
            return;
        Service.LogEvent(eventName, data);
        LogSent(eventName);
    }

    internal static bool TakesPart()
    {
        var settings = AmplitudeSettings.GetSettings();
        // The off switch is tested first, so IsEventUser draws and stores no sample while the
        // service is off.
        if (!settings.off_v2 && settings.IsEventUser())
            return true;
        App.Log.Info(settings.off_v2 ? "The sampled analytics is off." : "This install is not sampled.");
        return false;
    }

    /// <summary>
    /// AmplitudeController starts the service through here as well. Both flags are set before
    /// Initialize runs.
    /// </summary>
    internal static void StartService()
    {
        (Service.TracksSessions, Service.UsesAdvertisingId) = (true, true);
        Service.Initialize(PlatformSettings.Current.Analytics.SampledApiKey);
    }
}

/*
 * Adapts the engine analytics to the provider base class, limiting tracking from Init until
 * UpdatePrivacy applies the player's own restriction.
 */
namespace Tarko;

public sealed class EngineAnalyticsProvider : AnalyticsProvider
{
    private static IEngineAnalytics Service => App.Service<IEngineAnalytics>();

    public override void Init(Action<bool>? onComplete)
    {
        Service.LimitsUserTracking = true;
        ReportReady(onComplete);
    }

    public override void UpdatePrivacy() => Service.LimitsUserTracking = IsRestricted;

    public override void SendCustomEvent(string eventName, EventData? data) => Service.LogCustomEvent(eventName, data);
}

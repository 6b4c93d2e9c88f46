/*
 * Adapts the hit analytics to the provider base class, with IPs anonymized from Init until
 * UpdatePrivacy applies the player's restriction. A custom event keeps the first two texts of its
 * data, as action and label.
 */
namespace Tarko;

/// <summary>The hit analytics.</summary>
public sealed class GoogleAnalyticsProvider : AnalyticsProvider
{
    public required HitTracker googleAnalytics;

    public override void Init(Action<bool>? onComplete)
    {
        // Set before the tracker's object is activated, so that it starts out anonymizing.
        googleAnalytics.Service.AnonymizesIp = true;
        googleAnalytics.Owner.SetActive(true);
        ReportReady(onComplete);
    }

    public override void UpdatePrivacy() => googleAnalytics.Service.AnonymizesIp = IsRestricted;

    public override void SendCustomEvent(string eventName, EventData? data) =>
        googleAnalytics.Service.LogEvent(eventName, action: data?.TextAt(0), label: data?.TextAt(1), value: 0);
}

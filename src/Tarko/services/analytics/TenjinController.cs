/*
 * Connects to the attribution service at Init and again whenever the app resumes, and subscribes
 * it to the advert SDK's revenue. SendMarker passes what LevelMarkers finds due straight to the
 * service, because SendEvent does nothing here.
 */
namespace Tarko;

/// <summary>The attribution service, which takes the level markers and the advert revenue and no other event.</summary>
public sealed class TenjinController : AnalyticsProvider
{
    /// <summary>
    /// The preference prefix keeps these sent flags apart from the app analytics' ones, so each
    /// service gets its own markers.
    /// </summary>
    private static readonly LevelMarkers Markers = new(preferencePrefix: "Tenjin", eventPrefix: "tj");

    private static string API_KEY => PlatformSettings.Current.Analytics.AttributionApiKey;

    private static IAttribution Service => App.Service<IAttribution>();

    public override void Init(Action<bool>? onComplete)
    {
        TenjinConnect();
        Service.SubscribeToRevenue(App.Service<IAdvertSdk>());
        ReportReady(onComplete);
    }

    public void TenjinConnect() => Service.Connect(API_KEY);

    public override void SendEvent(string eventName) { }

    public void SendMarker() => Markers.SendDue(marker => Service.SendEvent(API_KEY, marker));

    protected override void OnAppPause(bool paused)
    {
        if (!paused)
            TenjinConnect();
    }
}

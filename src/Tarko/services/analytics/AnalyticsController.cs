namespace Tarko;

/// <summary>The three level events for scenes to bind, sent to every provider that is ready.</summary>
public sealed class AnalyticsController : Component
{
    public static AnalyticsController? Get => App.FindService<AnalyticsController>();

    public void LevelStart() => Send(AnalyticsEventName.LevelStart, LevelReport.Name());

    public void LevelComplete() => Send(AnalyticsEventName.LevelComplete, LevelReport.Results());

    public void LevelFail() => Send(AnalyticsEventName.LevelFail, LevelReport.Name());

    protected override void OnCreate() => App.Provide(this);

    private static void Send(AnalyticsEventName name, EventData data) => Analytics.Get.SendCustomEvent(name.ToString(), data);
}

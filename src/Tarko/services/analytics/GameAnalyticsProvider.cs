namespace Tarko;

/// <summary>The progression analytics. Its events do not pass through here: <see cref="AnalyticManager"/> sends them itself.</summary>
public sealed class GameAnalyticsProvider : AnalyticsProvider
{
    public required SceneObject gameAnalyticsObject;

    private static IProgressionAnalytics Service => App.Service<IProgressionAnalytics>();

    public override void Init(Action<bool>? onComplete)
    {
        gameAnalyticsObject.SetActive(true);
        Service.Initialize();
        Service.SubmitsEvents = false;
        ReportReady(onComplete);
    }

    public override void UpdatePrivacy() => Service.SubmitsEvents = !IsRestricted;
}

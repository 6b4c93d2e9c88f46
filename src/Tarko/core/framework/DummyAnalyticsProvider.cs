namespace Tarko;

/// <summary>Takes a provider's place where there is no service.</summary>
public sealed class DummyAnalyticsProvider : AnalyticsProvider
{
    public override void Init(Action<bool>? onComplete) => ReportReady(onComplete);
}

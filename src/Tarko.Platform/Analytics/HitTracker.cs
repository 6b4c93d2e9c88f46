namespace Tarko.Platform;

/// <summary>The hit analytics as a scene holds it.</summary>
public sealed class HitTracker : Component
{
    public IHitAnalytics Service { get; } = App.Service<IHitAnalytics>();
}

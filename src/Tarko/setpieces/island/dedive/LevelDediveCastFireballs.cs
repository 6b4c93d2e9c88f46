namespace Tarko;

/// <summary>
/// Dedive in a cut-in, casting his fireballs. It stands still on its last pose until one of its three events, and then casts
/// again from the start, even if it was casting already.
/// </summary>
public sealed class LevelDediveCastFireballs : LevelObject
{
    public const int EVENT_TO_ACTIVE_WAVE1 = 0;
    public const int EVENT_TO_ACTIVE_WAVE2 = 1;
    public const int EVENT_TO_ACTIVE_WAVE3 = 2;

    private const float AttackingSoundSeconds = 1;

    public SkeletonAnimation graphix { get; private set; } = null!;

    public override void configurate()
    {
        graphix = Get<SkeletonAnimation>("graphics");
        graphix.TimeScale = 0;
        base.configurate();
    }

    public override void addEventsToNotificationCenter()
    {
        base.addEventsToNotificationCenter();
        ListenToSlot(EVENT_TO_ACTIVE_WAVE1, active);
        ListenToSlot(EVENT_TO_ACTIVE_WAVE2, active);
        ListenToSlot(EVENT_TO_ACTIVE_WAVE3, active);
    }

    public void active(object? sender = null)
    {
        graphix.TimeScale = 1;
        PlaySound("Dedive_Coming");
        graphix.SetState("cast_fireball", loop: false, forced: true);
        DelayPlaySound("Dedive_Attacking", AttackingSoundSeconds);
        graphix.OnceComplete(freeze);
    }

    private void freeze() => graphix.TimeScale = 0;
}

namespace Tarko;

/// <summary>A zone that posts its event when the hero enters. It starts active.</summary>
public class LevelTrigger : LevelObject
{
    public const int EVENT_TO_ACTIVE = 0;
    public const int EVENT_TO_NOT_ACTIVE = 1;
    public const int EVENT_ON_TARKO_ENTER = 0;

    /// <summary>Kept free: nothing is posted when he leaves.</summary>
    public const int EVENT_ON_TARKO_EXIT = 1;

    /// <summary>Whether <see cref="onEnter"/> runs for the hero alone, or for every collider.</summary>
    public bool onlyForTarko;

    /// <summary>
    /// The name of the one thing whose entry runs <see cref="onEnter"/>, say a shovel that must come to its owner: the
    /// hero and anything else that passes through the zone leave it be.
    /// </summary>
    public string? onlyFor;

    public SceneEvent onEnter = new();

    public event Action<Collider>? onColliderEnter_evnt;

    public event Action<Collider>? onTarkoEnter_evnt;

    public ColliderExtension colliderExtension => field ??= FirstRelay;

    public override void configurate()
    {
        base.configurate();
        active();
    }

    public override void addEventsToNotificationCenter()
    {
        ListenToSlot(EVENT_TO_ACTIVE, active);
        ListenToSlot(EVENT_TO_NOT_ACTIVE, nonActive);
    }

    public void active(object? sender = null)
    {
        nonActive();
        colliderExtension.onColliderEnter_evnt += onColliderEnter;
    }

    public void nonActive(object? sender = null) => colliderExtension.onColliderEnter_evnt -= onColliderEnter;

    public virtual void onColliderEnter(Collider other)
    {
        onColliderEnter_evnt?.Invoke(other);
        if (other.isTarkoSensor)
        {
            PostSlot(EVENT_ON_TARKO_ENTER);
            onTarkoEnter_evnt?.Invoke(other);
        }
        if (onlyFor is not null ? other.Grandparent?.Name == onlyFor : other.isTarkoSensor || !onlyForTarko)
            onEnter.Invoke();
    }
}

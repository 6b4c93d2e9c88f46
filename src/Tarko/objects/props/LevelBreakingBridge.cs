namespace Tarko;

/// <summary>A bridge that shakes under the hero, and breaks when he leaves it or has taken too long.</summary>
public sealed class LevelBreakingBridge : LevelObject
{
    /// <summary>Kept free, like <see cref="EVENT_BROKEN"/>: it neither hears nor posts.</summary>
    public const int EVENT_TO_BREAKE = 0;

    public const int EVENT_BROKEN = 0;

    /// <summary>Seconds that it bears him.</summary>
    public float waitingTime = 5;

    private ColliderExtension colliderExtension => field ??= Get<ColliderExtension>();

    private SkeletonAnimation graphix => field ??= Get<SkeletonAnimation>("graphics");

    public override void configurate()
    {
        base.configurate();
        colliderExtension.onColliderEnter_evnt += OnStepOn;
        colliderExtension.onColliderExit_evnt += OnStepOff;
    }

    public void breakNow()
    {
        CancelInvoke(breakNow);
        colliderExtension.onColliderEnter_evnt -= OnStepOn;
        colliderExtension.onColliderExit_evnt -= OnStepOff;
        FirstCollider.SetActive(false);
        graphix.SetState("breaks", loop: false);
        graphix.OnceComplete(removeBridge);
    }

    private void OnStepOn(Collider other)
    {
        if (!other.isTarkoSensor)
            return;
        Invoke(breakNow, waitingTime);
        graphix.SetState("jolting_tarko_go", loop: true);
    }

    private void OnStepOff(Collider other)
    {
        if (other.isTarkoSensor)
            breakNow();
    }

    private void removeBridge() => Owner.Destroy();
}

namespace Tarko;

/// <summary>A spring: on its event it kicks whatever stands on it.</summary>
public sealed class LevelImpulsePlatform : LevelObject
{
    public const int EVENT_ACTION = 0;

    /// <summary>Kept free: nothing is posted.</summary>
    public const int EVENT_ACTION_IS_COMPLETE = 0;

    public float impulseX = 1;
    public float impulseY = 1;

    private Collider? objectOnPlatform;

    public bool isAnyObjectHere => objectOnPlatform is not null;

    /// <summary>Waits on the first frame of its kick.</summary>
    private SkeletonAnimation graphix => field ??= Get<SkeletonAnimation>("graphics");

    public override void configurate()
    {
        base.configurate();
        FirstRelay.onColliderEnter_evnt += onAnyObjectEnter;
        FirstRelay.onColliderExit_evnt += onAnyObjectExit;
        Rewind(timeScale: 0);
    }

    public override void addEventsToNotificationCenter() => ListenToSlot(EVENT_ACTION, action);

    public void action(object? sender = null)
    {
        PlaySound("Spring_Activate");
        if (objectOnPlatform is { IsDestroyed: false } load)
        {
            // So that he flies the same way however fast he came.
            load.Owner.Find<TarkoController>()?.physicsStatesContainer.Stop();
            (load.Owner.Find<Body>() ?? load.Grandparent?.Find<Body>())?.addForce(impulseX, impulseY, ForceMode.Impulse);
        }
        Rewind(timeScale: 1);
    }

    private void onAnyObjectEnter(Collider other)
    {
        if (isAnyObjectHere || other.IsTrigger || other.IsHeld)
            return;
        objectOnPlatform = other.Name == PhysicsStates.Main ? other.Grandparent?.Find<Collider>() : other;
    }

    private void onAnyObjectExit(Collider other) => objectOnPlatform = null;

    private void Rewind(float timeScale)
    {
        graphix.TimeScale = timeScale;
        graphix.Reset();
    }
}

namespace Tarko;

/// <summary>A spring: on its event it kicks whatever stands on it.</summary>
public sealed class LevelImpulsePlatform : LevelObject
{
    public const int EVENT_ACTION = 0;

    /// <summary>Kept free: nothing is posted.</summary>
    public const int EVENT_ACTION_IS_COMPLETE = 0;

    public float impulseX = 1;
    public float impulseY = 1;

    /// <summary>
    /// What touches it, each with the thing it belongs to, first come first. He touches it with more than one collider,
    /// and hiding swaps his feet for his shell while both lie on it, so one of them leaving says nothing of the rest.
    /// </summary>
    private readonly List<(Collider Touching, Collider Load)> loads = [];

    public bool isAnyObjectHere => loads.Count > 0;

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
        loads.RemoveAll(entry => entry.Load.IsDestroyed);
        if (loads.Count > 0 && loads[0].Load is var load)
        {
            // So that he flies the same way however fast he came.
            load.Owner.Find<TarkoController>()?.physicsStatesContainer.Stop();
            (load.Owner.Find<Body>() ?? load.Grandparent?.Find<Body>())?.addForce(impulseX, impulseY, ForceMode.Impulse);
        }
        Rewind(timeScale: 1);
    }

    private void onAnyObjectEnter(Collider other)
    {
        if (other.IsTrigger || other.IsHeld)
            return;
        if ((other.Name == PhysicsStates.Main ? other.Grandparent?.Find<Collider>() : other) is { } load)
            loads.Add((other, load));
    }

    private void onAnyObjectExit(Collider other) => loads.RemoveAll(entry => entry.Touching == other);

    private void Rewind(float timeScale)
    {
        graphix.TimeScale = timeScale;
        graphix.Reset();
    }
}

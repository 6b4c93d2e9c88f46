namespace Tarko;

/// <summary>A shadow of the hero on a wheel of its own. It copies his hiding and his turns, and fades when he fails.</summary>
public sealed class LevelTarkoShadow : LevelObject
{
    /// <summary>The name by which tubes know it.</summary>
    public const string ObjectName = "Tarko Shadow";

    /// <summary>Posted when a fire has taken it.</summary>
    public const int EVENT_BURNT = 0;

    /// <summary>Seconds into a freshly entered level.</summary>
    public float timeForAppear = 1;

    public float forceScale = 1.5f;

    /// <summary>Fire passes it by. A level whose shadow must be kept out of the flames clears this.</summary>
    public bool isFireproof = true;

    public int forceMode { get; private set; }

    public int stopModificator { get; private set; } = 1;

    public bool isStopped { get; private set; }

    public bool isFlipped { get; private set; }

    /// <summary>It has appeared.</summary>
    public bool isHere { get; private set; }

    public SkeletonAnimation tarko => field ??= Get<SkeletonAnimation>("tarko_skeleton_animation");

    public PhysicsStates physicsStatesContainer => field ??= Get<PhysicsStates>("physics_states");

    public Body circle => field ??= physicsStatesContainer[PhysicsStates.Main];

    private static TarkoController papaTarko => TarkoController.Current;

    public override void configurate()
    {
        base.configurate();
        papaTarko.toSwitchStop_evnt += stop;
        papaTarko.toReverse_evnt += toReverse;
        papaTarko.onFail_evnt += onFail;
        FaceAsHeDoes();
        IsKinematic = true;
        tarko.Enabled = false;
        if (LevelParams.getInstance().tarkoBeginOnEnter && !GlobalScenesManager.instance.isReloaded)
            Invoke(appears, timeForAppear);
        else
            appears();
    }

    public override void removeEventsFromNotificationCenter()
    {
        if (App.FindService<TarkoController>() is not { } hero)
            return;
        hero.toSwitchStop_evnt -= stop;
        hero.toReverse_evnt -= toReverse;
        hero.onFail_evnt -= onFail;
    }

    public void appears()
    {
        isHere = tarko.Enabled = true;
        IsKinematic = false;
        stopModificator = 0;
        FaceAsHeDoes();
        Play("appears", then: go);
    }

    public void stop(TarkoController hero)
    {
        if (!isHere)
            return;
        isStopped = !isStopped;
        if (isStopped)
        {
            stopModificator = 0;
            Play("hiding");
            physicsStatesContainer.SwitchTo(PhysicsStates.Idle);
        }
        else
        {
            Play("climbs", then: go);
        }
    }

    public void toReverse(TarkoController hero)
    {
        if (!isHere || tarko.Animation == "turn")
            return;
        isFlipped = !isFlipped;
        (forceMode, stopModificator) = (TarkoController.WalkingMode(isFlipped), 0);
        Play(isStopped ? "turn_in_sink" : "turn", then: PassMiddleOfTurn);
    }

    public void onFail(TarkoController hero)
    {
        if (!isHere)
            return;
        stopModificator = 0;
        Play("disappears");
    }

    /// <summary>A flame has caught it: it goes up in wisps, copies him no more, and leaves nothing behind to press or block.</summary>
    public void fire()
    {
        if (!isHere || isFireproof)
            return;
        isHere = false;
        stopModificator = 0;
        PlaySound("Tarko_Burning");
        PostSlot(EVENT_BURNT);
        Play("disappears", then: () => Owner.SetActive(false));
    }

    protected override void OnFrame() =>
        circle.AngularVelocity = forceScale * (forceMode * stopModificator * TarkoController.DriveDegreesPerSecond);

    private void go()
    {
        FaceAsHeDoes();
        (forceMode, stopModificator, isStopped) = (papaTarko.forceMode, 1, false);
        tarko.SetState("go", loop: true, forced: true);
        physicsStatesContainer.SwitchTo(PhysicsStates.Main);
    }

    private void PassMiddleOfTurn()
    {
        Play(isStopped ? "rightabout_in_sink" : "rightabout", then: isStopped ? null : go);
        tarko.FlipX = !tarko.FlipX;
    }

    private void FaceAsHeDoes()
    {
        isFlipped = tarko.FlipX = papaTarko.isFlipped;
        forceMode = TarkoController.WalkingMode(isFlipped);
    }

    private void Play(string animation, Action? then = null)
    {
        tarko.SetState(animation, loop: false, forced: true);
        if (then is not null)
            tarko.OnceComplete(then);
    }
}

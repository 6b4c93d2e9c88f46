namespace Tarko;

// Walking, hiding, turning and running.
public sealed partial class TarkoController
{
    /// <summary>What one unit of <see cref="forceMode"/> turns the wheel by, before <see cref="forceScale"/>.</summary>
    public const int DriveDegreesPerSecond = 100;

    // A wheel that rolls to the right turns clockwise, which is the negative way.
    private const int WalkingRight = -1;
    private const int RunningFactor = 2;

    private static readonly Vector2 StandingTouchSize = new(1.32f, 1.03f);
    private static readonly Vector2 HiddenTouchSize = new(0.92f, 0.92f);

    /// <summary>The drive: -1 to the right, 1 to the left, and twice that when he runs.</summary>
    public int forceMode;

    public float forceScale = 1;

    /// <summary>A tap has been accepted.</summary>
    public event Action<TarkoController>? toSwitchStop_evnt;

    /// <summary>A turn has been accepted.</summary>
    public event Action<TarkoController>? toReverse_evnt;

    /// <summary>The middle of a turn.</summary>
    public event Action<TarkoController>? onTarkoFlip_evnt;

    /// <summary>1 while the wheel is driven, 0 while it is held.</summary>
    public int stopModificator { get; private set; } = 1;

    public bool isFast { get; private set; }

    /// <summary>His wheel.</summary>
    public Body circle => field ??= physicsStatesContainer[PhysicsStates.Main];

    private bool RefusesOrders => isInBubble || isNearDoor || isBlocked;

    /// <summary>The drive of one who walks the way he faces.</summary>
    public static int WalkingMode(bool facesLeft) => facesLeft ? -WalkingRight : WalkingRight;

    public void go()
    {
        changeIsBlocked(false);
        stopModificator = 1;
        changeState("go");
        isStopped = false;
        changePhysicsState(PhysicsStates.Main);
    }

    /// <summary>The tap: into the shell, or out of it.</summary>
    public void stop()
    {
        if (isInBubble || isBlocked)
            return;
        changeIsBlocked(true);
        toSwitchStop_evnt?.Invoke(this);
        if (isStopped)
            ComeOut();
        else
            Hide();
    }

    public void toReverse(object? sender = null)
    {
        if (RefusesOrders || tarko.Animation == "turn")
            return;
        toReverse_evnt?.Invoke(this);
        changeIsBlocked(true);
        isFlipped = !isFlipped;
        SlowToWalk();
        stopModificator = 0;
        Play(isStopped ? "turn_in_sink" : "turn", then: PassMiddleOfTurn);
        PlaySound("Tarko_TurnAround");
    }

    /// <summary>Turns him round on the spot, with no animation and at the pace he has.</summary>
    public void Mirror() => (isFlipped, tarko.FlipX, forceMode) = (!isFlipped, !tarko.FlipX, -forceMode);

    public void toSwitchFast(object? sender = null)
    {
        if (RefusesOrders)
            return;
        if (isStopped)
        {
            isStopped = false;
            changePhysicsState(PhysicsStates.Main);
            Run(WalkingMode(isFlipped));
        }
        else if (isFast)
        {
            SlowToWalk();
            go();
        }
        else if (Math.Abs(forceMode) == RunningFactor)
        {
            isFast = true;
        }
        else
        {
            Run(forceMode);
        }
    }

    public void changePhysicsState(string name)
    {
        var body = physicsStatesContainer.SwitchTo(name, isKinematic: name == PhysicsStates.Fly);
        if (name == PhysicsStates.Bubble)
            body.Velocity = inBubbleSpeed;
        else if (name != PhysicsStates.Fly)
            SetTouchSize(name == PhysicsStates.Idle ? HiddenTouchSize : StandingTouchSize);
    }

    protected override void OnFrame()
    {
        if (isInBubble)
            physicsStatesContainer[PhysicsStates.Bubble].Velocity = inBubbleSpeed;
        else
            circle.AngularVelocity = forceScale * (stopModificator * forceMode * DriveDegreesPerSecond);
        CheckBuried();
    }

    private void Hide()
    {
        stopModificator = 0;
        SlowToWalk();
        Play("hiding", then: stopped);
        isStopped = true;
        changePhysicsState(PhysicsStates.Idle);
        PlaySound("Tarko_HideShell");
    }

    private void stopped()
    {
        changeIsBlocked(false);
        changeState("in_sink_statics");
        PostSlot(EVENT_IS_STOPPED);
    }

    private void RestInShell()
    {
        changeState("in_sink_statics");
        stopModificator = 0;
        changePhysicsState(PhysicsStates.Idle);
    }

    private void ComeOut()
    {
        PlaySound("Tarko_OutShell");
        Play("climbs", then: afterUnstop);
        isStopped = false;
    }

    private void afterUnstop()
    {
        go();
        PostSlot(EVENT_IS_UNSTOPPED);
    }

    private void PassMiddleOfTurn()
    {
        onTarkoFlip_evnt?.Invoke(this);
        Play(isStopped ? "rightabout_in_sink" : "rightabout", then: EndTurn);
        tarko.FlipX = !tarko.FlipX;
    }

    private void EndTurn()
    {
        if (isStopped)
            changeState("in_sink_statics");
        else
            go();
        changeIsBlocked(false);
    }

    private void Run(int walkingMode)
    {
        (isFast, forceMode, stopModificator) = (true, walkingMode * RunningFactor, 1);
        changeState("runs");
    }

    private void SlowToWalk() => (isFast, forceMode) = (false, WalkingMode(isFlipped));

    private void Face(bool left)
    {
        isFlipped = tarko.FlipX = left;
        SlowToWalk();
    }

    private void SetTouchSize(Vector2 size)
    {
        var box = touchZone.Get<TouchBox>();
        (box.Size, box.Center) = (size, Vector2.Zero);
    }
}

namespace Tarko;

/// <summary>
/// A hatch that holds one bomb. A pull of its lever drops the bomb when it is in the hatch, and the lever springs back; the
/// floor button drops it once in the level. A bomb that reaches the loss zone, or that a worm has swallowed, comes back into
/// the hatch by itself, so that the hatch gives bomb after bomb.
/// </summary>
public sealed class LevelBombsGenerator : LevelObject
{
    private const string BombName = "bomb";
    private const float LeverReturnSeconds = 0.3f;
    private const float DoorOpenSeconds = 1;

    // A lost bomb reappears just over its place and slides down into it.
    private static readonly Vector3 ReturnRise = new(0, 0.3f, 0);
    private const float ReturnUnitsPerSecond = 1;
    private const float ArrivedSquared = 1e-10f;

    private LevelTrigger trigger => field ??= Get<LevelTrigger>("trigger");

    private LevelLever lever => field ??= Get<LevelLever>("lever");

    private SceneObject bomb => field ??= Child(BombName);

    private SkeletonAnimation graphix => field ??= Get<SkeletonAnimation>("graphics");

    /// <summary>The floor button of the level, if it has one.</summary>
    private LevelPhysicsButton? buttonBomb => field ??= App.Scenes.Find("buttonBomb")?.Find<LevelPhysicsButton>();

    public Vector3 returnPoint { get; private set; }

    /// <summary>The bomb is in the hatch.</summary>
    public bool isReady { get; private set; } = true;

    /// <summary>The floor button was pressed while the bomb was out: its one drop waits for the bomb to be back.</summary>
    public bool isButtonDropWaiting { get; private set; }

    public override void configurate()
    {
        base.configurate();
        returnPoint = bomb.Position;
        graphix.TimeScale = 0;
        lever.onSwitched_evnt += leverSwitched;
        buttonBomb?.onPressed_evnt += onButtonBombPressed;
        trigger.onColliderEnter_evnt += onTriggerEnter;
    }

    public override void removeEventsFromNotificationCenter()
    {
        base.removeEventsFromNotificationCenter();
        lever.onSwitched_evnt -= leverSwitched;
        buttonBomb?.onPressed_evnt -= onButtonBombPressed;
        trigger.onColliderEnter_evnt -= onTriggerEnter;
    }

    public void bombFall()
    {
        graphix.TimeScale = 1;
        graphix.SetState("open", loop: false);
        Invoke(closeDoor, DoorOpenSeconds);
        bomb.Get<Body>().IsKinematic = false;
    }

    public void closeDoor() => graphix.SetState("close", loop: false);

    /// <summary>A pull drops the bomb only when it is in the hatch; either way the lever springs back.</summary>
    public void leverSwitched(LevelLever switched)
    {
        lever.onSwitched_evnt -= leverSwitched;
        lever.switchActive();
        Invoke(returnLever, LeverReturnSeconds);
        if (isReady)
        {
            isReady = false;
            bombFall();
        }
    }

    public void returnLever()
    {
        lever.switchActive();
        lever.switchLever();
        lever.onSwitched_evnt += leverSwitched;
    }

    /// <summary>
    /// The button drops the bomb once in the level. A press while the bomb is out, falling or sliding home, waits for it to be
    /// back in the hatch: dropping what is not there would leave the hatch counted full with its bomb already gone.
    /// </summary>
    public void onButtonBombPressed(LevelPhysicsButton button)
    {
        button.onPressed_evnt -= onButtonBombPressed;
        if (isReady)
        {
            isReady = false;
            bombFall();
        }
        else
            isButtonDropWaiting = true;
    }

    public void onTriggerEnter(Collider other)
    {
        if (other.Grandparent?.Name == BombName)
            takeBack();
    }

    /// <summary>The bomb, lost or swallowed, reappears over the crate and slides in.</summary>
    public void takeBack()
    {
        bomb.Position = returnPoint + ReturnRise;
        SetKinematic(bomb.Get<Body>());
        StopRoutine(returnBomb);
        StartRoutine(returnBomb);
    }

    /// <summary>Slides the bomb home, and then it is ready again.</summary>
    public Routine returnBomb()
    {
        while (true)
        {
            bomb.Position = bomb.Position.MovedToward(returnPoint, ReturnUnitsPerSecond * App.Time.Delta);
            yield return Wait.Frame;
            if (Vector3.DistanceSquared(bomb.Position, returnPoint) < ArrivedSquared)
                break;
        }
        isReady = true;
        if (isButtonDropWaiting)
        {
            isButtonDropWaiting = false;
            isReady = false;
            bombFall();
        }
    }
}

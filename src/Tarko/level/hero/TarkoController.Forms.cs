namespace Tarko;

// The bubble and the flying form.
public sealed partial class TarkoController
{
    /// <summary>How long he still counts as in the bubble that has burst, so that no platform catches him again at once.</summary>
    private const float BubbleLingerSeconds = 0.5f;

    private static readonly Vector2 FlyingTouchSize = new(0.65f, 0.5f);
    private static readonly Vector2 FlyingSensorSize = new(0.4f, 0.4f);
    private static readonly Vector2 StandingSensorSize = new(0.8f, 0.8f);

    /// <summary>Units per second.</summary>
    public Vector2 inBubbleSpeed = Vector2.UnitY;

    public bool isFly { get; private set; }

    public LevelTarkoFly tarkoFly => field ??= Get<LevelTarkoFly>();

    public void onBubbleBegin()
    {
        if (isInBubble)
            return;
        changeIsBlocked(true);
        stopModificator = 0;
        tarko.FlipX = forceMode > 0;
        Owner.Find<Body>()?.Velocity = Vector2.Zero;
        isInBubble = true;
        Play("in_bubble_start", then: FloatOff);
    }

    public void onBubbleCrash()
    {
        if (!isInBubble || isFailed)
            return;
        PlaySound("Bubble_GoodPop");
        Invoke(ForgetBubble, BubbleLingerSeconds);
        changePhysicsState(PhysicsStates.Main);
        physicsStatesContainer[PhysicsStates.Bubble].Velocity = Vector2.Zero;
        Play("in_bubble_finish", then: DropFromBubble);
        IsKinematic = true;
    }

    public void toTarkoofly(object? sender = null)
    {
        SetTouchSize(FlyingTouchSize);
        Get<BoxCollider>("sensor").Size = FlyingSensorSize;
        tarkoFly.Enabled = true;
        tarkoFly.show();
        isFly = true;
        changePhysicsState(PhysicsStates.Fly);
        changeIsBlocked(true);
        Play("tarko_conversion_tarkoofly", then: Hover);
    }

    public void fromTarkoofly(object? sender = null)
    {
        Get<BoxCollider>("sensor").Size = StandingSensorSize;
        EndSteering();
        isFly = false;
        changePhysicsState(PhysicsStates.Main);
        changeIsBlocked(false);

        // Not left for the end of the change: a tap can cut that short, and he would then walk backwards.
        Face(tarkoFly.isReversed);
        Play("conversion_tarko_tarkoofly", then: go);
    }

    /// <summary>Ends the flight for a death. He keeps his wings, so that he dies in that form.</summary>
    public void stopTarkoofly()
    {
        if (!isFly)
            return;
        EndSteering();
        tarko.Complete -= Hover;
    }

    private void FloatOff()
    {
        changeState("in_bubble_fixated");
        changePhysicsState(PhysicsStates.Bubble);
        IsKinematic = false;
    }

    private void ForgetBubble() => isInBubble = false;

    private void DropFromBubble()
    {
        IsKinematic = false;
        go();
    }

    private void Hover() => changeState("static_tarkoofly");

    private void EndSteering()
    {
        tarkoFly.hide();
        tarkoFly.Enabled = false;
    }
}

namespace Tarko;

/// <summary>
/// Travels along the points of its sibling "path", on events or by a drag wheel. The body of its child "colliders" is what is
/// driven; the object itself follows on a hinge.
/// </summary>
public partial class LevelMovablePlatform : LevelObject
{
    public const int EVENT_MOVE = 0;
    public const int EVENT_MOVE_TO_BACK_ONE = 1;
    public const int EVENT_MOVE_TO_FRONT_ONE = 2;
    public const int EVENT_MOVE_TO_BACK_UNTILL_END = 3;
    public const int EVENT_MOVE_TO_FRONT_UNTILL_END = 4;
    public const int EVENT_IS_BEGIN_TO_MOVE = 0;
    public const int EVENT_IS_END_TO_MOVE = 1;

    /// <summary>The values of <see cref="ray"/>: toward the last point, and toward the first.</summary>
    protected const string Front = "front", Back = "back";

    private const float ArrivalDistance = 0.05f;

    // The hinge leaves it up to so far to the side of an upright leg.
    private const float HingePlay = 0.001f;

    // Each leg starts at a tenth of the speed, then an eighth, and so on.
    private const int RampStart = 10;
    private const int RampStep = 2;

    /// <summary>The point that it stands at or last reached.</summary>
    public int currentPoint;

    /// <summary>Units per second; under a drag wheel, hundredths of a unit per frame.</summary>
    public required float speed;

    protected readonly List<Vector3> points = [];

    /// <summary>The direction of the last command.</summary>
    protected string? ray;

    /// <summary>The point being approached; null when no move runs.</summary>
    protected WayEntry? nextPoint;

    private readonly Queue<int> currentWay = [];

    /// <summary>The velocity that it was last given.</summary>
    public Vector2 ChangeSpeed { get; private set; }

    protected Body DrivenBody => field ??= Get<Body>("colliders");

    /// <summary>On which side the next point lies; null on an upright leg, and when no move runs.</summary>
    protected bool? IsHeadingRight =>
        nextPoint?.point.X - Owner.Position.X is { } ahead && MathF.Abs(ahead) > HingePlay ? ahead > 0 : null;

    protected int LastPoint => points.Count - 1;

    private string? MovingSound =>
        Name.Contains("flower", StringComparison.Ordinal) ? "Flower_Moving"
        : Name.Contains("stone", StringComparison.Ordinal) ? "Stone_Moving"
        : null;

    public override void configurate()
    {
        base.configurate();
        points.AddRange(Sibling("path").Children.Select(point => point.Position with { Z = Owner.Position.Z }));
        if (isDetectObjects)
            WatchRiders();
        if (useRotationTool)
            rotationItem ??= Sibling("rotation_item(Clone)").Get<LevelRotatatedUI>();
        Owner.Add(new Body { FreezeRotation = true, GravityScale = 0 });
        Owner.Add(new Hinge { ConnectedBody = DrivenBody });
    }

    public override void addEventsToNotificationCenter()
    {
        Listen(Level.CompletedEvent, onLevelEnded);
        Listen(Level.FailedEvent, onLevelEnded);
        ListenToSlot(EVENT_MOVE, toMove);
        ListenToSlot(EVENT_MOVE_TO_BACK_ONE, toMoveOneBack);
        ListenToSlot(EVENT_MOVE_TO_FRONT_ONE, toMoveOneFront);
        ListenToSlot(EVENT_MOVE_TO_BACK_UNTILL_END, toMoveBackTillEnd);
        ListenToSlot(EVENT_MOVE_TO_FRONT_UNTILL_END, toMoveFrontTillEnd);
    }

    public void toMove(object? sender) => toMove();

    /// <summary>Sends it to the other end, or turns it round on the way.</summary>
    public void toMove()
    {
        currentPoint = nextPoint?.id ?? currentPoint;
        MoveTillEnd(currentPoint == LastPoint || ray == Front ? -1 : 1);
    }

    public void toMoveOneBack(object? sender = null) => MoveOne(-1);

    public void toMoveOneFront(object? sender = null) => MoveOne(1);

    public void toMoveBackTillEnd(object? sender = null) => MoveTillEnd(-1);

    public void toMoveFrontTillEnd(object? sender = null) => MoveTillEnd(1);

    public void onLevelEnded(object? sender = null)
    {
        StopRoutine(movePlatform);
        Drive(Vector2.Zero);
        IsKinematic = true;
    }

    /// <summary>The way is used up, and the arrival has not been posted yet.</summary>
    protected virtual void checkAfterTheEndOfMove() { }

    /// <summary><see cref="nextPoint"/> has just been taken.</summary>
    protected virtual void checkForEveryPoint() { }

    protected Routine movePlatform()
    {
        var target = TakeNextPoint();
        PostSlot(EVENT_IS_BEGIN_TO_MOVE);
        if (MovingSound is { } sound)
            PlaySound(sound);
        if (Name.Contains("Press", StringComparison.Ordinal))
            PlaySound("Press_Short");
        CalmRiders();

        while (true)
        {
            var ramp = RampStart;
            do
            {
                Drive(VelocityToward(target.point.XY, speed / Math.Max(ramp, 1)));
                ramp -= RampStep;
                yield return Wait.GameFrame;
            }
            while (Vector2.Distance(Owner.Position.XY, target.point.XY) > ArrivalDistance);

            StopAt(target);
            if (currentWay.Count == 0)
                break;
            target = TakeNextPoint();
        }

        nextPoint = null;
        checkAfterTheEndOfMove();
        if (MovingSound is { } ended)
            PlaySound("Stop_" + ended);
        PostSlot(EVENT_IS_END_TO_MOVE);
    }

    private void MoveOne(int direction)
    {
        ray = direction > 0 ? Front : Back;
        var target = currentPoint + direction;
        if (!IsOnPath(target) || nextPoint?.id == target)
            return;
        SetWay(target, target);
        StartMoving();
    }

    private void MoveTillEnd(int direction)
    {
        ray = direction > 0 ? Front : Back;
        var end = direction > 0 ? LastPoint : 0;
        if (nextPoint is { id: var approached } && Math.Sign(approached - currentPoint) == direction)
        {
            // Already bound that way, it carries on without a jolt.
            currentWay.Clear();
            if (approached != end)
                SetWay(approached + direction, end);
            return;
        }

        currentPoint = nextPoint?.id ?? currentPoint;
        if (!IsOnPath(currentPoint + direction))
            return;
        SetWay(currentPoint + direction, end);
        StartMoving();
    }

    private bool IsOnPath(int point) => point >= 0 && point <= LastPoint;

    private void SetWay(int first, int last)
    {
        currentWay.Clear();
        for (var point = first; point != last; point += Math.Sign(last - first))
            currentWay.Enqueue(point);
        currentWay.Enqueue(last);
    }

    private void StartMoving()
    {
        // The level's end has made it kinematic, for good.
        if (IsKinematic)
            return;
        StopRoutine(movePlatform);
        StartRoutine(movePlatform);
    }

    private WayEntry TakeNextPoint()
    {
        var id = currentWay.Dequeue();
        var entry = new WayEntry(points[id], id);
        nextPoint = entry;
        checkForEveryPoint();
        return entry;
    }

    // The two parts of the velocity add up to the pace, so a diagonal leg is slower than a straight one.
    private Vector2 VelocityToward(Vector2 target, float pace)
    {
        var way = target - Owner.Position.XY;
        var length = MathF.Abs(way.X) + MathF.Abs(way.Y);
        return length <= pace * GameTime.Step ? way / GameTime.Step : way / length * pace;
    }

    private void StopAt(WayEntry entry)
    {
        CalmRiders();
        ShiftRestingRiders(entry.point.XY - Owner.Position.XY);
        Owner.MoveTo(entry.point.XY);
        currentPoint = entry.id;
    }

    private void Drive(Vector2 velocity)
    {
        PushRestingRiders(velocity - ChangeSpeed);
        DrivenBody.Velocity = ChangeSpeed = velocity;
    }

    protected readonly record struct WayEntry(Vector3 point, int id);
}

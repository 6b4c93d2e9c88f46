namespace Tarko;

// Under a drag wheel the platform is moved by hand, a step in each frame in which the wheel has turned.
public partial class LevelMovablePlatform
{
    private const float SmallestTurn = 0.01f;
    private const float StepPerSpeed = 0.01f;

    /// <summary>A wheel drives it between path points 0 and 2: from left to right, or from top to bottom.</summary>
    public bool useRotationTool;

    public bool isVerticalMoving;

    /// <summary>Left out, it is the wheel beside the platform.</summary>
    public LevelRotatatedUI? rotationItem;

    private float rotationValue;

    private Vector3 minBorder => points[0];

    private Vector3 maxBorder => points[2];

    protected override void OnFrame()
    {
        if (useRotationTool && rotationItem is not null && !IsKinematic)
            FollowWheel(rotationItem.value);
    }

    private void FollowWheel(float turns)
    {
        for (var i = collidersOnPlatform.Count - 1; i >= 0; i--)
        {
            if (!collidersOnPlatform[i].Owner.IsActive)
                onTriggerExit2D(collidersOnPlatform[i]);
        }
        if (MathF.Abs(turns - rotationValue) < SmallestTurn)
            return;

        var step = (isVerticalMoving ? Vector2.UnitY : Vector2.UnitX) * speed * StepPerSpeed * (turns > rotationValue ? -1 : 1);
        rotationValue = turns;
        var wanted = Owner.Position.XY + step;
        var allowed = isVerticalMoving
            ? wanted with { Y = Math.Clamp(wanted.Y, maxBorder.Y, minBorder.Y) }
            : wanted with { X = Math.Clamp(wanted.X, minBorder.X, maxBorder.X) };
        Owner.MoveTo(allowed);
        if (allowed != wanted)
            return;
        foreach (var rider in collidersOnPlatform)
        {
            if (CarriedByWheel(rider) is { } carried)
                carried.MoveTo(carried.Position.XY + step);
        }
    }

    // Sideways the hero is carried only while he hides. Up and down he always is, or the deck would rise through his feet.
    private SceneObject? CarriedByWheel(Collider rider) => rider.Grandparent switch
    {
        { Name: "tarko" } hero => rider.Name == "idle" || (rider.Name == "main" && isVerticalMoving && IsOverDeck(hero)) ? hero : null,
        var other => other?.Find<LevelItem>()?.rigidbodyObject,
    };
}

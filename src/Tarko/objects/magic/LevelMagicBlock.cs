/*
 * Carries a tapped block to a marked spot, turning it upright on the way. configurate takes the
 * spot from a sibling and switches the collider off. onClicked works once and starts moveToPlace,
 * whose arrival calls Settle to make the block solid.
 */
namespace Tarko;

/// <summary>A stone of a bridge. Tapped, it spins to its place, and only there is it solid.</summary>
public sealed class LevelMagicBlock : LevelObject
{
    public const int EVENT_IS_TAPPED = 0;

    private const float FullTurn = 360;

    /// <summary>Units per second.</summary>
    public float speed = 5;

    /// <summary>Whole turns on the way, beside those that set it upright.</summary>
    public int numOfRotationCircles = 1;

    private Vector3 targetPosition;

    private TouchItem touchZone => field ??= Get<TouchItem>("touch_zone");

    private BoxCollider col => field ??= FirstCollider.Get<BoxCollider>();

    public override void configurate()
    {
        base.configurate();
        touchZone.Down += onClicked;
        var target = Sibling("target_position");
        // Read before the marker is destroyed, since nothing else keeps the spot.
        targetPosition = target.Position;
        target.Destroy();
        col.Enabled = false;
    }

    public void onClicked()
    {
        PlaySound("PartBridge_Select");

        PostSlotWhateverTheFlag(EVENT_IS_TAPPED);
        touchZone.Down -= onClicked;
        touchZone.Owner.Destroy();
        StartRoutine(moveToPlace);
    }

    private Routine moveToPlace()
    {
        // Brings the angle into 0 to 360 and adds the whole turns: -90 with one turn gives 270 +
        // 360 = 630. Over 10 units at speed 5 that makes 315 degrees a second for 2 seconds, which
        // ends at 0.
        var fromRotation = Owner.Rotation - FullTurn * MathF.Floor(Owner.Rotation / FullTurn) + numOfRotationCircles * FullTurn;
        var fromDistance = Vector2.Distance(Owner.Position.XY, targetPosition.XY);
        // A block already in place has no distance to divide by, and does not spin.
        var rotationSpeed = fromDistance > 0 ? fromRotation * speed / fromDistance : 0;
        return PullIn.Toward(
            Owner, targetPosition.XY, speed, arrived: Settle, stepped: () => Owner.Rotation -= rotationSpeed * App.Time.Delta);
    }

    private void Settle()
    {
        // Frame steps seldom add up to the exact angle, so the rest is cut off here.
        Owner.Rotation = 0;
        PlaySound("PartBridge_Set");
        col.Enabled = true;
    }
}

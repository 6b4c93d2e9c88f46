/*
 * Breaks once on a tap: breakStone takes away what can be touched or bumped into, and removeStone
 * ends the object after the animation.
 */
namespace Tarko;

/// <summary>A stone that a tap breaks to pieces.</summary>
public sealed class LevelBreakableStone : LevelObject
{
    public const int EVENT_IS_PRESSED = 0;

    private TouchItem touchZone => field ??= Get<TouchItem>("touch_zone");

    private SkeletonAnimation skeletonGraphics => field ??= Get<SkeletonAnimation>("graphics");

    public override void configurate()
    {
        base.configurate();
        skeletonGraphics.SetState("statics", skeletonGraphics.Loop, forced: true);
        touchZone.Down += breakStone;
    }

    private void breakStone()
    {
        PlaySound("Stone_Destroy");
        touchZone.Down -= breakStone;
        touchZone.Owner.Destroy();
        // Body and collider go before the animation, so the falling pieces block nobody.
        Get<Body>().Remove();
        FirstCollider.SetActive(false);
        skeletonGraphics.TimeScale = 1;
        skeletonGraphics.SetState("click_1", loop: false, forced: true);
        skeletonGraphics.OnceComplete(removeStone);
    }

    private void removeStone()
    {
        // Waits for the animation to complete, and is posted while the object still exists.
        PostSlot(EVENT_IS_PRESSED);
        Owner.Destroy();
    }
}

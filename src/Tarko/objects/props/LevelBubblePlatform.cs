/*
 * Catches a hero on foot in three steps: the collider starts a pull, the end of the pull calls
 * enableBubble, and the end of the burst animation restores the idle.
 */
namespace Tarko;

/// <summary>Draws the hero over its middle and blows a bubble round him.</summary>
public sealed class LevelBubblePlatform : LevelObject
{
    /// <summary>Kept free: it is always active.</summary>
    public const int EVENT_TO_ACTIVE = 0;

    public const int EVENT_TARKO_HERE = 0;

    private const float PullSpeed = 1;

    private static TarkoController tarko => TarkoController.Current;

    private SkeletonAnimation graphix => field ??= Get<SkeletonAnimation>("graphics");

    public override void configurate()
    {
        base.configurate();
        FirstRelay.onColliderEnter_evnt += onColliderEnter;
    }

    private void onColliderEnter(Collider other)
    {
        // Turns away both things that are not the hero and a hero already in a bubble.
        if (other.Hero is not { isInBubble: false })
            return;
        tarko.IsKinematic = true;
        StartRoutine(moveTarkoToBubblePlatform);
    }

    /// <summary>
    /// The goal keeps the hero's own height as it was when the pull began, so he is drawn sideways
    /// only.
    /// </summary>
    private Routine moveTarkoToBubblePlatform() =>
        PullIn.Toward(tarko.Owner, new Vector2(Owner.Position.X, tarko.Owner.Position.Y), PullSpeed, arrived: enableBubble);

    private void enableBubble()
    {
        PostSlot(EVENT_TARKO_HERE);
        PlaySound("Bubble_CatchingTarko");
        tarko.onBubbleBegin();
        graphix.SetState("bursting_bubble", loop: false, forced: true);
        graphix.OnceComplete(staticAgain);
    }

    private void staticAgain() => graphix.SetState("statics", loop: true);
}

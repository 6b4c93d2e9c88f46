/*
 * Swaps a pair of blocks that find each other by name. A tap on the visible one runs hide, which
 * calls show on its partner, so both change their colliders and touch zones at once while the
 * animations are still playing. Each block keeps its own isVisible and isLock, and together these
 * decide whether a tap counts.
 */
namespace Tarko;

/// <summary>One of two sibling blocks, "first" and "second", of which one is there at a time. Tapping it swaps them.</summary>
public sealed class LevelBlockDisappear : LevelObject
{
    public const int ACTIVE_BLOCK = 0;
    public const int END = 0;

    private const int RedChapter = 4;

    /// <summary>Deaf to taps until <see cref="ACTIVE_BLOCK"/>.</summary>
    public bool isBLock;

    /// <summary>Its look in the winter chapter, if it has another.</summary>
    public Rig? red;

    /// <summary>Still appearing.</summary>
    private bool isLock;

    public bool isVisible { get; private set; } = true;

    private bool IsFirst => Name == Pair.First;

    private LevelBlockDisappear connectedBlock => field ??= Sibling<LevelBlockDisappear>(IsFirst ? Pair.Second : Pair.First);

    private SkeletonAnimation graphix => field ??= Get<SkeletonAnimation>("graphics");

    private TouchItem touchZone => field ??= Get<TouchItem>("touch_zone");

    public override void configurate()
    {
        base.configurate();
        if (Game.getI.currentChapter == RedChapter)
            graphix.Rig = red ?? graphix.Rig;
        touchZone.Down += onTouchDown;
        graphix.SetState(IsFirst ? "unit_has" : "no_unit", loop: true);
        SetThere(IsFirst);
        // Has to follow SetThere, which would switch the touch zone on again for "first".
        if (isBLock)
            touchZone.Owner.SetActive(false);
    }

    public override void addEventsToNotificationCenter() => ListenToSlot(ACTIVE_BLOCK, onActivate);

    public void ChangeColor(Color color)
    {
        graphix.Color = color;
        graphix.Reset();
    }

    public void hide()
    {
        PlaySound("BWI_Press");
        PostSlot(END);
        connectedBlock.show();
        graphix.SetState("disappears", loop: false);
        graphix.OnceEnd(onHidden);
        SetThere(false);
    }

    public void show()
    {
        // Held until "appears" has ended, so a block cannot be sent away again while it is still
        // arriving.
        isLock = true;
        graphix.SetState("appears", loop: false);
        graphix.OnceEnd(onShowed);
        SetThere(true);
    }

    private void onActivate(object? sender)
    {
        StopListeningToSlot(ACTIVE_BLOCK, onActivate);
        isBLock = false;
        // This wakes the zone even on the block that is not there at the moment; the isVisible
        // test in onTouchDown is what keeps that one from answering.
        touchZone.Owner.SetActive(true);
    }

    private void onTouchDown()
    {
        if (isVisible && !isLock)
            hide();
    }

    private void onShowed()
    {
        isLock = false;
        graphix.SetState("unit_has", loop: true);
    }

    private void onHidden() => graphix.SetState("no_unit", loop: true);

    private void SetThere(bool there)
    {
        // Changes at the start of the animation, not at its end, so the block stops or starts
        // being solid straight away.
        isVisible = there;
        FirstCollider.SetActive(there);
        touchZone.Owner.SetActive(there);
    }
}

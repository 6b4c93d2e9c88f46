/*
 * Turns pumping into a toxic cloud. A press starts a drag, OnFrame moves the plunger and notes
 * whether the pointer is moving, and the first movement starts the animations: start, a loop,
 * finish, then rest. At each end of the loop checkIsMoving decides whether to go on or to schedule
 * endToxic. Show keeps the spider's animation in step with the spray's, and isToxic stays set on
 * the spider until the finish has played out.
 */
namespace Tarko;

/// <summary>A spray with a plunger. While the player pumps it, and a moment longer, the spider beside it can only sneeze.</summary>
public sealed class LevelDiklofos : LevelObject
{
    /// <summary>The plunger's local height at rest.</summary>
    public const float topBorder = 1.2f;

    public const float bottomBorder = 0.75f;

    /// <summary>Units per second.</summary>
    private const float ReturnSpeed = 3;

    /// <summary>Seconds of stillness before the cloud ends.</summary>
    public float delayAfterDisable = 1;

    public SceneEvent onPress = new();

    private bool isUsingNow;
    private float startClickPositionY;
    private float lastClickPositionY;
    private float movingItemPosBeforeY;
    private bool isMoving;
    private bool isAnimatedNow;

    private bool willStop => IsInvoking(endToxic);

    private TouchItem movingItem => field ??= Get<TouchItem>("moving_item");

    private SkeletonAnimation graphix => field ??= Get<SkeletonAnimation>("graphics");

    private LevelSpider spider => field ??= Sibling<LevelSpider>("spider(Clone)");

    private float PlungerHeight
    {
        get => movingItem.Owner.LocalPosition.Y;
        set => movingItem.Owner.LocalPosition = movingItem.Owner.LocalPosition with { Y = Math.Clamp(value, bottomBorder, topBorder) };
    }

    public override void configurate()
    {
        base.configurate();
        movingItem.Down += onMouseDown;
        graphix.SetState("lever_static", loop: true);
    }

    protected override void OnFrame()
    {
        if (!isUsingNow)
            return;
        var pointerY = App.Input.Pointer.Y;
        // The plunger moves as far as the pointer has since the press: grabbed at 3 with the
        // pointer at 5, it goes to 2.7 when the pointer reaches 4.7. The setter then holds it
        // between its borders.
        PlungerHeight = Owner.ToLocal(movingItem.Owner.Position.XY with { Y = movingItemPosBeforeY + pointerY - startClickPositionY }).Y;
        // Judged by the pointer, so pushing on past a border still counts as pumping, while a
        // purely sideways drag does not.
        isMoving = pointerY != lastClickPositionY;
        lastClickPositionY = pointerY;
        if (isMoving && !isAnimatedNow)
            beginAnimate();
        if (App.Input.PointerWentUp)
        {
            // OnFrame returns early from now on, so an isMoving left true would keep the cloud
            // going with nobody pumping.
            isUsingNow = isMoving = false;
            StartRoutine(moveToTopPosition);
        }
    }

    private void onMouseDown()
    {
        StopRoutine(moveToTopPosition);
        // Put at the top before its world height is recorded below, or the drag would start from
        // wherever the return had got to.
        PlungerHeight = topBorder;
        isUsingNow = true;
        startClickPositionY = lastClickPositionY = App.Input.Pointer.Y;
        movingItemPosBeforeY = movingItem.Owner.Position.Y;
        onPress.Invoke();
    }

    private Routine moveToTopPosition()
    {
        while (PlungerHeight < topBorder)
        {
            // The clamp lands it exactly on topBorder, which ends the loop; the full way of 0.45
            // takes about 0.15 seconds.
            PlungerHeight += ReturnSpeed * App.Time.Delta;
            yield return Wait.Frame;
        }
    }

    private void beginAnimate()
    {
        CancelInvoke(endToxic);
        isAnimatedNow = spider.isToxic = true;
        PlaySound("Spider_Coughing");
        Show("toxic_cloud_start", "sneezes_start", loop: false);
        graphix.OnceComplete(afterBeginingAnimation);
    }

    private void afterBeginingAnimation()
    {
        Show("toxic_cloud_fixated", "sneezes_fixated", loop: true);
        graphix.Complete += checkIsMoving;
    }

    private void checkIsMoving()
    {
        // Looked at only when a loop completes, so the cloud outlasts the last movement by the
        // rest of that loop and then delayAfterDisable. A second still loop does not restart the
        // wait.
        if (isMoving)
            CancelInvoke(endToxic);
        else if (!willStop)
            Invoke(endToxic, delayAfterDisable);
    }

    private void endToxic()
    {
        // Cleared as the finish begins, so pumping during it can start the cloud afresh.
        isAnimatedNow = false;
        Show("toxic_cloud_finish", "sneezes_finish", loop: false);
        graphix.OnceComplete(staticState);
    }

    private void staticState()
    {
        Show("lever_static", "statics", loop: true);
        spider.isToxic = false;
    }

    /// <summary>A spider that has the hero is too busy to sneeze.</summary>
    private void Show(string ownState, string spidersState, bool loop)
    {
        graphix.SetState(ownState, loop);
        if (!spider.isLocked)
            spider.setState(spidersState, loop);
    }
}

/*
 * Slides the cards' container sideways so that one page stands in view. Arrows and finished swipes
 * both end in Turn, which keeps currentSkinPage between 0 and numOfSkinPages and starts the move
 * routine towards that page. While a finger drags, OnFrame calls FollowSwipe, which stops the
 * routine and places the container itself, so that the two do not compete. The page numbers must
 * be set before resetScrollButtons runs.
 */
namespace Tarko;

// Turning the pages, by the arrows or by a swipe.
public sealed partial class UI_Shop
{
    private const float PageWidth = 5.6f;
    private const float ContainerDepth = -0.1f;
    private const float UnitsPerSecond = 20;

    /// <summary>A touch that travels less than this is a tap.</summary>
    private const float SwipeThreshold = 0.1f;

    /// <summary>The share of the finger's travel that the cards follow beyond the first or the last page.</summary>
    private const float Overstretch = 1f / 3;

    public required TouchItem leftBtn;
    public required TouchItem rightBtn;

    /// <summary>Lies in front of the cards and passes taps on to them.</summary>
    public required TouchItem swipeCollider;

    public required UI_ChooseRooms_Pointer pointer;

    private int currentSkinPage;

    /// <summary>The index of the last page.</summary>
    private int numOfSkinPages;

    private float beginSwipePositionX;
    private float skinsContainerPosBeforTouch;
    private bool swipeIsDown;
    private bool isSwipeBegin;

    private static float leftBorder => getSkinsContainerXForPage(0);

    private float rightBorder => getSkinsContainerXForPage(numOfSkinPages);

    private float SwipeTravel => App.Input.Pointer.X - beginSwipePositionX;

    private float Scroll
    {
        get => skinsContainer.LocalPosition.X;
        set => skinsContainer.LocalPosition = skinsContainer.LocalPosition with { X = value };
    }

    /// <summary>
    /// Later pages lie to the right, so the container goes left to show them: page 2 gives -11.2.
    /// This makes rightBorder the lower limit.
    /// </summary>
    public static float getSkinsContainerXForPage(int pageNum) => -PageWidth * pageNum;

    private static void SetArrow(TouchItem arrow, bool isUsable)
    {
        arrow.Get<TouchBox>().Enabled = arrow.Get<UI_Button>().isEnabled = isUsable;
        arrow.Get<Sprite>().Show(isUsable ? "btn_back_up" : "btn_back_end");
    }

    private void ListenForPaging()
    {
        leftBtn.Up += onButtonLeftClick;
        rightBtn.Up += onButtonRightClick;
        swipeCollider.Down += onSwipeColliderDown;
        swipeCollider.Up += onSwipeColliderUp;
    }

    private void resetScrollButtons()
    {
        SetArrow(leftBtn, !isTutorialMode && currentSkinPage > 0);
        SetArrow(rightBtn, !isTutorialMode && currentSkinPage < numOfSkinPages);
        // Only the current page's cards take touches: on page 1, indexes 6 to 11.
        for (var i = 0; i < skins.Count; i++)
            skins[i].Get<TouchBox>().Enabled = i / CardsPerPage == currentSkinPage;
        // The pointer wants a count, while numOfSkinPages is an index: 2 means three pages.
        if (!pointer.isReady)
            pointer.configurate(numOfSkinPages + 1, isSkinsPage: true);
        pointer.changeSkinsPage(currentSkinPage);
    }

    private void onButtonLeftClick()
    {
        if (!IsRoutineRunning(move))
            Turn(-1);
    }

    private void onButtonRightClick()
    {
        if (!IsRoutineRunning(move))
            Turn(1);
    }

    /// <summary>
    /// Zero is a valid argument and slides the cards back to their page. The routine reads its
    /// target once, at its start, so it is restarted for a new one.
    /// </summary>
    private void Turn(int pages)
    {
        currentSkinPage = Math.Clamp(currentSkinPage + pages, 0, numOfSkinPages);
        StopRoutine(move);
        StartRoutine(move);
        resetScrollButtons();
    }

    private Routine move()
    {
        var target = getSkinsContainerXForPage(currentSkinPage);
        // A page of 5.6 units takes about 0.28 seconds. The loop ends when no more than one
        // frame's step is left, and the line after it lands exactly, so the cards cannot swing
        // about the target.
        while (Math.Abs(target - Scroll) > UnitsPerSecond * App.Time.Delta)
        {
            Scroll += MathF.CopySign(UnitsPerSecond * App.Time.Delta, target - Scroll);
            yield return Wait.Frame;
        }
        Scroll = target;
    }

    /// <summary>
    /// Both starting points are kept, so FollowSwipe can work from the whole travel instead of
    /// adding up frames.
    /// </summary>
    private void onSwipeColliderDown() =>
        (beginSwipePositionX, skinsContainerPosBeforTouch, swipeIsDown) = (App.Input.Pointer.X, Scroll, true);

    private void FollowSwipe()
    {
        isSwipeBegin |= Math.Abs(SwipeTravel) > SwipeThreshold;
        if (!isSwipeBegin)
            return;
        StopRoutine(move);
        var dragged = skinsContainerPosBeforTouch + SwipeTravel;
        // Past a border the whole travel is cut to a third: from page 0, a pull of 0.9 to the
        // right moves the cards 0.3.
        Scroll = dragged > leftBorder || dragged < rightBorder ? skinsContainerPosBeforTouch + SwipeTravel * Overstretch : dragged;
    }

    private void onSwipeColliderUp()
    {
        swipeIsDown = false;
        if (Math.Abs(SwipeTravel) < SwipeThreshold)
        {
            // The collider receives the touch in the cards' place, so the card under the finger is
            // looked up here and told directly.
            var hits = App.Input.BoxesAt(App.Input.Pointer);
            hits.Select(box => box.Owner.Find<UI_ShopSkin>()).FirstOrDefault(card => card is not null)?.onMouseUp();

            // Even a tap may have nudged the cards off their page.
            Turn(0);
        }
        else if (!isTutorialMode)
        {
            // A finger moving right brings back the previous page. One swipe turns one page,
            // however long it is.
            Turn(SwipeTravel > 0 ? -1 : 1);
        }
    }
}

/*
 * Moves the row of cards under the finger and brings it to rest on a card. A press stops any
 * travel and records where finger and row were; FollowFinger, called each frame, then drags the
 * row until the pointer is let go. Release either starts the routine that travels to the
 * neighbouring card or passes a tap on to roomClicked. OpenOnCard must run first, as it sets the
 * borders.
 */
namespace Tarko;

// Dragging the row of cards, and letting it snap to one. Lengths are in units, speeds in units per second.
public sealed partial class UI_ChooseRooms
{
    private const float CardStep = 5;
    private const float FirstCardX = 2.529724f;
    private const float CardReach = 2;
    private const float DeadZone = 0.11f;
    private const float LongestTap = 0.1f;
    private const float DragBeyondBorder = 1 / 3f;
    private const float Overshoot = 0.5f;
    private const float TravelSpeed = 10;
    private const float SettleSpeed = 5;

    private float leftBorder, rightBorder;
    private float swipeBeginX;
    private bool isSwipeBegin;
    private bool isMouseDown;
    private Vector3 roomsContainerPosBeforTouch;

    /// <summary>Minus the index of the centred card.</summary>
    public int currentItemInRoomsContainer { get; private set; } = -1;

    public bool isMovingNow { get; private set; }

    private int CardCount => rooms.Count - 1;

    /// <summary>
    /// The third card has the index -2 and rests at 5 * -2 - 2.529724 = -12.529724.
    /// </summary>
    private float RestingX => CardStep * currentItemInRoomsContainer - FirstCardX;

    private float RowX { get => roomsContainer.LocalPosition.X; set => roomsContainer.LocalPosition = new Vector3(value, 0, 0); }

    private void OpenOnCard(int number)
    {
        // Read before RowX moves the row, because the border is the place the scene gave it.
        leftBorder = roomsContainer.Position.X;
        rightBorder = leftBorder - CardStep * (CardCount - 1);
        currentItemInRoomsContainer = 1 - number;
        RowX = RestingX;
        pointer.changeCurrentRoom(number);
    }

    private void onSwipeAreaDown()
    {
        StopRoutine(moveRoomsContainer);
        // The stopped routine no longer reaches the line that clears this.
        isMovingNow = false;
        isMouseDown = true;
        roomsContainerPosBeforTouch = roomsContainer.Position;
        swipeBeginX = App.Input.Pointer.X;
    }

    private void FollowFinger()
    {
        if (!isMouseDown)
            return;
        if (!App.Input.IsPointerHeld)
        {
            Release(App.Input.Pointer.X);
            return;
        }
        var travel = App.Input.Pointer.X - swipeBeginX;
        isSwipeBegin |= Math.Abs(travel) > DeadZone;
        if (!isSwipeBegin)
            return;
        var x = roomsContainerPosBeforTouch.X + travel;
        // Past a border the whole travel is cut to a third: pressed with the row at leftBorder, a
        // drag of 3 to the right moves it by 1.
        if (x > leftBorder || x < rightBorder)
            travel *= DragBeyondBorder;
        roomsContainer.Position = roomsContainerPosBeforTouch + travel * Vector3.UnitX;
    }

    private void Release(float swipeEndX)
    {
        isMouseDown = false;
        if (Math.Abs(swipeEndX - swipeBeginX) > LongestTap)
        {
            var isLeftSwipe = swipeEndX < swipeBeginX;
            var direction = isLeftSwipe ? -1 : 1;
            // A swipe moves one card however long it is. On the first or last card the index
            // stays, and the row only swings out and back.
            currentItemInRoomsContainer = Math.Clamp(currentItemInRoomsContainer + direction, 1 - CardCount, 0);
            StartRoutine(moveRoomsContainer, direction * Overshoot);
            return;
        }

        // A tap that stopped the row on its way leaves it there, until the next swipe takes it on.
        if (Math.Abs(swipeEndX) < CardReach)
            roomClicked();
    }

    private Routine moveRoomsContainer(float overshoot)
    {
        isMovingNow = true;
        (float X, float Speed)[] legs = [(RestingX, TravelSpeed), (RestingX + overshoot, SettleSpeed), (RestingX, SettleSpeed)];
        foreach (var (target, speed) in legs)
        {
            // The clamp lands exactly on the target once it is within reach, so comparing floats
            // ends the loop. At speed 10 and a frame of 0.02 s the row moves by at most 0.2.
            while (RowX != target)
            {
                var reach = speed * App.Time.Delta;
                RowX = Math.Clamp(target, RowX - reach, RowX + reach);
                yield return Wait.Frame;
            }
        }
        isMovingNow = false;
        pointer.changeCurrentRoom(1 - currentItemInRoomsContainer);
    }
}

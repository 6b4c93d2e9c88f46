/*
 * Open and close events both end in Begin, which flips isOpened and restarts Move. Move reads its
 * goal from targetPosition, which follows isOpened, so the flag must change before the routine
 * starts. OnLoaded puts the door straight at the place that matches its starting flag.
 */
namespace Tarko;

/// <summary>Slides its child "door" between two places. Every move takes the same time, however short it is.</summary>
public class LevelDoor : LevelObject
{
    public const int EVENT_OPEN_DOOR = 0;
    public const int EVENT_CLOSE_DOOR = 1;

    /// <summary>Changes as a move starts.</summary>
    public bool isOpened = true;

    public float openPositionX;
    public float openPositionY;
    public float closePositionX;
    public float closePositionY;

    /// <summary>Seconds.</summary>
    public float completeTime = 1;

    private SceneObject door => field ??= Child("door");

    /// <summary>
    /// Keeps the door's own depth, so that only x and y count in the distance and in the test for
    /// arrival.
    /// </summary>
    private Vector3 targetPosition =>
        (isOpened ? new Vector2(openPositionX, openPositionY) : new(closePositionX, closePositionY)).AtDepth(door.LocalPosition.Z);

    public override void addEventsToNotificationCenter()
    {
        ListenToSlot(EVENT_OPEN_DOOR, openDoor);
        ListenToSlot(EVENT_CLOSE_DOOR, closeDoor);
    }

    public void openDoor(object? sender = null) => Begin(open: true);

    public void closeDoor(object? sender = null) => Begin(open: false);

    protected override void OnLoaded()
    {
        if (completeTime <= 0)
            throw new ContentException("a door needs a time above 0", nameof(completeTime));
        door.LocalPosition = targetPosition;
    }

    private void Begin(bool open)
    {
        // A repeated order changes nothing, so it cannot restart a move under way and stretch its
        // time.
        if (isOpened == open)
            return;
        isOpened = open;
        StopRoutine(Move);
        StartRoutine(Move);
    }

    private Routine Move()
    {
        // The speed comes from the distance left at the start: with completeTime 1, a way of 4
        // units runs at 4 per second, and a door turned back after 1 unit returns at 1 per second.
        var speed = Vector3.Distance(door.LocalPosition, targetPosition) / completeTime;
        while (door.LocalPosition != targetPosition)
        {
            door.LocalPosition = door.LocalPosition.MovedToward(targetPosition, speed * App.Time.Delta);
            yield return Wait.GameFrame;
        }
    }
}

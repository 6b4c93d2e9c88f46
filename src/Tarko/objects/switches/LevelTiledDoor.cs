namespace Tarko;

/// <summary>A gate that runs out of its housing and back, along the x axis of its child "door". Its dimensions are in art pixels.</summary>
public class LevelTiledDoor : LevelObject
{
    public const int EVENT_OPEN_DOOR = 0;
    public const int EVENT_CLOSE_DOOR = 1;

    /// <summary>The collider grows and shrinks with the picture, instead of coming and going at once.</summary>
    public bool isAnimateCollider = true;

    /// <summary>Changes as a move starts.</summary>
    public bool isOpened = true;

    /// <summary>Seconds for the whole way.</summary>
    public float completeTime = 0.2f;

    public bool toLockOnClose;
    public bool toLockOnOpen;
    public float dimensionsOpenX;
    public float dimensionsOpenY = 50;
    public float dimensionsCloseX;
    public float dimensionsCloseY;

    private float colliderCloseWidth;
    private Vector3 closePosition;

    // 0 is wide open, 1 is shut.
    private float shutness;

    /// <summary>A locked gate never moves again.</summary>
    public bool isLocked { get; private set; }

    private TiledSprite tiledSprite => field ??= Get<TiledSprite>("door/graphics");

    private BoxCollider doorCollider => field ??= Child("door/colliders").Children[0].Get<BoxCollider>();

    public override void configurate()
    {
        base.configurate();
        (colliderCloseWidth, closePosition) = (doorCollider.Size.X, doorCollider.Owner.LocalPosition);
        doorCollider.Owner.SetActive(isAnimateCollider || !isOpened);
        SetShutness(isOpened ? 0 : 1);
    }

    public override void addEventsToNotificationCenter()
    {
        ListenToSlot(EVENT_OPEN_DOOR, openDoor);
        ListenToSlot(EVENT_CLOSE_DOOR, closeDoor);
    }

    public void openDoor(object? sender = null) => Begin(open: true, "Door_Right");

    public void closeDoor(object? sender = null) => Begin(open: false, "Door_Left");

    public void stopDoorMoving() => StopRoutine(Move);

    protected override void OnLoaded()
    {
        if (completeTime <= 0)
            throw new ContentException("a gate needs a time above 0", nameof(completeTime));
    }

    private void Begin(bool open, string sound)
    {
        if (isOpened == open || isLocked)
            return;
        stopDoorMoving();
        isOpened = open;
        if (!isAnimateCollider)
            doorCollider.Owner.SetActive(!open);
        PlaySound(sound);
        StartRoutine(Move);
    }

    private Routine Move()
    {
        var target = isOpened ? 0 : 1;
        while (shutness != target)
        {
            var step = App.Time.Delta / completeTime;
            SetShutness(Math.Clamp(target, shutness - step, shutness + step));
            yield return Wait.GameFrame;
        }
        isLocked = isOpened ? toLockOnOpen : toLockOnClose;
    }

    private void SetShutness(float share)
    {
        shutness = share;
        var dimensions = Vector2.Lerp(new(dimensionsOpenX, dimensionsOpenY), new(dimensionsCloseX, dimensionsCloseY), share);
        tiledSprite.Size = dimensions / Picture.PixelsPerUnit;

        // The picture hangs from the free end, so that its bars slide instead of being uncovered.
        tiledSprite.Owner.LocalPosition = tiledSprite.Owner.LocalPosition with { X = tiledSprite.Size.X };
        if (!isAnimateCollider)
            return;
        var width = colliderCloseWidth * share;
        doorCollider.Enabled = width > 0;
        doorCollider.Size = doorCollider.Size with { X = width };
        doorCollider.Owner.LocalPosition = closePosition with { X = closePosition.X - (colliderCloseWidth - width) / 2 };
    }
}

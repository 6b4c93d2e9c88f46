namespace Tarko;

/// <summary>A body that events let loose and hold still again.</summary>
public class LevelPhysicsObject : LevelObject
{
    public const int EVENT_TO_DINAMIC = 0;
    public const int EVENT_TO_KINEMATIC = 1;
    public const int EVENT_ON_DINAMIC = 0;

    private Body Switched => (levelItem.rigidbodyObject ?? Owner).Get<Body>();

    public override void addEventsToNotificationCenter()
    {
        ListenToSlot(EVENT_TO_DINAMIC, toDinamic);
        ListenToSlot(EVENT_TO_KINEMATIC, toKinematic);
    }

    public void toDinamic(object? sender = null)
    {
        Switched.IsKinematic = false;
        PostSlot(EVENT_ON_DINAMIC);
    }

    public void toKinematic(object? sender = null) => SetKinematic(Switched);
}

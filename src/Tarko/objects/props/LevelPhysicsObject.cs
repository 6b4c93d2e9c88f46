namespace Tarko;

/// <summary>A body that events let loose and hold still again.</summary>
public class LevelPhysicsObject : LevelObject
{
    public const int EVENT_TO_DINAMIC = 0;
    public const int EVENT_TO_KINEMATIC = 1;
    public const int EVENT_ON_DINAMIC = 0;

    /// <summary>A gun's shot that strikes it while it is held lets it go, as a coconut is knocked out of its palm.</summary>
    public bool looseOnShot;

    // Gone once an exit has swallowed the thing (garlic that rolls into the door): then there is nothing to let go.
    private Body? Switched => (levelItem.rigidbodyObject ?? Owner).Find<Body>();

    public override void addEventsToNotificationCenter()
    {
        ListenToSlot(EVENT_TO_DINAMIC, toDinamic);
        ListenToSlot(EVENT_TO_KINEMATIC, toKinematic);
    }

    public void toDinamic(object? sender = null)
    {
        if (Switched is not { } body)
            return;
        body.IsKinematic = false;
        PostSlot(EVENT_ON_DINAMIC);
    }

    public void toKinematic(object? sender = null)
    {
        if (Switched is { } body)
            SetKinematic(body);
    }
}

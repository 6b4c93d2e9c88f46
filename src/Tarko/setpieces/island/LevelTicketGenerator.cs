namespace Tarko;

/// <summary>
/// A ticket machine that prints the level's one ticket. A press of its button drops the ticket once it is printed; a ticket
/// that reaches the loss zone is printed again.
/// </summary>
public sealed class LevelTicketGenerator : LevelObject
{
    private const string TicketName = "ticket";

    private SkeletonAnimation graphix => field ??= Get<SkeletonAnimation>("graphics");

    private BaseUIItem button => field ??= Get<BaseUIItem>("button");

    private SceneObject? ticket => field ??= App.Scenes.Find(TicketName);

    private ColliderExtension trigger => field ??= Get<ColliderExtension>("colliders/trigger");

    public Vector3 returnPosition { get; private set; }

    /// <summary>A printed ticket waits in the machine's mouth.</summary>
    public bool isReady { get; private set; }

    public override void configurate()
    {
        base.configurate();
        trigger.onColliderEnter_evnt += onTriggerEnter;
        button.onPressed_evnt += addTicket;
        returnPosition = Child("generation_point").Position;
        generateTicket();
    }

    public override void removeEventsFromNotificationCenter()
    {
        base.removeEventsFromNotificationCenter();
        trigger.onColliderEnter_evnt -= onTriggerEnter;
        button.onPressed_evnt -= addTicket;
    }

    /// <summary>The ticket is held, unseen, in the machine's mouth while the machine prints it.</summary>
    public void generateTicket()
    {
        if (ticket is null)
            return;
        if (TicketBody is { } body)
            SetKinematic(body);
        ticket.FindChild("graphics")?.SetActive(false);
        ticket.Position = new Vector3(returnPosition.X, returnPosition.Y, ticket.Position.Z);
        graphix.SetState("appearance", loop: false);
        graphix.TimeScale = 1;
        graphix.OnceComplete(ticketIsReady);
    }

    public void ticketIsReady() => isReady = true;

    public void addTicket(BaseUIItem pressed)
    {
        if (!isReady || ticket is null)
            return;
        if (TicketBody is { } body)
            body.IsKinematic = false;
        ticket.FindChild("graphics")?.SetActive(true);
        isReady = false;

        // The machine stands with an empty mouth until it prints again.
        graphix.SetState("appearance", loop: false);
        graphix.TimeScale = 0;
    }

    public void onTriggerEnter(Collider other)
    {
        if (other.Grandparent?.Name == TicketName)
            generateTicket();
    }

    private Body? TicketBody => (ticket?.Find<LevelItem>()?.rigidbodyObject ?? ticket)?.Find<Body>();
}

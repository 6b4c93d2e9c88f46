namespace Tarko;

/// <summary>
/// A guard at a gate who throws back whoever walks into him, until a ticket is brought into his zone; then he waves the hero
/// through for good, and the ticket rides along on the hero's back.
/// </summary>
public sealed class LevelGuard : LevelObject
{
    private const string TicketName = "ticket";
    private static readonly Vector2 Push = new(-5, 3);
    private const float PushSeconds = 0.3f;

    // His grumble follows the shove, once the hero is on his way back.
    private const float GrumbleSeconds = 0.7f;

    // The ticket is held up for him to read before the hero takes it along.
    private const float TicketReadSeconds = 1;

    // How near the hero's middle the ticket must be for him to take it along, in units. A ticket that came before him lies
    // at the guard's feet until he gets there, rather than riding along at a distance, in the air.
    private const float TakeReach = 1.5f;

    /// <summary>The level binds <see cref="idle"/> to the end of each shove, so that he stands at ease between pushes.</summary>
    public bool idlesAfterPush;

    /// <summary>The level binds <see cref="onSkipedTarko"/> to the end of his wave, so that he stays aside, smiling.</summary>
    public bool idlesAfterPass;

    private SkeletonAnimation graphix => field ??= Get<SkeletonAnimation>("graphics");

    private ColliderExtension trigger => field ??= Get<ColliderExtension>("colliders/trigger");

    public SceneObject? tarko { get; private set; }

    public override void configurate()
    {
        base.configurate();
        trigger.onColliderEnter_evnt += onTriggerEnter;
    }

    public override void removeEventsFromNotificationCenter()
    {
        base.removeEventsFromNotificationCenter();
        trigger.onColliderEnter_evnt -= onTriggerEnter;
    }

    public void onTriggerEnter(Collider other)
    {
        if (other.Owner.Name == "sensor")
        {
            if (other.isTarkoSensor)
            {
                tarko = other.Owner.Parent;
                pushTarko();
            }
        }
        else if (other.Grandparent?.Name == TicketName)
            letEnter();
    }

    public void pushTarko()
    {
        Invoke(setTarkoImpulse, PushSeconds);
        graphix.SetState("security_noskipstarko", loop: false);
        if (idlesAfterPush)
            graphix.OnceEnd(idle);
        DelayPlaySound("SndSecirity2", GrumbleSeconds);
    }

    public void setTarkoImpulse()
    {
        PlaySound("Face_punch_01");
        tarko?.Find<Body>()?.addForce(Push, ForceMode.Impulse);
    }

    public void letEnter()
    {
        trigger.onColliderEnter_evnt -= onTriggerEnter;
        graphix.SetState("security_skipstarko", loop: false);
        if (idlesAfterPass)
            graphix.OnceComplete(onSkipedTarko);
        tarko = App.Scenes.Find("tarko");
        if (Ticket?.Find<Body>() is { } body)
            SetKinematic(body);
        AchievementsManager.instance.achievementUnlocked(AchivementConstant.achievement_concert_of_my_dream, AchievementsManager.Complete);
        Invoke(removeCollider, TicketReadSeconds);
    }

    /// <summary>The hero takes the ticket along: it loses its shape and its body, and rides on him.</summary>
    public void removeCollider()
    {
        if (Ticket is not { } ticket)
            return;
        if (ticket.Find<Body>() is { } body)
            body.IsKinematic = false;
        if (IsWithinReach(ticket))
            takeTicket(ticket);
        else
            StartRoutine(waitForTarko);
    }

    /// <summary>The ticket has dropped at the guard's feet; the hero takes it when he comes by.</summary>
    public Routine waitForTarko()
    {
        while (Ticket is { } ticket && !IsWithinReach(ticket))
            yield return Wait.Frame;
        if (Ticket is { } reached)
            takeTicket(reached);
    }

    private void takeTicket(SceneObject ticket)
    {
        ticket.Find<Body>()?.Remove();
        if (tarko is not null)
            ticket.SetParent(tarko);
        if (ticket.FindChild("colliders") is { Children: [var shape, ..] })
            shape.Destroy();
    }

    private bool IsWithinReach(SceneObject ticket) =>
        tarko is null || Vector2.Distance(ticket.Position.XY, tarko.Position.XY) <= TakeReach;

    /// <summary>For a level to bind: he stands at ease again.</summary>
    public void idle() => graphix.SetState("security_statics", loop: true);

    /// <summary>For a level to bind, at the end of his wave: he stands aside.</summary>
    public void onSkipedTarko() => graphix.SetState("security_skipstarko_statics", loop: true);

    private SceneObject? Ticket => App.Scenes.Find(TicketName);
}

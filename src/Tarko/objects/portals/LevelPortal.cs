namespace Tarko;

/// <summary>One of a pair of tubes. Whoever nears its centre is at the centre of the other one in the same instant, and so is
/// a loose thing that the level rolls or drops into its mouth: garlic, or a worm's bomb.</summary>
public class LevelPortal : LevelObject
{
    /// <summary>How near to the centre he must be, in x and in y alike.</summary>
    private const float SendsWithin = 0.5f;

    /// <summary>The hero turns round when he comes out here.</summary>
    public bool tarkoFlipOnShow;

    /// <summary>A way out only: it turns the hero round and sends nothing.</summary>
    public bool toLockAfterUsing;

    /// <summary>How a bubble that comes out here floats on, in units per second.</summary>
    public Vector2 speedForTarkoInBubble = Vector2.UnitY;

    private Phase phase;

    private enum Phase { Open, TakingIn, LettingOut }

    public LevelPortal connectedPortal => field ??= this.Partner()!;

    /// <summary>The way out on foot, if there is only one. He takes no orders inside, so he must never face the other.</summary>
    public bool? LetsOutToTheLeft { get; set; }

    protected TarkoController? tarko { get; set; }

    private LevelTarkoShadow? shadowTarko { get; set; }

    private SceneObject? Traveller => shadowTarko?.Owner ?? tarko?.Owner;

    public override void configurate()
    {
        base.configurate();
        specialSetup();
    }

    public virtual void specialSetup()
    {
        var colliderExtension = Get<ColliderExtension>("colliders/trigger");
        colliderExtension.onColliderEnter_evnt += onColliderEnter;
        colliderExtension.onColliderStay_evnt += onColliderStay;
        colliderExtension.onColliderExit_evnt += onColliderExit;
    }

    public virtual void onColliderEnter(Collider other)
    {
        if (phase != Phase.Open)
            return;
        if (other.Owner is { Name: "sensor", Parent: { Name: "tarko" or LevelTarkoShadow.ObjectName } walker })
        {
            (tarko, shadowTarko, phase) = (other.Hero, walker.Find<LevelTarkoShadow>(), Phase.TakingIn);
            tarko?.changeIsBlocked(true);
        }
        else if (other.Grandparent is { Name: "Garlic" or "bomb" } thing)
        {
            SendThing(thing);
        }
    }

    public virtual void onColliderStay(Collider other)
    {
        if (phase != Phase.TakingIn || Traveller is not { } traveller)
            return;
        var offset = Vector2.Abs(traveller.Position.XY - Owner.Position.XY);
        if (offset is { X: < SendsWithin, Y: < SendsWithin })
            hideTarko();
    }

    /// <summary>Sends whoever it holds, or the hero that is given.</summary>
    public virtual void hideTarko(TarkoController? hero = null)
    {
        tarko = hero ?? tarko;
        tarko?.changeIsBlocked(true);
        PlaySound("Teleporting_Tube");
        if (toLockAfterUsing)
        {
            tarko?.Mirror();
            phase = Phase.LettingOut;
            return;
        }
        connectedPortal.showTarko(tarko, shadowTarko);
        Reopen();
    }

    public virtual void showTarko(TarkoController? hero, LevelTarkoShadow? shadow)
    {
        // A shadow that arrives on his heels takes over the tube, which would then never let go of him.
        if (hero is null)
            Unblock();
        (tarko, shadowTarko, phase) = (hero, shadow, Phase.LettingOut);
        Traveller?.MoveTo(Owner.Position.XY);
        if (hero is null)
            return;
        hero.changeIsBlocked(true);
        hero.physicsStatesContainer.Stop();
        hero.Get<Body>().Stop();
        if (!hero.isInBubble && LetsOutToTheLeft is { } left ? hero.isFlipped != left : tarkoFlipOnShow)
            hero.Mirror();
        if (hero.isInBubble)
            hero.inBubbleSpeed = speedForTarkoInBubble;
    }

    public virtual void onColliderExit(Collider other)
    {
        if (other.Owner.Name != "sensor" || other.Owner.Parent != Traveller)
            return;
        Unblock();
        Reopen();
    }

    protected override void OnLoaded() => Pair.Require(this, this.Partner());

    /// <summary>It leaves along the other's mouth at the speed it came in with: a bomb rolls out of a lying tube toward
    /// whatever waits there, and garlic drops out of one that faces down.</summary>
    private void SendThing(SceneObject thing)
    {
        connectedPortal.phase = Phase.LettingOut;
        thing.MoveTo(connectedPortal.Owner.Position.XY);
        if (thing.Find<Body>() is { } body)
            body.Velocity = Vector2.Normalize(connectedPortal.speedForTarkoInBubble) * body.Velocity.Length();
    }

    private void Unblock()
    {
        if (tarko is { isFailed: false })
            tarko.changeIsBlocked(false);
    }

    private void Reopen() => (tarko, shadowTarko, phase) = (null, null, Phase.Open);
}

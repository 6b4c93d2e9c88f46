namespace Tarko;

/// <summary>A blob of lava. The first thing it meets, the hero or anything solid, makes it burst; the hero is knocked back.</summary>
public sealed class LevelLavaObject : LevelObject
{
    private static readonly Vector2 Knock = new(-4, 1);
    private const float KnockSeconds = 0.05f;
    private const float GoneSeconds = 1;

    private ColliderExtension trigger => field ??= Get<ColliderExtension>("colliders/trigger");

    private SkeletonAnimation graphix => field ??= Get<SkeletonAnimation>("graphics");

    public LevelPoflerWithLava? pofler { get; set; }

    public SceneObject? tarko { get; private set; }

    public override void configurate()
    {
        base.configurate();
        trigger.onColliderEnter_evnt += onColliderEnter;
    }

    public override void removeEventsFromNotificationCenter()
    {
        base.removeEventsFromNotificationCenter();
        trigger.onColliderEnter_evnt -= onColliderEnter;
    }

    public void onColliderEnter(Collider other)
    {
        // His walking and resting bodies pass; only his sensor counts as him.
        if (other.Owner.Name is "main" or "idle")
            return;
        if (other.Hero is { } hero)
        {
            trigger.onColliderEnter_evnt -= onColliderEnter;
            crash();
            // It bursts where it met him: left solid, it would bounce off his wheel and roll on behind him, onto a plate
            // that he has yet to reach, say.
            FirstCollider.Destroy();
            Owner.Find<Body>()?.IsKinematic = true;
            Owner.Find<Body>()?.Stop();
            tarko = other.Owner.Parent;
            hero.Owner.Find<Body>()?.Velocity = Vector2.Zero;
            Invoke(setTarkoImpulse, KnockSeconds);
            App.Log.Info("отбрасываем Таркоа назад");
        }
        else if (other.Owner.Name != "sensor" && !other.IsTrigger)
        {
            trigger.onColliderEnter_evnt -= onColliderEnter;
            crash();
        }
    }

    public void crash()
    {
        graphix.SetState("scatters", loop: false, forced: true);
        graphix.OnceComplete(removePhysics);
        if (Owner.FindChild("Particle System")?.Find<Particles>() is { } sparks)
        {
            (sparks.Loop, sparks.Rate) = (false, 1);
            sparks.Stop();
        }
        Invoke(removeFromLevel, GoneSeconds);
    }

    public void setTarkoImpulse()
    {
        if (tarko?.Find<Body>() is not { } body)
            return;
        body.Velocity = Vector2.Zero;
        body.addForce(Knock, ForceMode.Impulse);
    }

    public void removePhysics()
    {
        graphix.Owner.Destroy();
        FirstCollider.Destroy();
    }

    public void removeFromLevel() => Owner.Destroy();
}

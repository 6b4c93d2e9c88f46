namespace Tarko;

/// <summary>What the fireballs share: a trigger on a body, a trail of sparks, and the burning away at the end.</summary>
public abstract class Fireball : LevelObject
{
    /// <summary>How much nearer it comes once it is clear of what it came from.</summary>
    private const float ForwardDepth = 4;

    /// <summary>How long a shot takes to leave its barrel.</summary>
    private const float InBarrelSeconds = 0.1f;

    private bool isSpent;

    public SkeletonAnimation graphix => field ??= Get<SkeletonAnimation>("graphics");

    protected ColliderExtension trigger => field ??= Get<ColliderExtension>("colliders/trigger");

    private Particles Trail => field ??= Get<Particles>("fire_on_the_ground");

    public override void configurate()
    {
        base.configurate();
        trigger.onColliderEnter_evnt += onTriggerEnter;
    }

    public void turnOnParticleEffect()
    {
        Trail.Owner.SetActive(!isSpent);
        Owner.LocalPosition -= ForwardDepth * Vector3.UnitZ;
    }

    /// <summary>The hero, still alive, if this is his sensor or the body that he walks or rolls on.</summary>
    protected static TarkoController? LivingHero(Collider other)
    {
        var hero = other.Owner.Name is PhysicsStates.Main or PhysicsStates.Idle
            ? other.Grandparent?.Find<TarkoController>()
            : other.Hero;
        return hero is { isFailed: false } ? hero : null;
    }

    /// <summary>Smashes a block, presses a button or burns a skeleton. True for these, ground and any solid.</summary>
    protected static bool Strike(Collider other)
    {
        var block = other.Grandparent?.Find<LevelBlockGun>();
        var button = other.Grandparent?.Find<LevelPhysicsButton>();
        var skeleton = other.Owner.Parent?.Find<LevelSkeleton>();
        block?.crash();
        button?.buttonPressed(toUnpress: true);
        skeleton?.fire();
        return block is not null || button is not null || skeleton is not null || other.IsGround || !other.IsTrigger;
    }

    protected abstract void onTriggerEnter(Collider other);

    protected void Launch(Vector2 velocity)
    {
        Get<Body>().Velocity = velocity;
        graphix.Owner.Rotation = velocity.Angle;
        Invoke(turnOnParticleEffect, InBarrelSeconds);
    }

    protected void BurnAway(string sound)
    {
        PlaySound(sound);
        isSpent = IsKinematic = true;
        Trail.Stop();
        trigger.onColliderEnter_evnt -= onTriggerEnter;
        graphix.SetState("burn_away", loop: false);
        graphix.OnceEnd(onCrashed);
    }

    protected virtual void onCrashed() => Owner.Destroy();
}

namespace Tarko;

/// <summary>The shot of a <see cref="LevelRotatedGun"/>. It flies straight, and burns, smashes or presses what it hits.</summary>
public sealed class LevelGunFireBall : Fireball
{
    private static readonly Vector2 BallPush = new(60, 0);

    public float speed = 15;

    /// <summary>It has hit something and bursts in the next frame, once however much it has hit.</summary>
    private bool crashed;

    public Vector3 targetPoint { get; private set; }

    /// <param name="deepdown">It starts behind the gun, and so seems to come out of the barrel.</param>
    public void go(LevelRotatedGun gun, bool deepdown)
    {
        Owner.SetParent(gun.Owner.Parent);
        Owner.LocalPosition = gun.Owner.LocalPosition + (deepdown ? Vector3.UnitZ : Vector3.Zero);
        targetPoint = gun.fireballPoint.Position;
        Launch(makeCorrection() * speed);
    }

    /// <summary>The way to the target, with x and y adding up to 1: a slanted shot is slower than a straight one.</summary>
    public Vector2 makeCorrection()
    {
        var way = targetPoint.XY - Owner.Position.XY;
        return way / (MathF.Abs(way.X) + MathF.Abs(way.Y));
    }

    public void crash() => crashed = true;

    /// <summary>
    /// The football is known by its old name in the scenes that have one, and by its own script in those built from its prefab,
    /// which names it "willson".
    /// </summary>
    private static bool IsFootball(SceneObject? thing) => thing is { Name: "wilson" } || thing?.Find<LevelWillson>() is not null;

    protected override void onTriggerEnter(Collider other)
    {
        var hero = LivingHero(other);
        var bumblebee = other.Grandparent?.Find<LevelBumblebee>();
        var frog = other.Owner.Parent?.Find<LevelFrog>();
        hero?.fire();
        bumblebee?.fire();
        frog?.fire();
        if (IsFootball(other.Grandparent))
            other.Grandparent!.Find<Body>()?.AddForce(BallPush);
        if (other.Grandparent?.Find<LevelPhysicsObject>() is { looseOnShot: true } loose)
            loose.toDinamic();
        if (Strike(other) || hero is not null || bumblebee is not null || frog is not null)
            crash();
    }

    protected override void OnFrame()
    {
        if (crashed)
            CrashExplosion();
        if (Owner.Position is { X: < -2 or > 13 } or { Y: < -2 or > 10 })
            Owner.Destroy();
    }

    private void CrashExplosion()
    {
        crashed = false;
        BurnAway("Bullet_Explosion");
    }
}

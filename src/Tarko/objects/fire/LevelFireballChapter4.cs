namespace Tarko;

/// <summary>A launcher's shot. It flies to the left, through everything but the hero and the ground.</summary>
public sealed class LevelFireballChapter4 : Fireball
{
    /// <summary>The way it flies.</summary>
    public static Vector2 targetPoint => -Vector2.UnitX;

    public void go(SceneObject launcher, float speed)
    {
        Owner.LocalPosition = launcher.LocalPosition;
        Launch(targetPoint * speed);
    }

    public void crash() => BurnAway("Bullet_Explosion");

    protected override void onTriggerEnter(Collider other)
    {
        var hero = LivingHero(other);
        hero?.fire();
        if (hero is not null || other.IsGround)
            crash();
    }
}

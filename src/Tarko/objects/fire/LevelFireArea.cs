namespace Tarko;

/// <summary>A patch of fire that burns the hero, and is used up by that. One without a trigger is only for show.</summary>
public sealed class LevelFireArea : LevelObject
{
    private ColliderExtension? trigger;

    public override void configurate()
    {
        base.configurate();
        trigger = Owner.FindChild("colliders/trigger")?.Find<ColliderExtension>();
        trigger?.onColliderEnter_evnt += onColliderEnter;
    }

    private void onColliderEnter(Collider other)
    {
        other.Shadow?.fire();
        if (other.Hero is not { } hero)
            return;
        trigger?.onColliderEnter_evnt -= onColliderEnter;
        hero.fire();
        Owner.Destroy();
    }
}

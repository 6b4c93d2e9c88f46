namespace Tarko;

/// <summary>Lets out a swarm when the hero touches it: a wasp for each child of "wasp_positions".</summary>
public sealed class LevelHive : LevelObject
{
    // The scene of the stinging comes to the front: the hive, before it the hero, before him the wasps.
    private const float HiveZ = -16, HeroZ = -20, WaspZ = -21;

    private SkeletonAnimation graphix => field ??= Get<SkeletonAnimation>("graphics");

    private SceneObject waspPositions => Child("wasp_positions");

    public override void configurate()
    {
        base.configurate();
        FirstRelay.onColliderEnter_evnt += onTriggerEnter2D;
    }

    private void onTriggerEnter2D(Collider other)
    {
        if (other.Hero is not { } hero)
            return;
        FirstRelay.onColliderEnter_evnt -= onTriggerEnter2D;
        eatTarko(hero.Owner);
    }

    private void eatTarko(SceneObject hero)
    {
        PlaySound("Bee_FlyingOutFromHive");
        Owner.Position = Owner.Position with { Z = HiveZ };
        hero.Position = hero.Position with { Z = HeroZ };
        graphix.SetState("fly_from_the_hive", loop: false);
        graphix.OnceComplete(addWasps);
    }

    private void addWasps()
    {
        graphix.SetState("statics", loop: true);
        var (wasp, container) = (Template.Load("prefabs/level/wasp"), App.Scenes.Get("level_container"));
        foreach (var place in waspPositions.Children)
            wasp.Instantiate(container, place.Position with { Z = WaspZ });
    }
}

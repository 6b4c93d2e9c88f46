namespace Tarko;

/// <summary>The archer rolls out of jail as far as its gates let him, and makes off in the cart that waits at the end.</summary>
[Hears(LastButtonEvent)]
public sealed class LevelRobinHoodInJail : RollingArcher
{
    public const string LastButtonEvent = "physics_button_26_pressed";

    private const string SidekickOutfit = "batman";

    /// <summary>Where the cart is parked, seen from his parent.</summary>
    private static readonly Vector2 CartPlace = new(-1.9729f, -0.005232334f);

    private LevelTrigger trigger => field ??= Sibling<LevelTrigger>("robin_hood_trigger");

    public override void configurate()
    {
        base.configurate();
        trigger.onColliderEnter_evnt += DriveOff;
        Listen(LastButtonEvent, RewardOutfit);
    }

    protected override void OnFrame() => Roll();

    protected override void OnCue(string cue)
    {
        if (cue is "snd_4")
            PlaySound("RH_car");
    }

    private void RewardOutfit(object? sender)
    {
        var outfit = SavesManager.getI.getCurrentSkin();
        App.Log.Info(outfit);
        if (outfit == SidekickOutfit)
            AchievementsManager.instance.achievementUnlocked(AchivementConstant.achievement_batwendle__robin, 100);
    }

    private void DriveOff(Collider other)
    {
        if (other.Owner.Parent?.Name != "robin_hood")
            return;
        trigger.onColliderEnter_evnt -= DriveOff;
        trigger.Owner.Destroy();
        PlayOnce("Robinhood_disappears", then: () => Loop("Robinhood_car"));
        Owner.LocalPosition = new Vector3(CartPlace, Owner.LocalPosition.Z);
        App.Scenes.Find("bag")?.Destroy();
        Get<Hinge>("circle").Remove();
        Get<Body>().Remove();
        Get<Sprite>("circle").Visible = false;
    }
}

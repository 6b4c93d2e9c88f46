/*
 * Links two independent subscriptions to animations: the floor button makes him take the bag, and
 * the scene trigger makes him shoot. Sounds and the hatch event come from cues inside the
 * animations, through OnCue, so they keep time with the picture.
 */
namespace Tarko;

/// <summary>The archer takes the bag off its floor button and, carried to his mark, shoots open the hero's hatch.</summary>
[Posts(HatchEvent)]
public sealed class LevelRobinHoodButton : StoryActor
{
    public const string HatchEvent = "open_under_tarko_door";

    private LevelPhysicsButton button => field ??= App.Scenes.Get("ButtonBag").Get<LevelPhysicsButton>();

    private LevelTrigger trigger => field ??= App.Scenes.Get("robin_hood_trigger").Get<LevelTrigger>();

    public override void configurate()
    {
        base.configurate();
        button.onPressed_evnt += CatchBag;
        trigger.onColliderEnter_evnt += Shoot;
        Loop("RobinHood3_statics");
    }

    protected override void OnCue(string cue)
    {
        App.Log.Info(cue);
        switch (cue)
        {
            case "snd_4":
                PlaySound("money_drop");
                PlaySound("pofler_laughs");
                break;
            case "snd_3":
                PlaySound("pofler_hurt-2");
                break;
            // Posting waits for this cue instead of happening in Shoot, so the hatch opens when
            // the animation reaches that point, not when the trigger is touched.
            case "button_is_turned_on":
                Post(HatchEvent);
                break;
        }
    }

    private void CatchBag(LevelPhysicsButton pressed)
    {
        button.onPressed_evnt -= CatchBag;
        // The bag may already be gone; the animation plays either way.
        App.Scenes.Find("bag")?.Destroy();
        PlayOnce("RobinHood3_catching_bag", then: () => Loop("RobinHood3_statics2"));
    }

    private void Shoot(Collider other)
    {
        if (other.Owner.Parent?.Name != "robin_hood3(Clone)")
            return;
        trigger.onColliderEnter_evnt -= Shoot;
        PlayOnce("RobinHood3_shot");
    }
}

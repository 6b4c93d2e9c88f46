/*
 * Runs the bird as two independent one-shot reactions, both wired up by scene name in configurate.
 * The hero's sensor entering the trigger starts the throw, and a cue inside that animation makes
 * the real rock appear. The button's press plays the fall and then a looping rest pose. Each
 * handler unsubscribes itself when it acts, and the end of the level, won or lost, removes the
 * bird.
 */
namespace Tarko;

/// <summary>The giant bird. It throws its stone once, when the hero comes near, and a floor button brings it down once.</summary>
public sealed class LevelEagleBoss : LevelObject
{
    private LevelPhysicsButton? buttonOne;
    private LevelTrigger? stoneTrigger;
    private SceneObject? rockForBird;

    private SkeletonAnimation graphix => field ??= Get<SkeletonAnimation>("graphics");

    public override void configurate()
    {
        base.configurate();
        buttonOne = App.Scenes.Get("Physics Button For Rock").Get<LevelPhysicsButton>();
        buttonOne.onPressed_evnt += onButtonPressed;
        stoneTrigger = App.Scenes.Get("Trigger Drop Rock").Get<LevelTrigger>();
        stoneTrigger.onColliderEnter_evnt += onTriggerEnter;
        rockForBird = App.Scenes.Get("Rock for Bird");
        // Hidden until the throw animation's cue, so that the drawn stone and the real one don't
        // show together.
        rockForBird.SetActive(false);
    }

    public override void addEventsToNotificationCenter()
    {
        Listen(Level.CompletedEvent, onLevelEnded);
        Listen(Level.FailedEvent, onLevelEnded);
    }

    public override void removeEventsFromNotificationCenter()
    {
        base.removeEventsFromNotificationCenter();
        // Removing a handler that has already unhooked itself does nothing, so this works before
        // or after the throw and the press.
        buttonOne?.onPressed_evnt -= onButtonPressed;
        stoneTrigger?.onColliderEnter_evnt -= onTriggerEnter;
        graphix.Event -= graphicsEvent;
    }

    private void onTriggerEnter(Collider other)
    {
        if (!other.isTarkoSensor)
            return;
        stoneTrigger?.onColliderEnter_evnt -= onTriggerEnter;
        graphix.SetState("throws_a_stone", loop: false);
        graphix.Event += graphicsEvent;
    }

    /// <summary>The drawn stone leaves its talons, and the real one takes over.</summary>
    private void graphicsEvent(RigEvent cue)
    {
        // The first cue, whatever its name, ends the listening, so "replacement_stones" must come
        // first in the throw for the rock to appear.
        graphix.Event -= graphicsEvent;
        if (cue.Name == "replacement_stones")
            rockForBird?.SetActive(true);
    }

    private void onButtonPressed(LevelPhysicsButton button)
    {
        button.onPressed_evnt -= onButtonPressed;
        PlaySound("giant_bird_punch");
        graphix.SetState("shot_down", loop: false);
        graphix.OnceComplete(() => graphix.SetState("after_shot_down", loop: true));
    }

    private void onLevelEnded(object? sender) => Remove();
}

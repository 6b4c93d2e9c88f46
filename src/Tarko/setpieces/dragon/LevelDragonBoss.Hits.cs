/*
 * Moves the fight on after each hit, starting at attacked. Before the last stage the chain is
 * retreat, waspsAttack, newAttackAfterLosingOneHead, nextAttack and showMirror, linked by
 * animation ends and timers. At the last stage completeLevel takes over and leads through the
 * hero's fall and disappearance to the completed event. delayedWaspAttack is another way into
 * nextAttack, by way of the bumblebees.
 */
namespace Tarko;

// The hits, the stages between them, and the end: the hero lands and walks off the field.
public sealed partial class LevelDragonBoss
{
    private const float BeatenSeconds = 4;
    private const float FallSeconds = 0.5f;
    private const float WalkOff = 3;

    public SceneObject? currentWaspWave { get; private set; }

    private TarkoController Hero => field ??= App.Scenes.Get("tarko").Get<TarkoController>();

    /// <summary>A fireball has struck one of the heads.</summary>
    public void attacked()
    {
        Post(AttackedEvent);
        // Without this the running volley would go on firing and replace the retreat animation.
        StopRoutine(attackAllActions);
        // numOfAttack still holds the old stage here: the first hit reads index 0,
        // "broken_average", which matches the first main head.
        graphix.Skin = BrokenSkins[numOfAttack];
        // Hits at stages 0 and 1 lead to a retreat; the one at stage 2 falls through to the death.
        if (numOfAttack < LastStage)
        {
            graphix.SetState("retreats", loop: false);
            graphix.OnceComplete(waspsAttack);
            return;
        }
        PlaySound("Dragon_Death");
        graphix.SetState("disappears_beaten", loop: false);
        Invoke(completeLevel, BeatenSeconds);
    }

    public void waspsAttack()
    {
        // Must come before the stage is raised and showMirror picks a new point, since the slide
        // out starts from the current one.
        hideMirror();
        Invoke(newAttackAfterLosingOneHead, waspAttackDelay);
    }

    public void newAttackAfterLosingOneHead()
    {
        graphix.SetState("returns_to_scene", loop: false);
        graphix.OnceComplete(nextAttack);
    }

    public void nextAttack()
    {
        // Both flags are cleared along with this: a stop flag left set would end the next stage's
        // fire after one volley.
        idle();
        (currentAttackMode, toStopThisAttackCircle) = (0, false);
        // The setter clamps to 2. Raising it before showMirror runs makes the mirror use the new
        // stage's point.
        numOfAttack++;
        Invoke(showMirror, NextStageSeconds);
    }

    public void completeLevel()
    {
        Hero.isFlipped = false;
        Hero.tarko.FlipX = false;
        Hero.Get<LevelTarkoFly>().isReversed = false;
        Hero.tarko.Loop = false;
        Hero.stopTarkoofly();
        Hero.fromTarkoofly();
        Hero.IsKinematic = true;
        PlaySound("Tarko_TransformToWendle");
        Invoke(tarkoFall, FallSeconds);
    }

    public void tarkoFall()
    {
        Hero.changeState("falls");
        Hero.tarko.OnceEnd(onTarkoFalled);
    }

    public void onTarkoFalled()
    {
        Hero.Owner.Position += new Vector3(WalkOff, 0, 0);
        Hero.changeState("disappearance");
        Hero.tarko.OnceEnd(reallyCimpleteLevel);
    }

    public void reallyCimpleteLevel() => Post(Level.CompletedEvent);

    /// <summary>For a level that sends a wave of bumblebees between two stages.</summary>
    public void delayedWaspAttack()
    {
        PlaySound("Bee_FlyingOutFromHive");
        graphix.SetState("bumblebee_flight", loop: true);
        // Read before nextAttack raises the stage, so 0 means the wave after the first stage.
        currentWaspWave = Owner.Parent?.FindChild(numOfAttack == 0 ? "Wasps Wave One" : "Wasps Wave Two");
        if (currentWaspWave is null)
            return;
        currentWaspWave.SetActive(true);
        foreach (var place in currentWaspWave.Children)
            place.Get<LevelBumblebee>("bumblebee(Clone)").onRemoveOnEndPath += onWaspWayCompleted;
    }

    public void onWaspWayCompleted(LevelBumblebee bumblebee)
    {
        // The bee's grandparent is the wave, so a count of 1 means that its own place is the last
        // one left.
        if (bumblebee.Owner.Parent?.Parent?.Children.Count == 1)
            returnsAfterWasps();
    }

    public void returnsAfterWasps()
    {
        currentWaspWave?.Destroy();
        graphix.SetState("returns_to_scene", loop: false);
        graphix.OnceComplete(nextAttack);
    }
}

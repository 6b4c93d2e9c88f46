/*
 * Finished animations lead the frog from step to step: SitThen and TurnThen play a state and hand
 * the next step to OnceComplete. Hopping so runs from beginToGo through go, checkForReverse and
 * reverse back to go, while OnFrame turns forceMode and stopModificator into the wheel's speed.
 * The sensor's onColliderEnter asks for a turn, starts Catch or lets a present flatten the frog.
 * Catch locks the wheel, drops the pending steps and leads through prepareToEat and moveTarko to
 * eatTarko.
 */
namespace Tarko;

/// <summary>Hops to and fro between turning triggers, or sleeps, cooks or idles, and swallows the hero when they meet.</summary>
public sealed partial class LevelFrog : Catcher
{
    public const int EVENT_TO_OWN = 0;

    /// <summary>Posted when a present lands on it and flattens it.</summary>
    public const int EVENT_ON_PRESSED = 1;

    private const float PullSpeed = 3;

    /// <summary>How far in front of its mouth it wants him.</summary>
    private const float TongueReach = 1;

    /// <summary>Units per second while it is in the air.</summary>
    public float speed = 150;

    public bool isSleep;

    /// <summary>It faces left.</summary>
    public bool isReverse;

    public bool isFootbal;
    public bool isCheff;

    /// <summary>The platform that carries it while it sleeps.</summary>
    public LevelFlowerPlatform? MoveFlowerObj;

    /// <summary>
    /// 1 drives it left and -1 right; it is 0 until beginToGo, so a frog that has not set off stays
    /// put.
    /// </summary>
    private int forceMode;
    /// <summary>
    /// 1 while a hop carries it forward, 0 while it stays in place.
    /// </summary>
    private int stopModificator;
    private bool mustReverse;
    /// <summary>
    /// The turning trigger met last. Meeting it again is ignored, so one trigger cannot turn the
    /// frog twice running.
    /// </summary>
    private Collider? lastCollider;
    private bool isLocked;
    /// <summary>
    /// How often eatTarko has run. While it is 0 after a catch, the hero is still being pulled in.
    /// </summary>
    private int count;

    public bool isEatTarko { get; private set; }

    private ColliderExtension sensor => field ??= Get<ColliderExtension>("sensor");

    private Body circle => field ??= Get<Body>("circle");

    private bool IsHeroToTheLeft => tarko.Owner.Position.X < Owner.Position.X;

    public override void configurate()
    {
        base.configurate();
        sensor.onColliderEnter_evnt += onColliderEnter;
        Face(left: isReverse);
        // Sleep goes before football and football before cooking when several flags are set; only
        // a frog with none of them starts to hop.
        if (isSleep || isFootbal || isCheff)
            setState(isSleep ? "sleeps" : isFootbal ? "statics" : "cook", loop: true);
        else
            SitThen(beginToGo);
        FallTrigger?.onColliderEnter_evnt += fall;
    }

    public override void addEventsToNotificationCenter()
    {
        // A frog posts nothing, so the flag of its first send slot serves as its switch for listening.
        if (levelItem.sendEventsEnable is [true, ..])
            ListenToSlot(EVENT_TO_OWN, SpecialAnim);
    }

    public void changeState(string name, bool loop) => setState(name, loop);

    public void AfterSleepToGo()
    {
        isSleep = false;
        PlaySound("Frog_Aborigenes");
        SitThen(beginToGo);
    }

    protected override void OnFrame()
    {
        if (MoveFlowerObj is { } flower && isSleep && !isFall && !isEatTarko)
            MoveOnFlower(flower);
        if (!(isSleep && isCheff))
            updateJointVelocity();
    }

    private void updateJointVelocity()
    {
        // The wheel is gone once the frog is disarmed, hence the test. Facing left in mid-hop at
        // speed 150, the sum is -150 * 1 * 1, so x falls by 150 per second.
        if (!isLocked && circle.IsLive)
            circle.Velocity = new Vector2(-speed * forceMode * stopModificator, 0);
    }

    // The wheel weighs as much as the frog and is held still, so the two together move at half of what is set here.
    private void MoveOnFlower(LevelFlowerPlatform flower)
    {
        // Off the platform it sinks at a speed equal to its mass.
        if (Owner.Find<Body>() is { IsKinematic: false } body)
            body.Velocity = 2 * (flower.GetObjectOnPlatform(Owner) ? flower.ChangeSpeed with { Y = 0 } : new Vector2(0, -body.Mass));
    }

    private void Face(bool left)
    {
        isReverse = left;
        // The picture faces left unmirrored, so a scale of 1 is left and -1 right.
        graphix.Owner.LocalScale = graphix.Owner.LocalScale with { X = left ? 1 : -1 };
    }

    private void SitThen(Action next)
    {
        setState("sitting_on_the_ground", loop: true);
        graphix.OnceComplete(next);
    }

    private void TurnThen(Action next)
    {
        setState("rightabout", loop: false);
        graphix.OnceComplete(next);
        // Flips as the turning animation starts, not when it ends, so the next step already finds
        // the new isReverse.
        Face(left: !isReverse);
    }

    private void beginToGo()
    {
        forceMode = isReverse ? 1 : -1;
        go();
    }

    private void go()
    {
        setState("jumping", loop: true);
        graphix.Event += graphicsEvent;
        graphix.Complete += checkForReverse;
    }

    /// <summary>
    /// Other event names leave the value as it was.
    /// </summary>
    private void graphicsEvent(RigEvent raised) =>
        stopModificator = raised.Name switch { "move forward" => 1, "in_place" => 0, _ => stopModificator };

    private void checkForReverse()
    {
        // A trigger met in mid-air only sets the mark; the turn waits until the jump animation
        // completes.
        if (mustReverse)
            SitThen(reverse);
    }

    private void reverse()
    {
        (stopModificator, mustReverse, forceMode) = (0, false, -forceMode);
        TurnThen(goAfterReverse);
    }

    private void goAfterReverse() => go();

    private void onColliderEnter(Collider other)
    {
        if (other == lastCollider)
            return;
        // Only turning triggers are remembered in lastCollider. A present is ignored while the
        // hero is being reeled in, since flattening the frog then would strand him.
        if (other.Name.Contains("frog_trigger", StringComparison.Ordinal))
            (lastCollider, mustReverse) = (other, true);
        else if (other.isTarkoSensor)
            Catch();
        else if (other.Grandparent is { Name: "Present" } present && !IsReelingHimIn)
            deathByPresent(present);
    }

    private void Catch()
    {
        IsKinematic = isLocked = true;
        stopModificator = 0;
        graphix.Event -= graphicsEvent;
        // A hopping step still waiting for its animation to end would otherwise set the frog off
        // again during the catch.
        foreach (var step in (Action[])[beginToGo, checkForReverse, reverse, goAfterReverse])
            graphix.Complete -= step;
        Seize();
        PlaySound("Frog_Bellowing");
        if (isSleep)
            setState("wakes", loop: false);
        prepareToEat();
    }

    private void prepareToEat()
    {
        // Set before the pull starts, so that from here until eatTarko raises count neither fire,
        // football nor a present can interrupt.
        isEatTarko = true;
        // Equal values mean that it already faces him: with the frog at x 5 and the hero at 3,
        // both are true if it faces left. Otherwise it turns first.
        if (isReverse == IsHeroToTheLeft)
            StartRoutine(moveTarko);
        else
            TurnThen(afterReverseForEat);
    }

    private void afterReverseForEat() => StartRoutine(moveTarko);

    private Routine moveTarko()
    {
        checkForSnow();
        PlaySound("Frog_Champing");
        // The goal lies on the side he comes from: with the frog at x 5 and him at 3, it is x 4.
        var target = OwnPlace + new Vector2(IsHeroToTheLeft ? -TongueReach : TongueReach, 0);
        return PullIn.Toward(tarko.Owner, target, PullSpeed, arrived: eatTarko);
    }

    /// <summary>
    /// Does nothing in a level without an object of that name.
    /// </summary>
    private static void checkForSnow() => App.Scenes.Find("Frog Snow")?.Get<LevelInteractiveAnimation>().onMouseDown();

    private void eatTarko()
    {
        // Counts the achievement and removes the hero only the first time. Raising count also ends
        // the reeling in, so the frog can be burnt or flattened again.
        if (++count == 1)
        {
            AchievementsManager.instance.CounterToAchievements("Frog_10_Times");
            removeTarko();
        }
        setState("grabbed_tarko", loop: false, forced: true);
        graphix.OnceComplete(onEatTarkoComplete);
    }

    private void onEatTarkoComplete() => setState("chews", loop: true);
}

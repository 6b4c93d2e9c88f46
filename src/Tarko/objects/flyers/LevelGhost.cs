/*
 * Takes a ghost from hiding through its entrance to the chase, mostly by chaining animation
 * callbacks. The event calls appearance, ghostIsVisible opens the touch zone and leads to Chase,
 * at once or after a turn, and the homing routine calls eatTarko on arrival. A tap calls kill
 * instead, and isDead then keeps the chase from ending in a catch.
 */
namespace Tarko;

/// <summary>Leaves its clock on an event, drifts at the hero through everything and swallows him, unless a tap lays it first.</summary>
public sealed class LevelGhost : Catcher
{
    public const int EVENT_TO_APPEREANCE = 0;
    public const int EVENT_IS_SHOWED = 0;
    public const int EVENT_IS_HIDDEN = 1;

    private const float HauntingZ = -2.5f;
    private const float ClockSettleSeconds = 2;

    /// <summary>Units per second.</summary>
    public float speed = 5;

    /// <summary>It faces right.</summary>
    public bool isReversed;

    private int count;

    public bool isDead { get; private set; }

    private TouchItem touchZone => field ??= Get<TouchItem>("touch_zone");

    private SkeletonAnimation clock => field ??= Sibling<SkeletonAnimation>("Ghost Clock(Clone)/graphics");

    public override void configurate()
    {
        base.configurate();
        graphix.FlipX = isReversed;
        // Hidden graphics are also the mark that the ghost has not come out yet, which appearance
        // checks.
        graphix.Owner.SetActive(false);
        touchZone.Down += kill;
        touchZone.Owner.SetActive(false);
    }

    public override void addEventsToNotificationCenter() => ListenToSlot(EVENT_TO_APPEREANCE, appearance);

    public void appearance(object? sender = null)
    {
        // A zone posts each time the hero enters it, but a ghost comes out once.
        if (graphix.Owner.ActiveSelf)
            return;
        Owner.LocalPosition = Owner.LocalPosition with { Z = HauntingZ };
        graphix.Owner.SetActive(true);
        setState("appears", loop: false, forced: true);
        clock.SetState("cast_off", loop: false);
        PlaySound("Ghost_Incoming");
        graphix.OnceComplete(ghostIsVisible);
    }

    private void ghostIsVisible()
    {
        Invoke(clockToStatic, ClockSettleSeconds);
        // The zone is off until the entrance is complete, so a tap cannot lay the ghost earlier.
        touchZone.Owner.SetActive(true);
        PostSlot(EVENT_IS_SHOWED);
        // Only a ghost that faces left turns, and only for a hero on its right: at x 3 it turns
        // for a hero at 5, but goes straight into the chase for one at 1.
        if (Owner.Position.X < tarko.Owner.Position.X && !isReversed)
        {
            setState("turn", loop: false, forced: true);
            graphix.OnceComplete(FinishTurn);
        }
        else
        {
            Chase();
        }
    }

    private void clockToStatic() => clock.SetState("statics", loop: true);

    private void FinishTurn()
    {
        graphix.FlipX = isReversed = !isReversed;
        setState("rightabout", loop: false);
        graphix.OnceComplete(Chase);
    }

    private void Chase()
    {
        setState("flies", loop: true);
        StartRoutine(goToTarko);
    }

    private Routine goToTarko() => Homing.AtHero(Owner, speed, arrived: eatTarko);

    private void eatTarko()
    {
        // kill leaves the chase running, so a dying ghost can still arrive here. The routine ends
        // with this call, so a ghost that is refused does not try again.
        if (tarko.isFailed || tarko.isTarkoInExit || isDead)
            return;
        // Taken away before the meal is shown, so that a tap can no longer kill a ghost that has
        // caught the hero.
        touchZone.Owner.Destroy();
        PlaySound("Ghost_Eats");
        graphix.FlipX = tarko.isFlipped;
        setState("grabbed_tarko", loop: false);
        graphix.OnceComplete(() => setState("full_after_grabbed", loop: true));
        removeTarko();
    }

    private void kill()
    {
        PlaySound("Ghost_Dead");
        // Posted at the tap, while the ghost can still be seen; the object itself goes only when
        // the animation completes.
        PostSlot(EVENT_IS_HIDDEN);
        // One ghost adds to the achievement once at most.
        if (count++ == 0)
            AchievementsManager.instance.CounterToAchievements("Ghosts_20_Times");
        isDead = true;
        touchZone.Owner.Destroy();
        graphix.FlipX = isReversed;
        setState("disappears", loop: false);
        graphix.OnceComplete(Owner.Destroy);
    }
}

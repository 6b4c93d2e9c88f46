/*
 * Keeps two rigs in step, the crab and its sand, through what the base class starts. A tap buries
 * it, and a timer brings it back to idle, which unlocks it. Contact with the hero pulls him in,
 * then swallows him.
 */
namespace Tarko;

/// <summary>A crab that digs itself in for a while when it is tapped.</summary>
public sealed class LevelCrab : HidingCatcher
{
    public const int EVENT_IS_PRESSED = 0;
    public const int EVENT_TO_EAT = 1;

    private const float PullSpeed = 1;

    /// <summary>Seconds that it stays buried.</summary>
    public float delayAfterTouch = 5;

    /// <summary>The sand that flies in front of the hero.</summary>
    private SkeletonAnimation frontGraphix => field ??= Get<SkeletonAnimation>("graphics_front");

    protected override void Hide() => hideCrab();

    protected override void Catch() => StartRoutine(moveTarkoToCrab);

    protected override void idle()
    {
        base.idle();
        PlayInFront("acti_is_som_stat_topsheet", loop: true);
    }

    private void hideCrab()
    {
        PlaySound("Crab_Hide");
        setState("buries", loop: false);
        PlayInFront("buries_topsheet", loop: false);
        // With 5 seconds here and the base's half second of emerging, it can catch again about 5.5
        // seconds after the tap.
        Invoke(showCrab, delayAfterTouch);
        PostSlot(EVENT_IS_PRESSED);
    }

    private void showCrab()
    {
        PlaySound("Crab_Show");
        Emerge("torn");
        PlayInFront("torn_topsheet", loop: false);
    }

    private Routine moveTarkoToCrab()
    {
        PostSlot(EVENT_TO_EAT);
        // The target is worked out once, at his present height, so he slides only sideways: half a
        // unit takes about half a second.
        return PullIn.Toward(tarko.Owner, LevelWithHero, PullSpeed, arrived: eatTarko);
    }

    private void eatTarko()
    {
        Swallow("Crab_CatchTarko");
        AchievementsManager.instance.CounterToAchievements("Crab_10_Times");
        PlayInFront("grabbed_tarko_topsheet", loop: false);
    }

    private void PlayInFront(string animation, bool loop) => (frontGraphix.Loop, frontGraphix.Animation) = (loop, animation);
}

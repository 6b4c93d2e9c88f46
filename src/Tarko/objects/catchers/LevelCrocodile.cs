namespace Tarko;

/// <summary>A stepping stone with teeth: the hero may cross its back, but must not linger, and takes no orders while he is on it.</summary>
public sealed class LevelCrocodile : Catcher
{
    private const float PullSpeed = 5;

    /// <summary>How far the lunge tosses him up, in units.</summary>
    private const float TossHeight = 0.2f;

    private const float BiteSeconds = 0.15f;
    private const float TooLateSeconds = 0.2f;
    private const float ClickingSeconds = 1;

    /// <summary>Seconds that it bears him on its back.</summary>
    public float tarkoTime = 5;

    public override void configurate()
    {
        base.configurate();
        FirstRelay.onColliderEnter_evnt += onColliderEnter;
        FirstRelay.onColliderExit_evnt += onColliderExit;
    }

    private void onColliderEnter(Collider other)
    {
        if (!other.isTarkoSensor)
            return;
        PlaySound("Crocodile_TarkoIsGoingOnHim");
        tarko.numOfCrocodiles++;
        tarko.tarko.Animation = "goes_on_crocodiles";
        tarko.changeIsBlocked(true);
        graphix.Animation = "tarko_on_a_crocodile";
        Invoke(eatTarko, tarkoTime);
    }

    private void onColliderExit(Collider other)
    {
        if (!other.isTarkoSensor)
            return;
        PlaySound("WaterSplash");
        CancelInvoke(eatTarko);
        Invoke(clickTeeth, TooLateSeconds);
        if (--tarko.numOfCrocodiles != 0)
            return;
        PlaySound("Enemies");
        PlaySound("crocodile_stop");
        tarko.go();
    }

    private void clickTeeth()
    {
        setState("click_teeth", loop: false);
        Invoke(idle, ClickingSeconds);
    }

    private void idle() => setState("statics", loop: true);

    private void eatTarko()
    {
        PlaySound("crocodile_stop");
        PlaySound("Crocodile_CatchingTarko");

        // Whatever becomes of his sensor now, he has not stepped off.
        FirstRelay.onColliderEnter_evnt -= onColliderEnter;
        FirstRelay.onColliderExit_evnt -= onColliderExit;
        setState("grabbed_tarko", loop: false);
        StartRoutine(moveTarko);
    }

    private Routine moveTarko() =>
        PullIn.Toward(tarko.Owner, LevelWithHero + TossHeight * Vector2.UnitY, PullSpeed, arrived: () => Invoke(removeTarko, BiteSeconds));
}

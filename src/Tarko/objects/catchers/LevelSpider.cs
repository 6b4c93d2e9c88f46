namespace Tarko;

/// <summary>Hangs over the way and wraps up whoever walks under it, unless a spray keeps it sneezing.</summary>
public sealed class LevelSpider : Catcher
{
    private const float PullSpeed = 1;
    private const float PounceSeconds = 0.2f;

    /// <summary>Set by the spray for as long as its cloud lasts.</summary>
    public bool isToxic;

    /// <summary>It has the hero.</summary>
    public bool isLocked { get; private set; }

    public override void configurate()
    {
        base.configurate();
        FirstRelay.onColliderEnter_evnt += onColliderEnter;
    }

    protected override void removeTarko()
    {
        PlaySound("Spider_GettingTarkoDownInWeb");
        base.removeTarko();
    }

    private void onColliderEnter(Collider other)
    {
        if (!other.isTarkoSensor || isLocked || isToxic)
            return;
        isLocked = true;
        Seize();
        StartRoutine(moveTarko);
    }

    private Routine moveTarko() => PullIn.Toward(tarko.Owner, LevelWithHero, PullSpeed, arrived: Pounce);

    private void Pounce()
    {
        PlaySound("Spider_EatingTarko");
        graphix.FlipX = tarko.tarko.FlipX;
        setState("grabbed_tarko", loop: false, forced: true);
        graphix.OnceComplete(afterEatingTarko);
        Invoke(removeTarko, PounceSeconds);
    }

    private void afterEatingTarko() => setState("tarkos", loop: true);
}

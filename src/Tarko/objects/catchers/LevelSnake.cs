namespace Tarko;

/// <summary>Waits at the bottom of a pit and coils round whoever drops in.</summary>
public sealed class LevelSnake : Catcher
{
    private const float PullSpeed = 1;

    private SkeletonAnimation frontGraphix => field ??= Get<SkeletonAnimation>("front");

    public override void configurate()
    {
        base.configurate();
        FirstRelay.onColliderEnter_evnt += onColliderEnter;
    }

    private void onColliderEnter(Collider other)
    {
        // Two snakes of one pit would pull him opposite ways for ever.
        if (!other.isTarkoSensor || tarko.IsSeized)
            return;
        Seize();
        StartRoutine(moveTarko);
    }

    private Routine moveTarko() => PullIn.Toward(tarko.Owner, OwnPlace, PullSpeed, arrived: tarkoFalls);

    private void tarkoFalls()
    {
        MirrorIf(tarko.tarko.FlipX);
        PlaySound("Snake_InThePit");
        setState("Tarkoo_falls_into_a_pit", loop: false);
        removeTarko();
        graphix.OnceComplete(eatTarko);
    }

    private void eatTarko()
    {
        setState("grabbed_tarko", loop: false);
        frontGraphix.Animation = "grabbed_tarko_topsheet";
    }
}

namespace Tarko;

/// <summary>A pair of jaws on the ground that snap shut on the hero.</summary>
public sealed class LevelTrap : Catcher
{
    public const int EVENT_TO_SEND = 0;

    /// <summary>Fast enough to have him within the frame.</summary>
    private const float PullSpeed = 100;

    public override void configurate()
    {
        base.configurate();
        FirstRelay.onColliderEnter_evnt += onColliderEnter;
    }

    private void onColliderEnter(Collider other)
    {
        if (!other.isTarkoSensor)
            return;
        PlaySound("Trap_Closed");
        tarko.changeIsBlocked(true);
        Seize();
        StartRoutine(moveTarko);
    }

    private Routine moveTarko() => PullIn.Toward(tarko.Owner, OwnPlace, PullSpeed, arrived: eatTarko);

    private void eatTarko()
    {
        removeTarko();
        setState("Tarko_trapped", loop: false);
        PostSlot(EVENT_TO_SEND);
    }
}

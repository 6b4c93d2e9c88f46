namespace Tarko;

/// <summary>Makes a door one end of a pair; the other may be a door or a tube. The door does the walking in and out.</summary>
public sealed class LevelDoorPortal : LevelPortal
{
    public LevelEnterExit door => field ??= Get<LevelEnterExit>();

    public override void specialSetup() => door.onDoorIn_evnt += onDoorIn;

    /// <summary>A door does not open for a shadow.</summary>
    public override void showTarko(TarkoController? hero, LevelTarkoShadow? shadow)
    {
        if (hero is not null)
            door.tarkoMustGoesOutFromPortal(hero);
    }

    private void onDoorIn(TarkoController hero) => hideTarko(hero);
}

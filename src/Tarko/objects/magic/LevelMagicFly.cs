/*
 * Loops its "work" animation until a hero who has not failed touches the relay, then toggles his
 * flying form and turns itself off.
 */
namespace Tarko;

/// <summary>Gives the hero wings when he touches it, or takes them away. It works once.</summary>
public sealed class LevelMagicFly : LevelObject
{
    public bool isOn = true;

    public SkeletonAnimation graphix => field ??= Get<SkeletonAnimation>("graphics");

    public override void configurate()
    {
        base.configurate();
        FirstRelay.onColliderEnter_evnt += onColliderEnter;
        graphix.SetState("work", loop: true);
    }

    /// <summary>
    /// The touch handler stays subscribed, so only the cleared isOn makes later touches do nothing.
    /// </summary>
    public void turnOff()
    {
        isOn = false;
        graphix.SetState("off", loop: false);
    }

    private void onColliderEnter(Collider other)
    {
        // A collider with no hero, or a failed hero, does not use it up.
        if (isOn && other.Hero is { isFailed: false } hero)
            onTarkoEnter(hero);
    }

    private void onTarkoEnter(TarkoController tarko)
    {
        PlaySound(tarko.isFly ? "Tarko_TransformToWendle" : "Tarko_TransformToFly");
        if (tarko.isFly)
            tarko.fromTarkoofly();
        else
            tarko.toTarkoofly();
        turnOff();
    }
}

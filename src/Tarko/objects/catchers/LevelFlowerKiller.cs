namespace Tarko;

/// <summary>A biting flower that sinks into the ground for a nap when it is tapped.</summary>
public sealed class LevelFlowerKiller : HidingCatcher
{
    /// <summary>It has eaten the hero.</summary>
    public const int EVENT_TO_SEND = 0;

    /// <summary>It has been tapped: the same slot, but posted whatever its enable flag says.</summary>
    public const int END = 0;

    private const float PullSpeed = 1;

    /// <summary>Seconds that its nap lasts.</summary>
    public float delayAfterTouch = 5;

    /// <summary>It springs up out of a puff of smoke when it is switched on.</summary>
    public bool isEnterLikeCloud;

    public override void configurate()
    {
        base.configurate();
        if (!isEnterLikeCloud)
            return;
        setState("appearance_in_final", loop: false, forced: true);
        graphix.OnceComplete(onEnteredAsCloud);
    }

    protected override void Hide() => hideFlower();

    protected override void Catch() => StartRoutine(moveTarkoToFlower);

    private void onEnteredAsCloud() => setState("statics", loop: true);

    private void hideFlower()
    {
        PostSlotWhateverTheFlag(END);
        PlaySound("Flower_Hide");
        setState("buries", loop: false);
        Invoke(showFlower, delayAfterTouch);
    }

    private void showFlower()
    {
        PlaySound("Flower_Open");
        Emerge("torn");
    }

    private Routine moveTarkoToFlower() => PullIn.Toward(tarko.Owner, LevelWithHero, PullSpeed, arrived: eatTarko);

    private void eatTarko()
    {
        Swallow("Flower_Eat");
        PostSlot(EVENT_TO_SEND);
    }
}

namespace Tarko;

/// <summary>One of the two bushes that a lizard lives in. A tap sends it out of this one and into the other.</summary>
public sealed class LevelPangolin : HidingCatcher
{
    public const int EVENT_IS_PRESSED = 0;
    public const int EVENT_IS_TARKO_DEAD = 1;

    private const float PullSpeed = 1.5f;
    private const float CrossingSeconds = 1;

    /// <summary>Within so many units of it the hero is announced as lost.</summary>
    private const float Reach = 1;

    /// <summary>The lizard is out of this bush.</summary>
    public bool isActive = true;

    private LevelPangolin? connectedPlace;
    private bool IsEventActive;

    public override void configurate()
    {
        base.configurate();
        if (Name == "pangolin_first" && this.FindSibling("pangolin_second") is { } second)
            (connectedPlace, second.connectedPlace, second.delayForLevelFail) = (second, this, delayForLevelFail);
        if (isActive)
        {
            idle();
            return;
        }
        StopCatching();
        setState("in_the_bushes", loop: false);
    }

    protected override void Hide()
    {
        isActive = false;
        setState("disappears_into_the_bushes", loop: false);
        PlaySound("Lizard_Hiding");
        Invoke(showConnected, CrossingSeconds);
        PostSlot(EVENT_IS_PRESSED);
    }

    protected override void Catch() => StartRoutine(moveTarko);

    private void showConnected() => connectedPlace?.show();

    private void show()
    {
        isActive = true;
        Emerge("emerges_from_the_bushes");
        PlaySound("Lizard_Appearing_Voice");
        PlaySound("Lizard_Appearing_Bush");
    }

    private Routine moveTarko() => PullIn.Toward(tarko.Owner, OwnPlace, PullSpeed, arrived: eatTarko, stepped: AnnounceWithinReach);

    private void AnnounceWithinReach()
    {
        if (IsEventActive || Vector2.Distance(tarko.Owner.Position.XY, OwnPlace) >= Reach)
            return;
        IsEventActive = true;
        PostSlot(EVENT_IS_TARKO_DEAD);
    }

    private void eatTarko()
    {
        Swallow("Lizard_CatchingTarko");
        AchievementsManager.instance.CounterToAchievements("Lizzard_10_Times");
    }
}

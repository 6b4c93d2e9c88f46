namespace Tarko;

// Every way of losing ends in levelFailed.
public sealed partial class TarkoController
{
    private const float RestartSeconds = 4;

    /// <summary>The depth at which he burns: in front of the flames and of all scenery.</summary>
    private const float ForegroundZ = -15;

    private const float StingToFailureSeconds = 0.5f;
    private const float StingToSwellingSeconds = 2;

    /// <summary>Set by the bumblebee before it stings.</summary>
    public bool isEatedByBumblbee;

    public event Action<TarkoController>? onFail_evnt;

    public bool isFailed { get; private set; }

    /// <summary>A catcher has him, though the level may not have failed yet.</summary>
    public bool IsSeized { get; set; }

    public bool isEatedByWasp { get; private set; }

    /// <summary>The stung figure, which stands in for his own while that shows the scuffle.</summary>
    public SkeletonAnimation? waspTarkoAnimation { get; private set; }

    /// <summary>Fails the level, once, and asks for its restart after so many seconds.</summary>
    public void levelFailed(float delay)
    {
        if (isFailed)
            return;
        onFail_evnt?.Invoke(this);
        isFailed = true;
        Post(LockRestartEvent);
        SavesManager.getI.isFailedInLevel = true;
        Post(Level.FailedEvent);
        AnalyticManager.LevelFail();
        App.Log.Info($"=====> LevelFailed {Level.Title}");
        Invoke(RequestRestart, delay);
    }

    /// <summary>Into a pit, which counts towards the achievement for falling.</summary>
    public void fall(object? sender = null)
    {
        Die("falls");
        AchievementsManager.instance.CounterToAchievements("Pit_10_Times");
        PlaySound("Tarko_Falling");
    }

    /// <summary>Lost in the rock: he dies as if he had fallen, but into no pit.</summary>
    private void FallIntoTheGround()
    {
        Die("falls");
        PlaySound("Tarko_Falling");
    }

    public void fire()
    {
        if (isFailed || isEatedByWasp)
            return;
        stopTarkoofly();
        ComeToForeground();
        AchievementsManager.instance.CounterToAchievements("Fire_10_Times");
        Die(isFly ? "burns_tarkoofly" : "burns");
        PlaySound("Tarko_Burning");
    }

    public void inFire(object? sender = null) => fire();

    public void electricyty()
    {
        PlaySound("ElectroShock");
        PlaySound("Tarko_Electroshock");
        ComeToForeground();
        Die("electric_shock");
    }

    public void inSand(object? sender = null) => Sink("Sand_Falling", "sinks_in_sand");

    public void inWater(object? sender = null) => Sink("Tarko_Drowned", "sinks_in_water");

    public void onFrostBegin() => Die("freezes");

    public void eatedByWasp()
    {
        if (isEatedByWasp)
            return;
        stopTarkoofly();
        isEatedByWasp = true;
        changeIsBlocked(true);
        var stung = waspTarkoAnimation = tarko.Duplicate();
        stung.Owner.LocalPosition = Vector3.UnitZ;
        Play("cloud", then: () => tarko.Visible = false);
        stopModificator = 0;
        IsKinematic = true;
        PlaySound("Tarko_DieBeeAttack");
        Invoke(() => VanishInCloud(stung), StingToFailureSeconds);
        Invoke(() => ShowSwollen(stung), StingToSwellingSeconds);
    }

    private void Die(string animation)
    {
        changeIsBlocked(true);
        IsKinematic = true;
        changeState(animation);
        levelFailed(RestartSeconds);
    }

    private void Sink(string sound, string animation)
    {
        if (isFailed || isBlocked)
            return;
        PlaySound(sound);
        Die(animation);
    }

    private void ComeToForeground() => Owner.Position = Owner.Position with { Z = ForegroundZ };

    private void VanishInCloud(SkeletonAnimation stung)
    {
        (stung.Animation, stung.Visible) = ("", false);
        levelFailed(RestartSeconds);
    }

    private void ShowSwollen(SkeletonAnimation stung)
    {
        var animation = isFly ? "bitten_tarkoofly" : isEatedByBumblbee ? "bitten_by_bumblebee" : "bitten_by_wasp";
        stung.Rig = RigOf(animation);
        Outfit.Dress(stung, currentSkin);
        stung.SetState(animation, loop: true, forced: true);
        (stung.Visible, stung.FlipX) = (true, tarko.FlipX);
    }

    private void RequestRestart() => Post(RestartRequestEvent);
}

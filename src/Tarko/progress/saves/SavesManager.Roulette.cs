namespace Tarko;

// What the prize wheel and the gift roulette remember.
public sealed partial class SavesManager
{
    private static readonly string[] CooldownKeys =
        ["Timer_roulette_y", "Timer_roulette_m", "Timer_roulette_d", "Timer_roulette_hh", "Timer_roulette_mm", "Timer_roulette_ss"];

    private readonly List<string> arraygift = [];

    /// <summary>The spins that the gift roulette has left.</summary>
    public int attemptsRoulette
    {
        get => App.Prefs.GetInt("attempts_Roulette", getDefaultAttemptsRoulette());
        set => App.Prefs.SetInt("attempts_Roulette", value);
    }

    public bool isAttemptsRoulette
    {
        get => GetFlag("is_Attempts_Roulette", whenAbsent: true);
        set => SetFlag("is_Attempts_Roulette", value);
    }

    public bool isFirstRoulette
    {
        get => GetFlag("is_first_Roulette", whenAbsent: true);
        set => SetFlag("is_first_Roulette", value);
    }

    public bool isRouletteTimerActive
    {
        get => GetFlag("is_roulette_timer_active");
        set => SetFlag("is_roulette_timer_active", value);
    }

    /// <summary>Starts the wheel's cooldown now.</summary>
    public void SetStartRouletteTimerData()
    {
        var end = App.WallClock.GetLocalNow().AddMinutes(getDefaultRecoveryRouletteTime());
        foreach (var (key, part) in CooldownKeys.Zip([end.Year, end.Month, end.Day, end.Hour, end.Minute, end.Second]))
            App.Prefs.SetInt(key, part);
    }

    /// <summary>When the wheel's cooldown ends, in local time. Keys that make no date give one long past.</summary>
    public DateTime GetStartedRouletteLastTimerData()
    {
        var parts = Array.ConvertAll(CooldownKeys, key => App.Prefs.GetInt(key));
        try
        {
            return new DateTime(parts[0], parts[1], parts[2], parts[3], parts[4], parts[5]);
        }
        catch (ArgumentOutOfRangeException)
        {
            return DateTime.UnixEpoch;
        }
    }

    public void clearRouletteTimerSaveData()
    {
        foreach (var key in CooldownKeys)
            App.Prefs.Delete(key);
    }

    public void setLastGiftInArray(string gift_name) => arraygift.Add(gift_name);

    public string getLastGiftInArray() => arraygift is [.., var last] ? last : "gift";

    /// <summary>Whether the last two gifts were of one kind.</summary>
    public bool getDoubleGiftInArray()
    {
        if (arraygift is not [.., var before, var last])
            return false;
        App.Log.Info($"{last} {before}");
        return before == last;
    }
}

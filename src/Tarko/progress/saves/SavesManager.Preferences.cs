/*
 * Gives typed access to single values in App.Prefs, apart from the XML saves, so the setters here
 * do not call save(). Flags are kept as the integers 1 and 0 through GetFlag and SetFlag, which
 * the roulette's part of the class uses too. DeleteSavesPlayerPrefs wipes the values that belong
 * to a player's progress, after which their getters fall back to the defaults.
 */
namespace Tarko;

// What is kept in the preference store: privacy choices, lives, holidays and developer mode.
public sealed partial class SavesManager
{
    /// <summary>
    /// These are the stored keys, which can differ from the property names: isHoliday is kept under
    /// isHolidayDay. A key left out survives the wipe, as the restrict_ choices, login_atempt and
    /// the review_chapter_ marks do. A new preference that belongs to progress has to be added
    /// here.
    /// </summary>
    private static readonly string[] KeysOfProgress =
    [
        "current_life", "is_LifeTimer_Active", "is_Attempts_Roulette", "attempts_Roulette", "is_first_Roulette",
        "is_roulette_timer_active", "isHolidayDay", "isWearPCostume", "isWearECostume", "IsSecretButtonActive",
        "show_tshirt_panel", "user_age",
    ];

    public bool restrict_push { get => GetFlag("restrict_push"); set => SetFlag("restrict_push", value); }

    public bool restrict_data { get => GetFlag("restrict_data"); set => SetFlag("restrict_data", value); }

    public bool restrict_analytic { get => GetFlag("restrict_analytic"); set => SetFlag("restrict_analytic", value); }

    public bool restrict_ads { get => GetFlag("restrict_ads"); set => SetFlag("restrict_ads", value); }

    public bool is_show_restrict_data { get => GetFlag("is_show_restrict_data"); set => SetFlag("is_show_restrict_data", value); }

    public int user_age { get => App.Prefs.GetInt("user_age", 1); set => App.Prefs.SetInt("user_age", value); }

    public bool isHoliday { get => GetFlag("isHolidayDay"); set => SetFlag("isHolidayDay", value); }

    public bool isWearPCostume { get => GetFlag("isWearPCostume"); set => SetFlag("isWearPCostume", value); }

    public bool isWearECostume { get => GetFlag("isWearECostume"); set => SetFlag("isWearECostume", value); }

    public bool show_tshirt_panel { get => GetFlag("show_tshirt_panel"); set => SetFlag("show_tshirt_panel", value); }

    public int login_atempt { get => App.Prefs.GetInt("login_atempt"); set => App.Prefs.SetInt("login_atempt", value); }

    public bool DSIsFirstLaunch { get => GetFlag("DSIsFirstLaunch"); set => SetFlag("DSIsFirstLaunch", value); }

    public bool isLifeTimerActive { get => GetFlag("is_LifeTimer_Active"); set => SetFlag("is_LifeTimer_Active", value); }

    /// <summary>Developer mode.</summary>
    public bool SecretButton
    {
        get => GetFlag("IsSecretButtonActive");
        set
        {
            // Stored before the listeners are called, so one that reads SecretButton sees the new
            // value. They are called even if the value is the same as before.
            SetFlag("IsSecretButtonActive", value);
            DevelopMode.OnChangeDevelopMode?.Invoke(value);
        }
    }

    /// <summary>The lives left, or -1 before any were stored.</summary>
    public int getLife() => App.Prefs.GetInt("current_life", -1);

    public void setLife(int lives) => App.Prefs.SetInt("current_life", lives);

    /// <summary>Whether the room's review prompt was offered before; from this call on, it was.</summary>
    public bool ShowReviewInChapter(int chapter)
    {
        // Each room has its own key: the first call for room 2 returns false and sets
        // review_chapter_2, and later calls return true. Asking therefore uses up the offer.
        var key = $"review_chapter_{chapter}";
        var wasOffered = GetFlag(key);
        SetFlag(key, true);
        return wasOffered;
    }

    public void DeleteSavesPlayerPrefs()
    {
        foreach (var key in KeysOfProgress)
            App.Prefs.Delete(key);
        // The wheel's cooldown is spread over six keys of its own, which are cleared by the method
        // that knows them.
        clearRouletteTimerSaveData();
    }

    /// <summary>
    /// Only a stored 1 counts as true. The fallback matters just while the key is absent:
    /// isFirstRoulette passes true, so it reads true until false is stored, and again after a wipe.
    /// </summary>
    private static bool GetFlag(string key, bool whenAbsent = false) => App.Prefs.GetInt(key, whenAbsent ? 1 : 0) == 1;

    private static void SetFlag(string key, bool value) => App.Prefs.SetInt(key, value ? 1 : 0);
}

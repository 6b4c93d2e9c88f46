/*
 * Flips developer options and wipes stored progress. A switch reads the present value, stores its
 * opposite and logs the new state. The full wipe deletes the documents in each save folder and
 * then the listed preference keys, and the quitting variant ends the game straight after it.
 */
namespace Tarko;

/// <summary>The developer panel's switches and wipes.</summary>
public sealed class DevelopPanel : Component
{
    private static readonly string[] Documents = ["saves.xml", "costumeXML.xml", "achievements.xml", "prefs.xml"];

    private static readonly string[] PreferenceKeys =
    [
        "current_life", "is_LifeTimer_Active", "Timer_y", "Timer_m", "Timer_d", "Timer_hh", "Timer_mm", "Timer_ss",
        "is_Attempts_Roulette", "attempts_Roulette", "Timer_roulette_y", "Timer_roulette_m", "Timer_roulette_d",
        "Timer_roulette_hh", "Timer_roulette_mm", "Timer_roulette_ss", "is_first_Roulette", "is_roulette_timer_active",
        "isHolidayDay", "isWearPCostume", "isWearECostume", "IsSecretButtonActive", "show_tshirt_panel", "user_age",
    ];

    public void SwitchOption(string option)
    {
        // Throws when the options are not loaded yet, rather than dropping the switch silently.
        var options = Options.Get ?? throw new InvalidOperationException("The options have not been loaded.");
        var isOn = !options.GetValue<bool>(option);
        options.SetValue(option, isOn);
        App.Log.Info($"{option}:{isOn}");
    }

    public void SwitchApplovinDebugger()
    {
        // Only a stored 1 counts as on, so from 0 the switch writes 1, and from 1 it writes 0.
        var isOn = App.Prefs.GetInt(ApplovinProvider.DebuggerKey) != 1;
        App.Prefs.SetInt(ApplovinProvider.DebuggerKey, isOn ? 1 : 0);
        App.Log.Info($"ApplovinDebugger:{isOn}");
    }

    /// <summary>The running game keeps what it has loaded, and writes it again when it next saves.</summary>
    public void ResetGameSaves()
    {
        // Both folders can be the same path, and Distinct then keeps it from being wiped twice.
        foreach (var folder in new[] { App.DataFolder, SavesManager.getI.persistentDataPath }.Distinct())
        {
            foreach (var document in Documents)
                new SafeFile(Path.Combine(folder, document)).Delete();
        }
        DeleteSavesPlayerPrefs();
        App.Log.Info("The progress has been reseted");
    }

    /// <summary>
    /// Called alone, it clears the listed keys without deleting the save documents.
    /// </summary>
    public void DeleteSavesPlayerPrefs()
    {
        foreach (var key in PreferenceKeys)
            App.Prefs.Delete(key);
    }

    public void DeleteAllSavesAndQuit()
    {
        ResetGameSaves();
        App.Quit();
    }
}

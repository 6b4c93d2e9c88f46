namespace Tarko;

// The values that the remote settings tune; every call reads the settings in force.
public sealed partial class SavesManager
{
    public int getDefaultLife() => GameSettings.GetSettings().life;

    /// <summary>The prize wheel's cooldown, in minutes.</summary>
    public float getDefaultRecoveryRouletteTime() => GameSettings.GetSettings().recovery_roulette_time;

    public int GetRotateRouletteInARow() => GameSettings.GetSettings().rotate_roulette_in_a_row;

    public bool activeRoulette() => GameSettings.GetSettings().active_roulette;

    public int getDefaultAttemptsRoulette() => GameSettings.GetSettings().count_roulette;

    public bool DSOtherLanguageAvailable() => GameSettings.GetSettings().DS_other_language1;

    public bool DSRUUKLanguageAvailable() => GameSettings.GetSettings().DS_ru_uk_language1;

    /// <summary>The stars that each room asks for.</summary>
    public int[] getRoomsFree2PlaySaves() => ChapterSettings.GetSettings().starsForUnlockChapter;

    /// <summary>A room that the remote list leaves out asks for none.</summary>
    public int getRoomsFree2PlaySaves(int chapterNum_in) => getRoomsFree2PlaySaves().ElementAtOrDefault(chapterNum_in);
}

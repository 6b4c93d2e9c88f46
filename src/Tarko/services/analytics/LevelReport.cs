/*
 * Builds names and event data for the current level from Game, LevelParams, SavesManager and
 * Wallet. Results starts from Name and adds to it, while WithAdvertCounts extends the object it is
 * given and returns it, so the calls can be chained.
 */
namespace Tarko;

/// <summary>The current level as the analytics services name and describe it.</summary>
internal static class LevelReport
{
    public static string World => $"World{Game.getI.currentChapter}";

    /// <summary>
    /// Level 5 of chapter 2 gives Level_05 here, Level_2_05 in EngineName and Level_05_2 in Name.
    /// </summary>
    public static string Level => $"Level_{Game.getI.currentLevel:00}";

    /// <summary>The engine analytics puts the chapter first, unlike <see cref="Name"/>.</summary>
    public static string EngineName => $"Level_{Game.getI.currentChapter}_{Game.getI.currentLevel:00}";

    public static EventData Name() => new() { ["LevelName"] = $"{Level}_{Game.getI.currentChapter}" };

    public static EventData Results()
    {
        var (data, level) = (Name(), LevelParams.getInstance());
        data["StarsCompleted"] = $"Stars_{level.getNumOfStars()}";
        data["PuzzleCollected"] = level.isLevelWithPuzzle ? EventData.TextOf(level.getIsPuzzleCollected()) : "NA";
        data["TotalStars"] = SavesManager.getI.getNumOfCollectedStars();
        data["Outfit"] = Game.getI.currentSkin;
        return data;
    }

    public static EventData WithAdvertCounts(this EventData data)
    {
        data["inters"] = Count(Wallet.INERSTITIAL_COUNTER);
        data["rewards"] = Count(Wallet.REWARDED_COUNTER);
        return data;
    }

    /// <summary>
    /// Gives 0 while there is no wallet.
    /// </summary>
    private static int Count(string counter) => Wallet.Get?.GetValue<int>(counter) ?? 0;
}

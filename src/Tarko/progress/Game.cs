namespace Tarko;

/// <summary>Where the player is and what the hero wears.</summary>
public sealed class Game
{
    private const int ProgressPerRoom = 100;

    private string sceneBeforeRoulette = "";
    private string levelBeforeWardrobe = "";

    public static Game getI => App.Shared<Game>();

    /// <summary>The scene that the prize wheel returns to.</summary>
    public static string lastSceneForRoulette { get => getI.sceneBeforeRoulette; set => getI.sceneBeforeRoulette = value; }

    /// <summary>The level scene that the wardrobe returns to.</summary>
    public static string lastLevelName { get => getI.levelBeforeWardrobe; set => getI.levelBeforeWardrobe = value; }

    /// <summary>The current room. Saved, so it outlasts the run.</summary>
    public int currentChapter { get => SavesManager.getI.getCurrentChapter(); set => SavesManager.getI.setCurrentChapter(value); }

    /// <summary>The level within the room; 0 until one has been chosen in this run.</summary>
    public int currentLevel { get; set; }

    public string currentSkin => SavesManager.getI.getCurrentSkin();

    /// <summary>Room and level in one number: 207 is room 2, level 7.</summary>
    public static int GetProgressLevelNum(int chapterIndex, int levelIndex) => levelIndex + ProgressPerRoom * chapterIndex;

    /// <summary>The level's number counted through the whole game, from 1 to 124.</summary>
    public static int CalculateOverallLevel(int chapterIndex, int levelIndex)
    {
        if (chapterIndex is < Campaign.TutorialRoom or > Campaign.LastRoom || levelIndex is < 0 or > Campaign.LevelsPerRoom)
            App.Log.Error($"Неверный индекс главы или уровня: chapter:{chapterIndex}, level:{levelIndex}");
        return chapterIndex == Campaign.TutorialRoom
            ? levelIndex
            : Campaign.TutorialLevels + Campaign.LevelsPerRoom * (chapterIndex - 1) + levelIndex;
    }

    public int GetProgressLevelIndex() => GetProgressLevelNum(currentChapter, currentLevel);
}

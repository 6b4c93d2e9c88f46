namespace Tarko;

/// <summary>Makes every scene change, nearly always by way of the preload scene. Screens close their curtain first.</summary>
[Hears("reload_level", "to_levels_menu", "to_next_level")]
public sealed class GlobalScenesManager
{
    public GlobalScenesManager()
    {
        NotificationCenter.getI.addCallback("reload_level", reloadCurrentLevel);
        NotificationCenter.getI.addCallback("to_levels_menu", toLevelsMenu);
        NotificationCenter.getI.addCallback("to_next_level", toNextLevel);
    }

    public static GlobalScenesManager instance => App.Shared<GlobalScenesManager>();

    /// <summary>The name of the scene that is to be loaded next, or was loaded last.</summary>
    public string currentLevel { get; set; } = "none";

    /// <summary>The level is being played again.</summary>
    public bool isReloaded { get; set; }

    /// <summary>The level is entered from a comic.</summary>
    public bool isBlack { get; set; }

    private static Game Game => Game.getI;

    /// <summary>Opens a scene without the preload scene, and leaves the time scale and <see cref="currentLevel"/> alone.</summary>
    public static void LoadDirectly(string scene) => App.Scenes.Load(ExistingOrMainMenu(scene));

    public void loadLevelWithName(string name_in) => Enter(name_in);

    public void reloadCurrentLevel(object? sender = null) => Enter(App.Scenes.Name, again: true);

    public void toMainMenu(object? sender = null) => Enter(SceneNames.MainMenu);

    public void toRoomsMenu(object? sender = null) => Enter(SceneNames.Rooms);

    public void toPuzzleMenu(object? sender = null) => Enter(SceneNames.Puzzle);

    public void toRouletteScene(object? sender = null) => Enter(SceneNames.Roulette);

    public void toShopMenu(object? sender = null)
    {
        isReloaded = false;
        App.Time.Scale = 1;
        LoadDirectly(SceneNames.Shop);
    }

    /// <summary>The tutorial has no list of levels, so from there the way leads to the rooms.</summary>
    public void toLevelsMenu(object? sender = null)
    {
        if (Game.currentChapter != Campaign.TutorialRoom)
        {
            Enter(SceneNames.Levels);
            return;
        }
        if (SavesManager.getI.getAvailableChapter(1))
            Game.currentChapter = 1;
        toRoomsMenu();
    }

    /// <summary>Where there is no next level, be it only missing from this build, the way leads to the list of levels.</summary>
    public void toNextLevel(object? sender = null)
    {
        isReloaded = false;
        App.Log.Info($"toNextLevel:{Game.currentChapter}-{Game.currentLevel}");
        switch (Game.currentChapter, Game.currentLevel)
        {
            case (Campaign.TutorialRoom, Campaign.TutorialLevels):
                App.Log.Info("We are here");
                (Game.currentChapter, Game.currentLevel) = (1, 1);
                LoadDirectly(SceneNames.Comics);
                break;
            case (_, Campaign.LastStoryLevel):
                LoadDirectly(SceneNames.Comics);
                break;
            case (_, Campaign.LevelsPerRoom):
            case var (room, level) when !App.Scenes.Exists(SceneOf(room, level + 1)):
                toLevelsMenu();
                break;
            default:
                Game.currentLevel++;
                Enter(SceneOfCurrentLevel());
                break;
        }
    }

    public void loadLevel(bool isBlack_in)
    {
        isBlack = isBlack_in;
        currentLevel = SceneOfCurrentLevel();
        loadScene();
    }

    public void LoadLevel(int chapter, int level, bool isBlack_in)
    {
        (Game.currentChapter, Game.currentLevel) = (chapter, level);
        loadLevel(isBlack_in);
    }

    /// <summary>
    /// Catches up with a level that was opened without any being chosen, as the workbench and the tests do.
    /// A scene that is not part of the campaign stands in for the first level of the forest.
    /// </summary>
    internal void AdoptOpenLevel()
    {
        if (Game.currentLevel != 0)
            return;
        currentLevel = App.Scenes.Name;
        (Game.currentChapter, Game.currentLevel) = LevelsConfigManager.getI.Locate(currentLevel) ?? (1, 1);
    }

    internal static string ExistingOrMainMenu(string scene)
    {
        if (App.Scenes.Exists(scene))
            return scene;
        App.Log.Error($"There is no scene '{scene}'; opening the main menu instead.");
        return SceneNames.MainMenu;
    }

    private static string SceneOfCurrentLevel() => SceneOf(Game.currentChapter, Game.currentLevel);

    private static string SceneOf(int room, int level) => LevelsConfigManager.getI.getLevelConfig(room, level).Text("path");

    private static void loadScene()
    {
        App.Time.Scale = 1;
        App.Scenes.Load(SceneNames.Preload);
    }

    private void Enter(string scene, bool again = false)
    {
        isReloaded = again;
        currentLevel = scene;
        loadScene();
    }
}

namespace Tarko;

/// <summary>The root of a level: reports its start, pauses and resumes it, and turns its completion into the win.</summary>
[Hears(PauseEvent, ResumeEvent, CompletedEvent, FailedEvent, Free2PlayManager.LIFE_IS_ENDED)]
[Posts(NextLevelEvent)]
public sealed class Level : EventComponent
{
    public const string PauseEvent = "pause_button_pressed";
    public const string ResumeEvent = "to_close_pause_menu";
    public const string CompletedEvent = "level_completed";
    public const string FailedEvent = "levelFailed";
    public const string NextLevelEvent = "to_next_level";

    private const int WinterRoom = 4;
    private const string IndoorWinterScene = "2BarnaclesOnStart_Level";
    private const int BackgroundOrder = -1;

    private static readonly Vector3 SnowPosition = new(5, 8, -13);
    private static readonly Vector3 PausePanelPosition = new(4.8f, 3.2f, -2);

    /// <summary>The open level as the log names it: "Level_2_07".</summary>
    public static string Title => FormattableString.Invariant($"Level_{Game.getI.currentChapter}_{Game.getI.currentLevel:00}");

    public bool isPaused { get; private set; }

    public bool isLevelComplete { get; private set; }

    public bool isLevelFailed { get; private set; }

    /// <summary>Whether the level is under a roof: the ice cave by its name, and any level whose theme is a room.</summary>
    private bool IsIndoors => App.Scenes.Name.Contains(IndoorWinterScene, StringComparison.Ordinal) || Look.At(Owner).Indoors;

    private SceneObject PausePanel => Child("UI/level_pause_ui");

    public void PressEscape()
    {
        if (isLevelComplete)
            return;
        if (isPaused)
            closePauseMenu();
        else
            pauseLevel();
    }

    public void pauseLevel(object? sender = null)
    {
        // The pause window would open behind the wardrobe's lesson, out of reach. Behind a curtain that is still moving it
        // would be hidden, and time would stop the curtain: the screen would seem to hang. Either is over within a second.
        if (UI_Shop.IsOpen || RestartLayer.IsOnScreen)
            return;
        App.Log.Info("Pause level");
        SoundsManager.getI.callAction("allsounds_pause");
        isPaused = true;
        PausePanel.LocalPosition = PausePanelPosition;
        PausePanel.SetActive(true);
        App.Time.Scale = 0;
    }

    public void closePauseMenu(object? sender = null)
    {
        App.Log.Info("Close pause menu");
        App.Time.Scale = 1;
        SoundsManager.getI.callAction("allsounds_unpause");
        isPaused = false;
        PausePanel.SetActive(false);
    }

    /// <summary>Only noted: it is the hero who asks for the restart.</summary>
    public void levelFailed(object? sender = null)
    {
        App.Log.Info("LEVEL FAILED");
        isLevelFailed = true;
    }

    public void lifeIsEnded(object? sender = null) => SoundsManager.getI.callAction("allsounds_stop");

    public void levelCompleted(object? sender = null)
    {
        SoundsManager.getI.callAction("allsounds_stop");
        AnalyticManager.LevelComplete();
        App.Log.Info($"++++++> LevelComplete {Title}");
        var (room, level) = (Game.getI.currentChapter, Game.getI.currentLevel);
        if (room == Campaign.TutorialRoom && level < Campaign.TutorialLevels)
        {
            Post(NextLevelEvent);
            return;
        }
        (isLevelComplete, isPaused) = (true, false);
        App.Time.Scale = 1;
        Child("UI/gameplay_ui_container").SetActive(false);
        Child("UI/level_complete_panel").SetActive(true);
        var found = LevelParams.getInstance();
        SavesManager.getI.saveLevelResults(room, level, found.getNumOfStars(), found.getIsPuzzleCollected(), found.isHelped);
    }

    protected override void OnCreate()
    {
        Listen(PauseEvent, pauseLevel);
        Listen(CompletedEvent, levelCompleted);
        Listen(ResumeEvent, closePauseMenu);
        Listen(FailedEvent, levelFailed);
        Listen(Free2PlayManager.LIFE_IS_ENDED, lifeIsEnded);
        if (Game.getI.currentChapter == WinterRoom && !IsIndoors)
            Template.Load("prefabs/particles/Snow Particle").Instantiate(position: SnowPosition);
        App.Log.Info($"-----> LevelStart {Title}");
        AnalyticManager.LevelStart();
        Owner.FindChild("level_container/background/graphics")?.Find<Sprite>()?.Order = BackgroundOrder;
    }

    protected override void OnFrame()
    {
        if (!isLevelComplete && App.Input.BackPressed && !UI_Shop.IsOpen && App.Input.TakeBack())
            PressEscape();
    }

    protected override void OnAppFocus(bool hasFocus)
    {
        var isLeaving = RestartLayer.restartingProcess;
        if (hasFocus ? isPaused && isLeaving : !isPaused && !isLeaving && !Free2PlayManager.instance.isShowAd)
            PressEscape();
    }
}

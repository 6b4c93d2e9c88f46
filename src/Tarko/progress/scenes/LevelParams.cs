namespace Tarko;

/// <summary>On a level's root: how the level begins, and what has been picked up during this visit.</summary>
[Hears("star_collected", "puzzle_collected"), Posts("PlayLevelMusic")]
public sealed class LevelParams : EventComponent
{
    /// <summary>The hero starts at the entrance door.</summary>
    public bool tarkoBeginOnEnter = true;

    public bool toShowDebug = true;

    /// <summary>On a fresh entry the entrance door opens to let him out.</summary>
    public bool toOpenDoor = true;

    public bool isForceChapter;
    public bool enableSoundsInLevel;

    public bool isLevelWithPuzzle => numOfPuzzle != LevelsConfigManager.NoPiece;

    public int numOfPuzzle { get; private set; } = LevelsConfigManager.NoPiece;

    public bool isPuzzleWasTakedBefore { get; private set; }

    public int numOfFoundedStars { get; private set; }

    public bool isPuzzleCollected { get; private set; }

    public bool isHelped { get; set; }

    public static LevelParams getInstance() => App.FindService<LevelParams>() ?? App.Scenes.Get("level_template").Get<LevelParams>();

    /// <summary>In developer mode every win is a perfect one.</summary>
    public int getNumOfStars() => SavesManager.getI.SecretButton ? Campaign.StarsPerLevel : numOfFoundedStars;

    public bool getIsPuzzleCollected() => SavesManager.getI.SecretButton ? isLevelWithPuzzle : isPuzzleCollected;

    public void GetChapter(float value)
    {
        if (isForceChapter)
            Game.getI.currentChapter = (int)value;
    }

    /// <summary>Takes the pictures off the designer's markers, the objects tagged "debug".</summary>
    public void checkDebug()
    {
        foreach (var marker in App.Scenes.FindAllTagged("debug"))
            marker.Find<Sprite>()?.Remove();
    }

    protected override void OnCreate()
    {
        App.Provide(this);
        Listen("star_collected", OnStarCollected);
        Listen("puzzle_collected", OnPuzzleCollected);

        GlobalScenesManager.instance.AdoptOpenLevel();
        var (room, level) = (Game.getI.currentChapter, Game.getI.currentLevel);
        numOfPuzzle = LevelsConfigManager.getI.getLevelConfig(room, level).Int("puzzle_part_num");
        isPuzzleWasTakedBefore = SavesManager.IsPieceFound(SavesManager.getI.getLevelSaves(room, level));
    }

    protected override void OnStart()
    {
        checkDebug();
        StartSounds();
        StartMusic();
    }

    // The level opens its scene's sound table itself, and only then lets the paused sounds go on. A table that is there
    // already was opened by an object that made a sound before the level had begun: that object is at fault.
    private static void StartSounds()
    {
        if (AudioObjects.SoundEvents is not null)
        {
            App.Log.Error("The level has an EventSounds object already.");
            return;
        }
        AudioObjects.CreateSoundEvents();
        SoundsManager.getI.callAction("allsounds_unpause");
    }

    private static void StartMusic()
    {
        if (AudioObjects.Music is not { } music)
            return;
        NotificationCenter.getI.postNotification("PlayLevelMusic");
        music.Receive("fadeout");
    }

    private void OnStarCollected(object? sender) => numOfFoundedStars++;

    private void OnPuzzleCollected(object? sender) => isPuzzleCollected = true;
}

namespace Tarko;

/// <summary>Picks the music: the menu's in the menus, the chapter's in a level. It lives for the whole run.</summary>
public sealed class GameMusicController_new : Component
{
    private const string MenuMusic = "main_menu";

    private static readonly string[] namescenes =
        [SceneNames.MainMenu, SceneNames.Rooms, SceneNames.Levels, SceneNames.Comics, SceneNames.Puzzle, SceneNames.Preload];

    private bool afterStart;

    public static GameMusicController_new GetI => AudioObjects.EnsureMusic().Get<GameMusicController_new>();

    public string LastMusic { get; private set; } = "";

    /// <summary>The scene in which the music was last paused, or from which the last change of scene set out.</summary>
    public string LastScene { get; private set; } = "";

    /// <summary>The scene whose music is wanted.</summary>
    public string CurrentScene { get; private set; } = "";

    private EventSounds eventSounds => Get<EventSounds>();

    private PlaylistController controller => Get<PlaylistController>();

    private static bool IsMusicOn => SavesManager.getI.getMusic();

    private static string ChapterMusic => $"chapter_{Game.getI.currentChapter}";

    protected override void OnCreate()
    {
        // The main menu brings a music object with it every time that it is opened; the first one stays.
        if (App.FindService<GameMusicController_new>() is not null)
        {
            Owner.SetActive(false);
            Owner.Destroy();
            return;
        }
        App.Provide(this);
        Owner.KeepAcrossScenes();
    }

    protected override void OnStart()
    {
        NotificationCenter.getI.addCallback("will_change_scene", changeScene);
        NotificationCenter.getI.addCallback("PlayLevelMusic", PlayLevelMusic);
    }

    protected override void OnFrame()
    {
        if (afterStart || !controller.IsReady)
            return;
        afterStart = true;
        GetCurrentScene();
        if (IsMusicOn)
            CallAction(MenuMusic);
    }

    public void CallAction(string name)
    {
        LastMusic = name;
        eventSounds.Receive(name);
    }

    public string getMusicInScene(string n_scene) => namescenes.Contains(n_scene) ? MenuMusic : ChapterMusic;

    public string GetCurrentScene() => CurrentScene = App.Scenes.Name;

    public bool IsLevel() => !namescenes.Contains(App.Scenes.Name);

    /// <summary>The menu's music starts behind the curtain; a chapter's waits until its level has started.</summary>
    public void changeScene(object? sender)
    {
        LastScene = App.Scenes.Name;
        CurrentScene = GlobalScenesManager.instance.currentLevel;
        if (NewMusic() is MenuMusic)
            CallAction(MenuMusic);
    }

    public void PlayLevelMusic(object? sender)
    {
        if (NewMusic() is { } music)
            CallAction(music);
    }

    public void switchMusicState(bool state)
    {
        if (!state)
        {
            LastScene = GetCurrentScene();
            CallAction("music_pause");
        }
        else if (checkLastMusic())
        {
            CallAction("music_resume");
            LastMusic = getMusicInScene(CurrentScene);
        }
    }

    /// <summary>Whether this is still the scene in which the music was paused. If not, starts this scene's music afresh.</summary>
    public bool checkLastMusic()
    {
        if (GetCurrentScene() == LastScene)
            return true;
        singSongInLevel();
        return false;
    }

    public void singSongInLevel() => CallAction(getMusicInScene(CurrentScene));

    /// <summary>The music of the wanted scene, or null when nothing needs to be started.</summary>
    private string? NewMusic() =>
        IsMusicOn && CurrentScene != LastScene && getMusicInScene(CurrentScene) is var music && music != LastMusic ? music : null;
}

/*
 * Checks which tune plays as the player moves between scenes, and that fades and pauses reach the
 * mixed samples. Each test gets its own game, opened in a main menu that holds the playlist
 * object. GoTo then imitates a change of scene, and the tests compare the list of fired names or
 * the playlist's current tune and volume.
 */
namespace Tarko.Tests;

public sealed class MusicTests : IDisposable
{
    private const string Level = "castle_Level_01";
    private const string WithMusicObject = "objects: [{ use: PlaylistController }]";

    private readonly TestGame game = TestGame.WithScene(WithMusicObject, name: SceneNames.MainMenu);

    /// <summary>
    /// The chapter set here is why a level's music is expected as chapter_2.
    /// </summary>
    public MusicTests() => Game.getI.currentChapter = 2;

    private static PlaylistController Playlist => GameMusicController_new.GetI.Get<PlaylistController>();

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_tune_is_started_only_when_the_player_goes_between_menus_and_levels()
    {
        // The opening fires main_menu, the first level chapter_2 and the return to the levels menu
        // main_menu again. The repeated level and the moves from menu to menu fire nothing.
        foreach (var scene in new[] { SceneNames.Levels, SceneNames.Roulette, Level, Level, SceneNames.Levels, SceneNames.Rooms })
            GoTo(scene);
        // This scene brings a second playlist object, which must not stay beside the one that came
        // along from the start.
        GoTo(SceneNames.MainMenu, WithMusicObject);

        Assert.Equal(["main_menu", "chapter_2", "main_menu"], Sounds);
        Assert.Single(App.Scenes.FindAll<PlaylistController>(includeInactive: true));
    }

    /// <summary>
    /// Staying in the level resumes the paused tune. A menu starts its own tune, while the shop
    /// reached from a level starts the chapter's tune afresh.
    /// </summary>
    [Theory]
    [InlineData(null, "music_resume", "castle")]
    [InlineData(SceneNames.Levels, "main_menu", "menu")]
    [InlineData(SceneNames.Shop, "chapter_2", "castle")]
    public void Switched_on_again_the_music_resumes_or_starts_afresh(string? nextScene, string fired, string tune)
    {
        GoTo(Level);
        GameMusicController_new.GetI.switchMusicState(false);
        SavesManager.getI.setMusic(false);
        AudioObjects.Music!.Receive("fadeout");
        if (nextScene is not null)
            GoTo(nextScene);
        Assert.False(Playlist.IsPlaying);

        GameMusicController_new.GetI.switchMusicState(true);

        Assert.Equal(["main_menu", "chapter_2", "music_pause", "fadeout", fired], Sounds);
        Assert.Equal((true, tune), (Playlist.IsPlaying, Playlist.Current?.Name));
    }

    /// <summary>
    /// Levels 1 and 25 have a piece of their own; another level, or music switched off, gives the
    /// menu piece.
    /// </summary>
    [Theory]
    [InlineData(1, true, "castle_intro", "castle")]
    [InlineData(25, true, "castle_outro", "menu")]
    [InlineData(7, true, "menu", "menu")]
    [InlineData(1, false, "menu", "menu")]
    public void A_comics_piece_leads_into_the_next_tune_at_full_volume(int level, bool musicOn, string piece, string next)
    {
        Game.getI.currentLevel = level;
        SavesManager.getI.setMusic(musicOn);
        GoTo(SceneNames.Comics, "objects: [{ name: comic, ComicsMusicController: }]");
        // Here fadein takes the music down to silence and fadeout brings it back, as the levels
        // expected in the next test show.
        AudioObjects.Music!.Receive("fadein");
        Assert.Equal((piece, 0), (Playlist.Current?.Name, Playlist.Volume));

        // Long enough for the piece to end. The next tune must be at volume 1 although the fade
        // had left it at 0.
        game.Wait(30);
        Assert.Equal((next, 1), (Playlist.Current?.Name, Playlist.Volume));
    }

    [Fact]
    public void Fades_and_pauses_reach_the_device()
    {
        var mixer = new Mixer();
        App.Provide(mixer);
        // The order matters, as each event acts on the state the last one left: fadeout undoes
        // fadein, and music_resume undoes music_pause.
        foreach (var (name, audible) in
            new[] { ("chapter_1", true), ("fadein", false), ("fadeout", true), ("music_pause", false), ("music_resume", true) })
        {
            GameMusicController_new.GetI.CallAction(name);
            // Only the last half second of three is measured, to give a fade time to finish.
            var level = new SoundLevels(mixer.Read(3)).Between(2.5, 3).Mean;
            // A level between -80 and -35 dB fails either way, so a half-finished fade is not
            // accepted.
            Assert.True(audible ? level > -35 : level < -80, $"{level} dB after {name}");
        }
    }

    /// <summary>Changes the scene with the posts that the preload scene and a level make.</summary>
    private void GoTo(string scene, string yaml = "objects: []")
    {
        Open(SceneNames.Preload, "objects: []");
        GlobalScenesManager.instance.currentLevel = scene;
        // Posted while the preload scene is open and after currentLevel is set, so a receiver can
        // already read where the player is going.
        Post("will_change_scene");
        Open(scene, yaml);
        if (scene == Level)
            Post("PlayLevelMusic");
    }

    private void Open(string scene, string yaml)
    {
        App.Scenes.Load(SceneFile.Parse(TestGame.Content, scene, yaml));
        game.Step();
    }
}

namespace Tarko.Tests;

/// <summary>
/// Plays on content in which the screens and levels that it visits are empty, so that only the way between them is
/// tested.
/// </summary>
public sealed class SceneFlowTests : IDisposable
{
    private const string BareLevel = "objects: [{ name: level_template, LevelParams: }]";

    /// <summary>
    /// Scenes that are not named here, such as preload_scene, run with their real content. A test
    /// that leads to another heavy screen should add it.
    /// </summary>
    private static readonly string[] BareScenes =
    [
        "Comics", "choose_levels", "choose_rooms", "main_menu",
        "home_Level_04", "forest_Level_01", "castle_Level_02", "castle_Level_30",
    ];

    private readonly Sandbox bareContent = new();
    private readonly HeadlessGame game;
    private readonly List<string> visited = [];

    public SceneFlowTests()
    {
        var real = TestGame.Content.Files("scenes", ".yaml").Concat(TestGame.Content.Files("levels", ".yaml")).ToList();
        foreach (var scene in BareScenes)
        {
            var hidden = real.Find(path => Path.GetFileNameWithoutExtension(path) == scene);
            var file = new FileInfo(bareContent.PathOf(hidden ?? $"scenes/{scene}.yaml"));
            file.Directory!.Create();
            File.WriteAllText(file.FullName, SceneNames.IsLevel(scene) ? BareLevel : "objects: []");
        }
        var content = new ContentLibrary([ContentLibrary.LocateFolder(), bareContent.Folder], TarkoApp.Assemblies);
        game = new HeadlessGame(content, new GameSetup());
        // Attached once the game exists, so visited starts with the first scene loaded after this.
        App.Scenes.Loaded += visited.Add;
    }

    private static GlobalScenesManager Flow => GlobalScenesManager.instance;

    public void Dispose()
    {
        // The game goes first, because its content library still refers to the folder that is
        // deleted next.
        game.Dispose();
        bareContent.Dispose();
    }

    /// <summary>
    /// The last number is the room times 100 plus the level. After level 4 of room 0 comes room 1,
    /// level 1, hence 101, and Comics opens without the preload scene. Levels 25 and 30 leave the
    /// place as it was, 225 and 230, since a comic or the list of levels comes next. From room 0
    /// the levels' menu turns into the rooms' menu and the room becomes 1, hence 102.
    /// </summary>
    [Theory]
    [InlineData("to_next_level", 0, 3, "preload_scene home_Level_04", 4)]
    [InlineData("to_next_level", 0, 4, "Comics", 101)]
    [InlineData("to_next_level", 2, 25, "Comics", 225)]
    [InlineData("to_next_level", 2, 29, "preload_scene castle_Level_30", 230)]
    [InlineData("to_next_level", 2, 30, "preload_scene choose_levels", 230)]
    [InlineData("to_levels_menu", 0, 2, "preload_scene choose_rooms", 102)]
    [InlineData("to_levels_menu", 3, 2, "preload_scene choose_levels", 302)]
    public void A_levels_end_leads_where_it_should(string request, int room, int level, string route, int placeAfter)
    {
        (Game.getI.currentChapter, Game.getI.currentLevel, Flow.isReloaded) = (room, level, true);
        Post(request);
        game.Wait(0.5f);
        Assert.Equal((route, placeAfter, false), (string.Join(' ', visited), Game.getI.GetProgressLevelIndex(), Flow.isReloaded));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void The_preload_curtain_is_off_only_for_a_level_entered_afresh()
    {
        // The order matters: each change starts from the scene in which the one before ended, and
        // the reload needs the level that was opened just before it.
        Assert.False(CurtainIsUp(() => Flow.LoadLevel(1, 1, isBlack_in: false)));
        Assert.True(CurtainIsUp(() => Flow.reloadCurrentLevel()));
        Assert.False(CurtainIsUp(() => Flow.loadLevelWithName("forest_Level_01")));
        Assert.True(CurtainIsUp(() => Flow.toRoomsMenu()));
        Assert.True(CurtainIsUp(() => Flow.loadLevel(isBlack_in: true)));

        bool CurtainIsUp(Action change)
        {
            // Time is stopped beforehand to show that a change of scene gets through all the same
            // and sets the scale back to 1.
            App.Time.Scale = 0;
            change();
            // The curtain has to be looked at after a single step, while the change is still under
            // way; half a second later the new scene is there.
            game.Step();
            var isUp = Shows("reload_layer");
            game.Wait(0.5f);
            Assert.Equal((Flow.currentLevel, 1), (App.Scenes.Name, App.Time.Scale));
            return isUp;
        }
    }

    [Fact]
    public void A_missing_scene_is_logged_and_the_main_menu_opens()
    {
        Flow.loadLevelWithName("moon_Level_01");
        game.Wait(0.5f);
        Assert.Equal("main_menu", App.Scenes.Name);
        Assert.Contains("moon_Level_01", Assert.Single(game.Errors).Message);
    }

    [Fact]
    public void A_next_level_that_is_not_in_the_build_leads_to_the_list_of_levels()
    {
        // Changed only in the loaded configuration. Unlike a missing scene asked for by name, this
        // ends in the list of levels without an error.
        LevelsConfigManager.getI.getLevelConfig(2, 3).SetAttributeValue("path", "moon_Level_03");
        (Game.getI.currentChapter, Game.getI.currentLevel) = (2, 2);
        Flow.toNextLevel();
        game.Wait(0.5f);
        Assert.Equal(("choose_levels", 0), (App.Scenes.Name, game.Errors.Count));
    }

    [Fact]
    public void A_level_opened_directly_knows_its_place_counts_its_finds_and_restarts()
    {
        // Opened without going through Flow, so the level has to work out its own place: castle is
        // room 2, which gives 202.
        game.Open("castle_Level_02");
        Post("star_collected");
        var visit = LevelParams.getInstance();
        Assert.Equal((202, true), (Game.getI.GetProgressLevelIndex(), visit.isLevelWithPuzzle));
        Assert.Equal((1, false), (visit.getNumOfStars(), visit.getIsPuzzleCollected()));
        // The secret button reports full marks, 3 stars and the piece, although one star was
        // found. The restart below checks the raw count instead.
        SavesManager.getI.SecretButton = true;
        Assert.Equal((3, true), (visit.getNumOfStars(), visit.getIsPuzzleCollected()));

        Post("reload_level");
        game.Wait(0.5f);
        Assert.Equal(("castle_Level_02", true, 0), (App.Scenes.Name, Flow.isReloaded, LevelParams.getInstance().numOfFoundedStars));
        // The level that was left must have taken its listeners out, or later events would still
        // reach it.
        Assert.Empty(NotificationCenter.getI.AbandonedListeners());
    }

    [Fact]
    public void Each_room_hides_its_twelve_pieces_in_the_even_levels()
    {
        Assert.All(Campaign.StoryRooms, room =>
        {
            var pieces = LevelsConfigManager.getI.RoomConfig(room).Elements().Select(level => level.Int("puzzle_part_num")).ToList();
            // The list counts from 0, so half = 1 reads place 1, which is level 2, and half = 12
            // reads level 24. Sorting lets the pieces lie in any order. The other 18 of the 30
            // levels have none.
            Assert.Equal(Enumerable.Range(1, 12), Enumerable.Range(1, 12).Select(half => pieces[2 * half - 1]).Order());
            Assert.Equal(18, pieces.Count(piece => piece == LevelsConfigManager.NoPiece));
        });
    }
}

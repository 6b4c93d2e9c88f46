using System.Globalization;
using Tarko.Platform;
using static Tarko.AchivementConstant;

namespace Tarko.Tests;

/// <summary>Whole visits to the game, from a fresh data folder and by taps alone.</summary>
public class JourneyTests
{
    private const int Forest = 1;
    private const int Castle = 2;
    private const int Island = 3;
    private const int Winter = 4;
    private const float ShopPageHalfWidth = 2.8f;
    private const int ShopPages = 6;

    private static SavesManager Saves => SavesManager.getI;

    [Fact]
    public void A_new_player_finds_every_screen_and_a_second_start_finds_everything_kept()
    {
        using var sandbox = new Sandbox();
        int lives;
        using (var game = sandbox.NewGame())
        {
            game.Open(TarkoApp.FirstScene);
            Script.Parse(TestGame.Content.ReadText("scripts/first_visit.play")).Play(game);
            Assert.False(game.App.QuitRequested);
            Assert.Equal((2, "live"), (Wallet.Get!.GetValue<int>("RewardedCounter"), Saves.getLastGiftInArray()));
            lives = Saves.getLife();
        }

        using var again = sandbox.StartGame();
        Assert.Equal(
            (6, true, false), (Saves.getNumOfCollectedStars(), Saves.getAvailableLevel(Forest, 2), Saves.getAvailableLevel(Forest, 3)));
        Assert.Equal((false, lives), (Saves.getMusic(), Saves.getLife()));
        AssertEarned(achievement_meet_tarko);

        again.Wait(1);
        again.Tap("play_btn");
        again.Arrive(SceneNames.Rooms);
        again.Tap("cards");
        again.Arrive(SceneNames.Levels);
        again.Tap("level_2");
        again.Arrive("forest_Level_02");
        Assert.Equal("pirate", TarkoController.Current.currentSkin);
    }

    [Fact]
    public void The_forest_can_be_played_from_end_to_end_with_everything_found()
    {
        using var sandbox = new Sandbox();
        using var game = sandbox.StartGame();
        var comics = WatchComics();

        PlayFromTheStart(game);

        Assert.Equal((90, 12), (Saves.getNumOfCollectedStarsInChapter(Forest), Saves.getNumCollectedPuzzleItems(Forest)));
        Assert.Equal(["1-1", "1-25"], comics);
        AssertEarned(
            achievement_forest_story, achievement_theres_so_many_stars_in_the_forest, achievement_puzzle_1, achievement_first_50_stars);
    }

    [Fact]
    public void The_castle_follows_the_forest_and_can_be_played_from_end_to_end_with_everything_found()
    {
        using var sandbox = new Sandbox();
        using var game = sandbox.StartGame();
        var comics = WatchComics();
        PlayFromTheStart(game);

        PlayNextChapter(game, Castle);

        Assert.Equal((90, 12), (Saves.getNumOfCollectedStarsInChapter(Castle), Saves.getNumCollectedPuzzleItems(Castle)));
        Assert.Equal(["1-1", "1-25", "2-1", "2-25"], comics);
        AssertEarned(
            achievement_fantasy_story, achievement_this_castle_full_of_stars, achievement_puzzle_2,
            achievement_150_stars_and_want_more);
    }

    [Fact]
    public void The_island_follows_the_castle_and_can_be_played_from_end_to_end_with_everything_found()
    {
        using var sandbox = new Sandbox();
        using var game = sandbox.StartGame();
        var comics = WatchComics();
        PlayFromTheStart(game);
        foreach (var chapter in new[] { Castle, Island })
            PlayNextChapter(game, chapter);

        // The quick way through the sand-glass's level, from the list, earns the speed prize.
        game.Tap("level_16");
        var race = LevelId.Parse("3-16");
        game.Arrive(race.Scene(TestGame.Content));
        game.PlayToTheEnd(Script.Parse(TestGame.Content.ReadText(Path.ChangeExtension(race.SolutionPath(TestGame.Content), ".fast.play"))));
        Assert.Equal(Outcome.Won, game.Referee.Score.Outcome);

        Assert.Equal((90, 12), (Saves.getNumOfCollectedStarsInChapter(Island), Saves.getNumCollectedPuzzleItems(Island)));
        Assert.Equal(["1-1", "1-25", "2-1", "2-25", "3-1", "3-25"], comics);
        AssertEarned(
            achievement_island_story, achievement_island_with_stars, achievement_puzzle_3, achievement_where_can_i_store_200_stars,
            achievement_250_stars_my_precious, achievement_frogs_also_love_to_play_football, achievement_concert_of_my_dream,
            achievement_yo_ho_ho, achievement_fast_and_nimble);
    }

    [Fact]
    public void The_whole_game_from_a_fresh_save_to_his_front_door_earns_every_achievement_and_ends_with_the_credits()
    {
        using var sandbox = new Sandbox();
        using var game = sandbox.StartGame();
        var comics = WatchComics();
        List<string> credits = [];
        App.Scenes.Loaded += scene => credits.AddRange(scene == SceneNames.Credits ? [scene] : []);

        PlayFromTheStart(game);
        Misadventures(game, Forest);
        foreach (var chapter in new[] { Castle, Island, Winter })
        {
            PlayNextChapter(game, chapter);
            Misadventures(game, chapter);
        }

        // Home, and the credits from the settings, as a player who has seen the end looks for who made it.
        Script.Parse("tap back_btn\nuntil scene choose_rooms\nwait 1.5\ntap back_btn\nuntil scene main_menu\nwait 1\n" +
            "tap settings_btn\nwait 1\ntap credits_btn\nuntil scene Credits\nwait 3\ntap back_btn\nuntil scene main_menu").Play(game);

        var unearned = typeof(AchivementConstant).GetFields().Select(field => (string)field.GetValue(null)!)
            .Where(id => App.Service<IGamesService>().ProgressOf(id) < IGamesService.Complete).ToList();
        Assert.True(unearned.Count == 0, $"not earned: {string.Join(", ", unearned)}");
        Assert.Equal(["1-1", "1-25", "2-1", "2-25", "3-1", "3-25", "4-1", "4-25"], comics);
        Assert.Equal([SceneNames.Credits], credits);
        Assert.Equal(
            (90, 90, 90, 90, 48), (Saves.getNumOfCollectedStarsInChapter(Forest), Saves.getNumOfCollectedStarsInChapter(Castle),
            Saves.getNumOfCollectedStarsInChapter(Island), Saves.getNumOfCollectedStarsInChapter(Winter),
            Enumerable.Range(Forest, 4).Sum(Saves.getNumCollectedPuzzleItems)));
    }

    /// <summary>
    /// What a player comes to by the way over a whole game, and what the feats of repetition count: falls, burns, the
    /// claws and jaws of the chapters' creatures, ghosts, ice, the freezer and the walrus's stick. Each is played from the
    /// chapter's list of levels, lost (or won) as often as the feat asks, and left by the pause window.
    /// </summary>
    private static void Misadventures(TestGame game, int chapter)
    {
        foreach (var (level, script, times, outcome) in Mishaps.Where(mishap => mishap.Level.Chapter == chapter))
        {
            game.Tap($"level_{level.Number}");
            for (var time = 0; time < times; time++)
            {
                var scene = level.Scene(TestGame.Content);
                game.WaitUntil(() => App.Scenes.Name == scene && !game.Referee.IsDecided, what: scene);
                game.PlayToTheEnd(Script.Parse(script, scene));
                Assert.True(game.Referee.Score.Outcome == outcome, $"{level}, time {time + 1}: {game.Referee.Score}");
                if (outcome == Outcome.Won)
                {
                    AwaitTheWinPanel(game);
                    game.Tap(time + 1 < times ? "again_button" : "levels_menu_button");
                }
            }
            if (outcome != Outcome.Won)
            {
                game.WaitUntil(() => !game.Referee.IsDecided);
                game.Wait(1);
                game.Tap("pause_button");
                game.Wait(0.5f);
                game.Tap("levels_button");
            }
            game.Arrive(SceneNames.Levels);
        }
        if (chapter == Winter)
            BreakIce(game, LevelId.Parse(IceLevel));
    }

    /// <summary>
    /// Ice broken for the fun of it: every cube of a level tapped, and the level restarted, until the breaker's count of
    /// two hundred is reached.
    /// </summary>
    private static void BreakIce(TestGame game, LevelId level)
    {
        var scene = level.Scene(TestGame.Content);
        game.Tap($"level_{level.Number}");
        while (TimesCounted(IceCounter) < IceNeeded)
        {
            game.WaitUntil(() => App.Scenes.Name == scene && !game.Referee.IsDecided && game.Referee.Score.Seconds > 1, what: scene);
            // A cube under snow takes a second tap once it has been brushed clean.
            for (var round = 0; round < 3 && !game.Referee.IsDecided; round++)
            {
                foreach (var cube in LiveCubes())
                {
                    game.Tap(cube);
                    game.Wait(0.2f);
                }
                game.Wait(0.6f);
            }
            if (!game.Referee.IsDecided)
                game.Tap("replay_button");
            game.WaitUntil(() => App.Scenes.Name != scene || game.Referee.Score.Seconds < 0.5, what: "the restart");
        }
        game.WaitUntil(() => App.Scenes.Name == scene && !game.Referee.IsDecided && game.Referee.Score.Seconds > 1, what: scene);
        game.Tap("pause_button");
        game.Wait(0.5f);
        game.Tap("levels_button");
        game.Arrive(SceneNames.Levels);

        static List<Vector2> LiveCubes() =>
            [.. App.Scenes.FindAll<LevelIcecube>().SelectMany(cube => cube.Owner.FindAllInChildren<TouchBox>())
                .Where(box => box.IsLive).Select(box => box.WorldCenter)];
    }

    private static int TimesCounted(string counter) =>
        int.Parse(AchievementsManager.instance.returnNodeByName(counter)?.Attribute("count")?.Value ?? "0", CultureInfo.InvariantCulture);

    private const string IceLevel = "4-22";
    private const string IceCounter = "Ice_Blocks_200_Times";
    private const int IceNeeded = 200;

    private static readonly (LevelId Level, string Script, int Times, Outcome Outcome)[] Mishaps =
    [
        (LevelId.Parse("1-19"), "wait 20", 10, Outcome.Failed),                // into the pit
        (LevelId.Parse("1-7"), "wait 1\npress 6.7 4.7\nmove 6.2 4.2 0.25\nmove 6.7 3.7 0.25\nmove 7.2 4.2 0.25\nmove 6.7 4.7 0.25\n" +
            "move 6.2 4.2 0.25\nmove 6.7 3.7 0.25\nrelease\nwait 20", 10, Outcome.Failed),  // the hoist closes the pit; the lizard waits
        (LevelId.Parse("2-5"), "wait 20", 10, Outcome.Failed),                 // burnt
        (LevelId.Parse("2-3"), Solution("2-3"), 5, Outcome.Won),               // three ghosts each time
        (LevelId.Parse("3-10"), "wait 20", 10, Outcome.Failed),                // the frog's tongue
        (LevelId.Parse("3-2"), "until tarko x < 1.2\ntap turn_button\nwait 20", 10, Outcome.Failed),  // the crab's claw
        (LevelId.Parse("3-16"), Solution("3-16", ".fast.play"), 1, Outcome.Won),  // through the sand-glass's level in a hurry
        (LevelId.Parse("4-8"), "until tarko x > 1.6\nwait 1\ntap top_cube\nwait 1\ntap low_cube\nwait 20", 5, Outcome.Failed),  // the freezer
        (LevelId.Parse("4-27"), Solution("4-27"), 2, Outcome.Won),             // three slaps of the puck each time
    ];

    private static string Solution(string level, string way = ".play") =>
        TestGame.Content.ReadText(Path.ChangeExtension(LevelId.Parse(level).SolutionPath(TestGame.Content), way));

    private static List<string> WatchComics()
    {
        List<string> comics = [];
        App.Scenes.Loaded += scene =>
            comics.AddRange(scene == SceneNames.Comics ? [$"{Game.getI.currentChapter}-{Game.getI.currentLevel}"] : []);
        return comics;
    }

    /// <summary>From the main menu through the lessons and the whole forest, to the forest's list of levels.</summary>
    private static void PlayFromTheStart(TestGame game)
    {
        game.Wait(1);
        game.Tap("play_btn");
        foreach (var level in LevelId.Matching($"{Campaign.TutorialRoom}"))
            Win(game, level);
        PlayChapter(game, Forest);
    }

    /// <summary>
    /// From the last chapter's list back to the cards, one swipe on to the next one's, and the whole of it from its first
    /// level, which opens with its comic.
    /// </summary>
    private static void PlayNextChapter(TestGame game, int chapter)
    {
        game.Tap("back_btn");
        game.Arrive(SceneNames.Rooms);
        Script.Parse("wait 1.5\npress 1 0\nmove -1 0 0.1\nrelease\nwait 1\ntap cards").Play(game);
        game.Arrive(SceneNames.Levels);
        game.Tap("level_1");
        PlayChapter(game, chapter);
    }

    /// <summary>A chapter's story from its first level on, its finished puzzle, and its bonus levels.</summary>
    private static void PlayChapter(TestGame game, int chapter)
    {
        foreach (var level in LevelId.Matching($"{chapter}").Take(Campaign.LastStoryLevel))
            Win(game, level);

        // The closing comic leads to the next chapter's card, and the bonus levels are one swipe back; it never moves the
        // screen on as far as winter, so after the island's it stays on its card, and after winter's it shows the island's.
        game.WaitUntil(() => App.Scenes.Name == SceneNames.Rooms);
        var swipe = Math.Sign(Game.getI.currentChapter - chapter) switch
        {
            > 0 => "press -1 0\nmove 1 0 0.1\nrelease\nwait 1\n",
            < 0 => "press 1 0\nmove -1 0 0.1\nrelease\nwait 1\n",
            _ => "",
        };
        Script.Parse($"wait 1.5\n{swipe}tap cards").Play(game);
        game.Arrive(SceneNames.Levels);
        game.Tap("puzzle_btn");
        game.Arrive(SceneNames.Puzzle);
        game.WaitUntil(() => App.Scenes.Find<UI_Puzzle>()!.puzzleAnimations[chapter - 1] is { IsLive: true, Animation: "obsession" });
        game.Tap("puzzle_back");
        game.Arrive(SceneNames.Levels);
        game.Tap("level_26");
        foreach (var level in LevelId.Matching($"{chapter}").Skip(Campaign.LastStoryLevel))
            Win(game, level);
        game.Arrive(SceneNames.Levels);
    }

    private static void Win(TestGame game, LevelId level)
    {
        var scene = level.Scene(TestGame.Content);
        game.WaitUntil(() => App.Scenes.Name == scene, what: scene);
        if (Outfits.GetValueOrDefault(level) is { } outfit)
            PutOn(game, outfit, scene);
        game.PlayToTheEnd(Script.Parse(TestGame.Content.ReadText(level.SolutionPath(TestGame.Content)), scene));
        var score = game.Referee.Score;
        Assert.True(
            score.Outcome == Outcome.Won && score.Stars == level.Stars && score.Piece == game.Referee.LevelHidesPiece,
            $"{level}: {score}");

        // The first three lessons go on by themselves.
        if (level.Stars == 0)
            return;
        AwaitTheWinPanel(game);
        game.Tap("next_button");
    }

    /// <summary>Until the win panel's buttons have come up, which takes longer where a piece was found.</summary>
    private static void AwaitTheWinPanel(TestGame game)
    {
        game.WaitUntil(() => App.Scenes.Find("next_button") is not null, what: "the win panel's buttons");
        game.Wait(0.5f);
    }

    /// <summary>Where the hero is dressed for the part: the archer's sidekick in his jail, and the feast's own saint.</summary>
    private static readonly Dictionary<LevelId, string> Outfits = new()
    {
        [LevelId.Parse("1-22")] = "batman",
        [LevelId.Parse("4-25")] = "santa",
    };

    /// <summary>From the pause window to the wardrobe, a page on until the outfit shows, and back, which opens the level afresh.</summary>
    private static void PutOn(TestGame game, string outfit, string scene)
    {
        Script.Parse("wait 1.5\ntap pause_button\nwait 1\ntap wardrobe_button\nuntil scene Shop\nwait 2").Play(game);
        // The cards' window is the swipe zone; a card to either side of it is a page or more away.
        for (var page = 0; HeadlessGame.TouchPoint(outfit).X - App.Scenes.Get("shop_swipe").Position.X is var off && Math.Abs(off) > ShopPageHalfWidth; page++)
        {
            Assert.True(page < ShopPages, $"no page of the wardrobe shows {outfit}");
            game.Tap(off > 0 ? "shop_next" : "shop_previous");
            game.Wait(1);
        }
        Script.Parse($"tap {outfit}\nwait 1.5\ntap shop_close").Play(game);
        game.WaitUntil(() => App.Scenes.Name == scene && !game.Referee.IsDecided && game.Referee.Score.Seconds < 0.5, what: scene);
        Assert.Equal(outfit, SavesManager.getI.getCurrentSkin());
    }

    private static void AssertEarned(params string[] achievements) =>
        Assert.All(achievements, id => Assert.Equal(IGamesService.Complete, App.Service<IGamesService>().ProgressOf(id)));
}

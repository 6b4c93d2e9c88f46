/*
 * Plays levels in a headless game and checks the controls around them: the turn and run buttons,
 * the pause window, the replay after a death and the curtain between runs. Tests stage a level
 * through TestLevel or open one by name, drive it with taps, Escape and waits, and then read
 * global state such as App.Scenes, App.Time and SavesManager. The `using` on the game ends it
 * before the next test builds its own. Where a test waits for an event, RecordEvents has to run
 * before the action that sends it, because the wait only looks into the recorded list.
 */
namespace Tarko.Tests;

public class LevelControlsTests
{
    [Fact]
    public void The_turn_and_run_buttons_steer_the_hero()
    {
        using var game = TestLevel.Staged();
        var arrow = App.Scenes.Get("turn_button").Get<SkeletonAnimation>("arrow");
        game.WaitUntil(() => Hero.Owner.Position.X > 4);

        // The second turn undoes the first, so the arrow plays its click from left to right and
        // comes to rest on "right" within a second.
        game.Tap("turn_button");
        game.Tap("turn_button");
        Assert.Equal("click_left_to_right", arrow.Animation);
        game.WaitUntil(() => arrow.Animation == "right", seconds: 1);
        game.WaitUntil(() => !Hero.isBlocked);
        game.Tap("run_button");

        // The hero has already been beyond 4, so getting below 2.5 shows that the run carried it
        // back to the left.
        game.WaitUntil(() => Hero.Owner.Position.X < 2.5f, seconds: 1.3f);
    }

    [Theory]
    [InlineData(0, 3, "turnButton: false", "run_button")]
    [InlineData(0, 4, "runButton: false", "turn_button level_stars")]
    [InlineData(1, 1, "", "turn_button run_button level_stars lives_plaque")]
    public void The_tutorial_shows_fewer_controls(int room, int level, string settings, string shown)
    {
        using var game = TestLevel.Staged(room: room, level: level, settings: settings);

        // Where keeps the order of the full list, so `shown` has to name its controls in that same
        // order. No row names secret_button, which must therefore stay hidden in all three.
        Assert.Equal(shown.Split(' '), "turn_button run_button level_stars lives_plaque secret_button".Split(' ').Where(Shows));
    }

    [Fact]
    public void The_controls_follow_the_window()
    {
        using var game = TestLevel.Staged();

        App.Screen.Resize(800, 600);
        // The resize is followed by one step, so the controls are measured after a frame in the
        // new window.
        game.Step();

        foreach (var control in new[] { "pause_button", "run_button", "reveal_button" })
            Assert.True(Camera.Main.View.Contains(HeadlessGame.TouchPoint(control)), control);
    }

    [Fact]
    public void A_death_locks_the_buttons_and_restarts_once()
    {
        using var game = TestLevel.Staged("- { use: trigger, at: [4, 2.4], size: [0.5, 1], send: [to_fire_tarko] }");
        var events = RecordEvents();
        game.WaitUntil(() => events.Contains(TarkoController.LockRestartEvent));

        // Both taps fall between the lock and the reload. The first must not open the pause
        // window, and the second must not ask for another restart, which Assert.Single below would
        // notice.
        game.Tap("pause_button");
        game.Tap("replay_button");
        Assert.False(Shows("level_pause_ui"));
        game.WaitUntil(() => events.Contains("reload_level"));

        Assert.Single(events, TarkoController.RestartRequestEvent);
        Assert.Equal(1, SavesManager.getI.numRestart);
    }

    [Fact]
    public void Nothing_of_the_level_covers_the_pause_window_not_even_a_piece_on_its_way_to_the_counter()
    {
        using var game = TestLevel.Staged("- { use: puzzle_piece, at: [8.5, 2.5] }", level: 2);
        var piece = App.Scenes.Get("puzzle_piece");
        game.Tap("puzzle_piece");
        // The tapped piece flies left from 8.5. Stopping it below 6.2 puts it inside the compared
        // rectangle, which spans 2.8 to 6.8 in x.
        game.WaitUntil(() => piece.Position.X < 6.2f, seconds: 2);
        game.Tap("pause_button");
        var paused = Snapshot.Take();

        // With the level and its interface hidden, a second picture can differ from the first only
        // where one of them was drawn over the window.
        foreach (var part in new[] { "level_container", "gameplay_ui_container" })
            App.Scenes.Get(part).FindAllInChildren<Renderer>().ForEach(renderer => renderer.Visible = false);

        // If the piece had already left this range, equal pictures would prove nothing about it.
        Assert.InRange(piece.Position.X, 3, 6.2f);
        Assert.Equal(0, DifferingPixels(paused, Snapshot.Take(), new Vector2(2.8f, 1.5f), new Vector2(6.8f, 4.7f)));
    }

    [Theory]
    [InlineData("resume_button")]
    [InlineData("restart_button")]
    public void A_pause_during_a_death_shows_its_window_over_it_and_leads_on(string way)
    {
        using var game = TestLevel.Staged("- { use: trigger, at: [4, 2.4], size: [0.5, 1], send: [to_fire_tarko] }");
        var events = RecordEvents();
        game.WaitUntil(() => events.Contains(TarkoController.LockRestartEvent));
        game.Wait(1);

        game.Escape();
        // Five seconds pass with the time scale at 0, and the restart that the death would bring
        // must not be requested in them.
        game.Wait(5);
        Assert.Equal((0, true, false), (App.Time.Scale, Shows("level_pause_ui"), RestartLayer.IsOnScreen));
        Assert.DoesNotContain(TarkoController.RestartRequestEvent, events);

        game.Tap(way);
        // Resuming leads to the reload as well as restarting does, because the pause only held up
        // the death's own restart.
        game.WaitUntil(() => events.Contains("reload_level"), seconds: 4);
    }

    [Fact]
    public void No_pause_stops_a_curtain_that_opens_or_closes()
    {
        // Entered as after a restart: the curtain is still opening.
        using var game = TestLevel.OnFloor();
        game.Wait(0.3f);
        // This tap comes 0.3 seconds into the opening and must be dropped, not kept for later: 0.6
        // seconds on, the curtain is gone and no window has appeared. The same tap then works.
        game.Tap("pause_button");
        game.Wait(0.6f);
        Assert.Equal((1, false, false), (App.Time.Scale, Shows("level_pause_ui"), RestartLayer.IsOnScreen));
        game.Tap("pause_button");
        Assert.True(Shows("level_pause_ui"));
        game.Tap("resume_button");

        var events = RecordEvents();
        game.Tap("replay_button");
        game.Wait(0.3f);
        // Escape meets the closing curtain here, and the reload must still arrive within a second.
        game.Escape();
        Assert.Equal((1, false), (App.Time.Scale, Shows("level_pause_ui")));
        game.WaitUntil(() => events.Contains("reload_level"), seconds: 1);
    }

    [Theory]
    [InlineData("restart_button", "reload_level", 3)]
    [InlineData("levels_button", "to_levels_menu", 0)]
    public void The_pause_window_leads_out_although_time_stands(string button, string result, int restartsInARow)
    {
        // Starting from 2 tells the two ways apart: a restart counts on to 3, while leaving for
        // the levels menu sets the row back to 0.
        using var game = TestLevel.Staged(prepare: () => SavesManager.getI.numRestart = 2);
        var events = RecordEvents();
        game.Tap("pause_button");
        game.Wait(0.5f);
        Assert.Equal(0, App.Time.Scale);

        game.Tap(button);
        game.WaitUntil(() => events.Contains(result), seconds: 1);

        Assert.Equal((1, restartsInARow), (App.Time.Scale, SavesManager.getI.numRestart));
    }

    [Fact]
    public void The_wardrobe_leads_back_to_the_paused_level()
    {
        using var game = new TestGame();
        game.OpenLevel("forest_Level_02", reloaded: false);
        game.Wait(1);
        game.Tap("pause_button");
        game.Wait(0.5f);

        game.Tap("wardrobe_button");
        game.WaitUntil(() => App.Scenes.Name == SceneNames.Shop, seconds: 1);
        game.Wait(1);
        game.Tap("shop_close");

        game.WaitUntil(() => App.Scenes.Name == "forest_Level_02", seconds: 5);
    }

    [Fact]
    public void The_pause_window_switches_sound_and_shields_the_level()
    {
        using var game = TestLevel.Staged("- { use: star, at: [1, 4.5] }", room: 2, level: 14);
        game.Tap("pause_button");
        game.Wait(0.5f);

        // The star lies under the window and must not be collected. Music is switched once and
        // ends off; sounds are switched twice and end on.
        Array.ForEach(["star", "music_button", "sounds_button", "sounds_button"], game.Tap);

        Assert.Equal((false, true), (SavesManager.getI.getMusic(), SavesManager.getI.getSounds()));
        Assert.Equal("btn_music_off_up", PictureOf("music_button"));
        Assert.Equal("2-14", TextOf("inside/number"));
        Assert.Equal(0, LevelParams.getInstance().numOfFoundedStars);
        game.Tap("resume_button");
        Assert.Equal((1, false), (App.Time.Scale, Shows("level_pause_ui")));
    }

    private static int DifferingPixels(Snapshot before, Snapshot after, Vector2 corner, Vector2 oppositeCorner)
    {
        // The corners may come in either order and the pixel axes may run against the world's, so
        // the loops sort each pair. Rows from 300 to 100 are read as 100 up to 299, the far edge
        // left out.
        var (from, to) = (Camera.Main.ToPixel(corner), Camera.Main.ToPixel(oppositeCorner));
        var differing = 0;
        for (var y = (int)MathF.Min(from.Y, to.Y); y < (int)MathF.Max(from.Y, to.Y); y++)
        {
            for (var x = (int)MathF.Min(from.X, to.X); x < (int)MathF.Max(from.X, to.X); x++)
                differing += before[x, y] == after[x, y] ? 0 : 1;
        }
        return differing;
    }
}

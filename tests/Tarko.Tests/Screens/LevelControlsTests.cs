namespace Tarko.Tests;

public class LevelControlsTests
{
    [Fact]
    public void The_turn_and_run_buttons_steer_the_hero()
    {
        using var game = TestLevel.Staged();
        var arrow = App.Scenes.Get("turn_button").Get<SkeletonAnimation>("arrow");
        game.WaitUntil(() => Hero.Owner.Position.X > 4);

        game.Tap("turn_button");
        game.Tap("turn_button");
        Assert.Equal("click_left_to_right", arrow.Animation);
        game.WaitUntil(() => arrow.Animation == "right", seconds: 1);
        game.WaitUntil(() => !Hero.isBlocked);
        game.Tap("run_button");

        game.WaitUntil(() => Hero.Owner.Position.X < 2.5f, seconds: 1.3f);
    }

    [Theory]
    [InlineData(0, 3, "turnButton: false", "run_button")]
    [InlineData(0, 4, "runButton: false", "turn_button level_stars")]
    [InlineData(1, 1, "", "turn_button run_button level_stars lives_plaque")]
    public void The_tutorial_shows_fewer_controls(int room, int level, string settings, string shown)
    {
        using var game = TestLevel.Staged(room: room, level: level, settings: settings);

        Assert.Equal(shown.Split(' '), "turn_button run_button level_stars lives_plaque secret_button".Split(' ').Where(Shows));
    }

    [Fact]
    public void The_controls_follow_the_window()
    {
        using var game = TestLevel.Staged();

        App.Screen.Resize(800, 600);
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

        game.Tap("pause_button");
        game.Tap("replay_button");
        Assert.False(Shows("level_pause_ui"));
        game.WaitUntil(() => events.Contains("reload_level"));

        Assert.Single(events, TarkoController.RestartRequestEvent);
        Assert.Equal(1, SavesManager.getI.numRestart);
    }

    [Theory]
    [InlineData("restart_button", "reload_level", 3)]
    [InlineData("levels_button", "to_levels_menu", 0)]
    public void The_pause_window_leads_out_although_time_stands(string button, string result, int restartsInARow)
    {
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

        Array.ForEach(["star", "music_button", "sounds_button", "sounds_button"], game.Tap);

        Assert.Equal((false, true), (SavesManager.getI.getMusic(), SavesManager.getI.getSounds()));
        Assert.Equal("btn_music_off_up", PictureOf("music_button"));
        Assert.Equal("2-14", TextOf("inside/number"));
        Assert.Equal(0, LevelParams.getInstance().numOfFoundedStars);
        game.Tap("resume_button");
        Assert.Equal((1, false), (App.Time.Scale, Shows("level_pause_ui")));
    }
}

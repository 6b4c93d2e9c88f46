/*
 * Tests the prize wheel, which plays a video and then pays lives, as a scene of its own, as a
 * popup over the chapter screen and over the win panel. Most payment checks go through Spin, which
 * starts the wheel, waits for the saved lives to change and reads the sector from the reel. Other
 * tests close or leave the wheel at awkward moments and compare the saved lives, the scene reached
 * and the objects left on screen.
 */
using static Tarko.Tests.ScreenSteps;

namespace Tarko.Tests;

public class WheelTests
{
    /// <summary>
    /// Read from the save and not from a label, since the screens show an infinity sign in place of
    /// the number. Payments are therefore measured as a difference between two readings.
    /// </summary>
    private static int Lives => SavesManager.getI.getLife();

    [Fact]
    public void Three_watched_videos_pay_what_the_wheel_shows_and_then_it_rests()
    {
        using var game = At(SceneNames.Roulette);
        var before = Lives;
        // Closing the advert early pays nothing, and it does not use up a turn either: three full
        // spins still follow before the timer appears.
        game.Choose("wheel_start", "advert_close");
        game.Wait(8);
        Assert.Equal(before, Lives);

        Assert.Equal((3, 1), Spin(game));
        Assert.True(Shows("spin_arrow"));
        Assert.DoesNotContain(Sounds, sound => sound.StartsWith("wheel", StringComparison.Ordinal));
        Spin(game);
        Spin(game);
        // The rest lasts three minutes and is already running. After 60 seconds and a fresh entry
        // it reads 01:5x, so it is not restarted by entering the scene, and 120 seconds more bring
        // it to its end.
        Assert.Equal("02:59", TextOf("timer_txt"));
        game.Choose("wheel_start");
        Assert.False(Shows("advert_close"));

        game.Wait(60);
        game.Enter(SceneNames.Roulette);
        Assert.StartsWith("01:5", TextOf("timer_txt"), StringComparison.Ordinal);
        game.Wait(120);
        Assert.False(Shows("timer_txt") || Shows("spin_arrow"));
        Spin(game);
    }

    [Theory]
    [InlineData(SceneNames.Levels, "")]
    [InlineData("forest_Level_02", "")]
    [InlineData("forest_Level_02", "level_completed roulette_button")]
    [InlineData(SceneNames.Rooms, "wheel_btn")]
    [InlineData(SceneNames.Roulette, "wheel_start")]
    public void Lives_never_run_out_on_any_screen_the_wheel_included(string scene, string steps)
    {
        using var game = new TestGame();
        (Game.getI.currentChapter, Game.getI.currentLevel) = (1, 2);
        // An unusual number is stored so that a label that still printed the count would be found
        // by searching the texts for 47.
        SavesManager.getI.setLife(47);
        game.Enter(scene);
        // A step is either the completion event, which is posted, or the name of an object to tap.
        // Empty entries are dropped, so an empty string means that the scene is checked as it
        // opens.
        foreach (var step in steps.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (step == Level.CompletedEvent)
                Post(step);
            else
                game.Tap(step);
            // For other steps the condition holds at once. For wheel_start it waits until the
            // prize has been added to the 47.
            game.WaitUntil(() => step != "wheel_start" || Lives > 47, seconds: 15);
            game.Wait(2);
        }

        Assert.True(Shows("infinity"));
        Assert.DoesNotContain(App.Scenes.FindAll<Label>(), label => label.Text.Contains("47", StringComparison.Ordinal));
        Assert.DoesNotContain(App.Scenes.FindAll<Label>(), label => label.Text.Contains("lives", StringComparison.OrdinalIgnoreCase));
    }

    [Fact]
    public void Only_the_sectors_with_lives_come_and_each_pays_its_own()
    {
        using var game = At(SceneNames.Roulette);
        // The set drops repeats and keeps its pairs in order, so it can be compared with a sorted
        // list whatever order the sectors came in.
        SortedSet<(int Sector, int Won)> seen = [];

        // Each visit starts a new series, so the wheel never rests.
        for (var visit = 0; visit < 20; visit++)
        {
            // Two spins stay below the three that bring on the rest, which makes 40 spins over the
            // 20 visits.
            seen.UnionWith([Spin(game), Spin(game)]);
            game.Enter(SceneNames.Roulette);
        }

        // Equality works both ways: a sector that never came fails the check, and so does an extra
        // sector or a different prize, such as sector 5 paying anything but 3.
        Assert.Equal([(1, 2), (3, 1), (5, 3), (7, 1), (9, 1)], seen);
    }

    [Theory]
    [InlineData(SceneNames.MainMenu, SceneNames.MainMenu)]
    [InlineData("", SceneNames.Rooms)]
    public void Its_scene_returns_to_where_the_player_came_from(string origin, string expected)
    {
        // An empty origin opens the wheel directly, with no screen to go back to, and it then
        // leads to the chapter screen.
        using var game = At(origin is "" ? SceneNames.Roulette : origin);
        if (origin is not "")
        {
            game.Choose("wardrobe_btn", "shop_wheel");
            game.Arrive(SceneNames.Roulette);
        }

        game.Tap("wheel_close");
        game.Escape();

        game.Arrive(expected);
    }

    [Fact]
    public void No_video_begins_once_the_curtain_is_closing()
    {
        using var game = At(SceneNames.Roulette);
        // The press begins before Escape and ends after it, so the button is released when the
        // scene is already on its way out.
        game.Press("wheel_start");
        game.Escape();
        game.Release();
        game.Wait(2);
        Assert.Equal((SceneNames.Rooms, null), (App.Scenes.Name, App.Scenes.Find<AdvertClip>()));
    }

    [Fact]
    public void On_the_carousel_its_wardrobe_closes_back_to_it_and_escape_leaves_with_it_open()
    {
        using var game = At(SceneNames.Rooms);
        game.Choose("wheel_btn", "wheel_wardrobe", "pirate");
        Assert.Equal("pirate", Game.getI.currentSkin);
        Assert.False(Shows("shop_wheel"));

        game.Choose("shop_close");
        // Only the wardrobe has gone; the wheel beneath it and the overlay must remain.
        Assert.Equal((false, true, true), (Shows("shop_close"), Shows("Roulette"), Shows("overlay")));

        game.Escape();
        game.Reach(SceneNames.MainMenu);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1.5f)]
    public void A_wheel_closed_before_it_has_shown_its_lives_still_pays_them(float secondsAfterTheVideo)
    {
        using var game = At(SceneNames.Rooms);
        game.Choose("wheel_btn");
        var before = Lives;
        game.Tap("wheel_start");
        // The clip must first be seen to appear. Without this wait the next one would be satisfied
        // at once, before the video had begun.
        game.WaitUntil(() => App.Scenes.Find<AdvertClip>() is not null);
        game.WaitUntil(() => App.Scenes.Find<AdvertClip>() is null, seconds: 60);
        game.Wait(secondsAfterTheVideo);
        game.Tap("wheel_close");
        game.Wait(2);

        Assert.False(Shows("Roulette"));
        // Exactly 1 is expected, so a prize that was lost and a prize paid twice, once on closing
        // and once by the reel, both fail.
        Assert.Equal(1, Lives - before);
    }

    // Escape leaves the chapter screen with the popup up, and a press on the start button may have begun before it.
    [Fact]
    public void A_video_that_outlives_its_wheel_pays_and_leaves_no_listener_behind()
    {
        using var game = At(SceneNames.Rooms);
        game.Choose("wheel_btn");
        var before = Lives;
        game.Press("wheel_start");
        game.Escape();
        game.Release();
        game.WaitUntil(() => App.Scenes.Name != SceneNames.Rooms);

        Assert.NotNull(App.Scenes.Find<AdvertClip>());
        // Checked while the clip is still playing in the next scene, when a listener left by the
        // wheel that has gone would still be registered.
        Assert.Empty(ListenerAudit.Abandoned());
        game.WaitUntil(() => App.Scenes.Find<AdvertClip>() is null, seconds: 60);
        game.Reach(SceneNames.MainMenu);
        Assert.Equal(1, Lives - before);
    }

    [Fact]
    public void A_wheel_that_is_called_back_on_its_way_out_stays()
    {
        using var game = At(SceneNames.Rooms);
        game.Choose("wheel_btn");
        game.Tap("wheel_close");
        game.Wait(0.2f);

        // The wheel is asked for again 0.2 seconds into its closing. The spin below proves that it
        // is not just visible but still works.
        UI_NewRoulette.add(isShowOnStage: true);
        game.Wait(1);

        Assert.Equal((3, 1), Spin(game));
    }

    [Theory]
    [InlineData(0.1f)]
    [InlineData(1)]
    public void The_win_panel_is_back_when_the_wheel_has_gone(float secondsOpen)
    {
        using var game = AtWinPanel();
        game.Tap("roulette_button");
        game.Wait(secondsOpen);
        // After 0.1 seconds the win panel is still showing, after a full second it is hidden.
        // Going back has to restore it from either state.
        Assert.Equal(secondsOpen < 0.5f, Shows("level_complete_panel"));

        game.GoBack();

        Assert.Equal((true, false), (Shows("level_complete_panel"), Shows("Roulette")));
    }

    /// <summary>
    /// Lives are read before the tap because the end of the spin is recognised only by their
    /// change. The sector is the second part of the animation name, split at underscores, so a part
    /// reading 3 gives sector 3.
    /// </summary>
    private static (int Sector, int Won) Spin(TestGame game)
    {
        var (before, reel) = (Lives, App.Scenes.Get("reel").Get<SkeletonAnimation>());
        game.Tap("wheel_start");
        game.WaitUntil(() => Lives != before, seconds: 15);
        return (int.Parse(reel.Animation.Split('_')[1], null), Lives - before);
    }
}

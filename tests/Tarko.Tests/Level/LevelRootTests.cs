/*
 * Covers what the root of a level does around the play itself: sounds, pausing, the way on after a
 * win, snow and the side bars. The hero's room and level are static state on Game.getI, and the
 * tests that depend on them set them before the scene loads. Pausing is driven from outside
 * through Escape, window focus and posted events, and read back from whether the pause window
 * shows.
 */
using static Tarko.Tests.BareLevel;

namespace Tarko.Tests;

public class LevelRootTests
{
    private static bool ShowsPause => Shows("level_pause_ui");

    /// <summary>
    /// Sets the room and level through the hook that runs before the scene opens, because the level
    /// picks its snow and its way on by them.
    /// </summary>
    private static TestGame OpenAs(int room, int level) =>
        Open(before: () => (Game.getI.currentChapter, Game.getI.currentLevel) = (room, level));

    [Fact]
    public void A_level_resumes_the_sounds_under_the_table_that_it_opens_and_leaves_them_under_one_it_finds()
    {
        // The block closes this game before the next one is made, as the checks reach the running
        // game through static members.
        using (Open())
            Assert.Equal(1, TimesHeard("allsounds_unpause"));

        using var game = new TestGame();
        // The sound table is listed ahead of the level, so the level finds it already there. That
        // raises an error naming the table, which the test takes, and the sounds are not resumed.
        App.Scenes.Load(SceneFile.Parse(TestGame.Content, "early", "objects: [{ use: EventSounds, name: EventSounds }, { use: bare_level, level: { tarkoBeginOnEnter: false } }]"));
        game.Step();
        Assert.Contains("EventSounds", game.TakeError().Message);
        Assert.Equal(0, TimesHeard("allsounds_unpause"));
    }

    [Fact]
    public void Escape_and_lost_focus_pause_the_level_until_it_is_won()
    {
        using var game = Walking();
        game.Escape();
        game.App.SetFocus(false);
        game.App.SetFocus(true);
        // Regaining focus does not lift the pause; that takes a second Escape or the resume event.
        Assert.Equal((true, 0), (ShowsPause, game.Pace()));
        game.Escape();
        Assert.True(!ShowsPause && game.Pace() > 1);

        game.App.SetFocus(false);
        Assert.True(ShowsPause);
        Post(Level.ResumeEvent);
        // The level was resumed just before, so a pause window seen from here on could come only
        // from the Escape or the lost focus that follow the win.
        Post(Level.CompletedEvent);
        game.Escape();
        game.App.SetFocus(false);
        Assert.False(ShowsPause);
    }

    [Fact]
    public void Behind_the_curtain_lost_focus_does_not_pause_and_regained_focus_resumes()
    {
        using var game = Walking();
        // The static restartingProcess flag stands for the curtain being in motion. While it is
        // set, losing focus opens no pause window, and regaining focus closes one that is already
        // open.
        RestartLayer.restartingProcess = true;
        game.App.SetFocus(false);
        Assert.False(ShowsPause);
        game.App.SetFocus(true);

        // The pause window's own ways out set the curtain going while the level stands.
        RestartLayer.restartingProcess = false;
        Post(Level.PauseEvent);
        RestartLayer.restartingProcess = true;
        game.App.SetFocus(false);
        game.App.SetFocus(true);
        Assert.False(ShowsPause);
    }

    [Theory]
    [InlineData(0, 3, false)]
    [InlineData(0, 4, true)]
    [InlineData(2, 1, true)]
    public void Only_the_first_three_lessons_go_straight_on_unsaved(int room, int level, bool showsPanel)
    {
        using var game = OpenAs(room, level);
        // Takes the real listener off, so that the event for the next level is recorded without
        // loading another scene over the one being checked.
        NotificationCenter.getI.removeCallback(Level.NextLevelEvent, GlobalScenesManager.instance.toNextLevel);
        var events = RecordEvents();
        Post("star_collected");
        Post(Level.CompletedEvent);
        Assert.Equal(showsPanel, Shows("level_complete_panel"));
        Assert.Equal(showsPanel, !events.Contains(Level.NextLevelEvent));
        // In room 0, level 3 the next level is asked for at once, without a panel, and the
        // collected star is not saved. From level 4 on the panel shows, no such event is posted
        // yet and the star counts.
        Assert.Equal(showsPanel ? 1 : 0, SavesManager.getI.getNumOfCollectedStars());
    }

    [Theory]
    [InlineData(3, false)]
    [InlineData(4, true)]
    public void Snow_falls_in_winter(int room, bool snows)
    {
        // Both cases open the same bare level, so the room number alone decides.
        using var game = OpenAs(room, 1);
        Assert.Equal(snows, Shows("Snow Particle(Clone)"));
    }

    // Home's room on the feast's eve is winter too, but under a roof.
    [Theory]
    [InlineData("winter_Level_01", true)]
    [InlineData("winter_Level_12", false)]
    public void No_snow_falls_in_a_winter_level_under_a_roof(string scene, bool snows)
    {
        // The room is 4 in both cases, which would bring snow by itself, so the difference has to
        // come from the scene.
        using var game = new TestGame();
        (Game.getI.currentChapter, Game.getI.currentLevel) = (4, scene == "winter_Level_12" ? 12 : 1);
        game.Open(scene);
        Assert.Equal(snows, Shows("Snow Particle(Clone)"));
    }

    // A window over twice as wide as it is high shows bars beside the backdrop, and they are the chapter's too.
    [Theory]
    [InlineData("forest_Level_01", "side_hedge")]
    [InlineData("castle_Level_01", "side_castle")]
    [InlineData("castle_Level_03", "side_castle")]
    [InlineData("island_Level_01", "side_island")]
    [InlineData("winter_Level_01", "side_winter")]
    public void The_side_bars_of_a_wide_window_follow_the_levels_theme(string scene, string picture)
    {
        // 1800 by 720 is a ratio of 2.5, wide enough for the bars to show.
        using var game = new TestGame(new GameSetup { Width = 1800, Height = 720 });
        game.Open(scene);

        var bars = App.Scenes.Get("side_bars").FindAllInChildren<Sprite>();
        Assert.Equal(2, bars.Count);
        Assert.All(bars, bar => Assert.Equal((true, picture), (bar.Owner.IsActive, bar.Shown?.Name)));
    }
}

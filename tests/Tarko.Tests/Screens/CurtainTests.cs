/*
 * Checks the layers that cover a scene: the RestartLayer curtain, the one UI_Overlay and the side
 * bars. Most tests use a scene with one red button, whose taps show whether touches get through,
 * and compare snapshots to see what is covered. The fades are checked at exact numbers of steps,
 * so a change to their length means changing the numbers here too.
 */
namespace Tarko.Tests;

public sealed class CurtainTests
{
    // A red button fills a scene whose camera stands where a level's does.
    private const string Level = """
        camera: [4.8, 3.2]
        objects:
          - name: level_template
            at: [4.8, 3.2]
            SlicedSprite: { picture: blank, size: [14, 8], color: "#ff0000" }
            TouchBox: { size: [14, 8] }
            TouchItem:
        """;

    /// <summary>
    /// Where the camera and the button stand, so a tap here hits the button unless something covers
    /// it.
    /// </summary>
    private static readonly Vector2 Middle = new(4.8f, 3.2f);

    [Theory]
    [InlineData(true, 1280, 640)]
    [InlineData(true, 640, 480)]
    [InlineData(false, 1280, 640)]
    public void A_curtain_hides_the_whole_view_and_then_none_of_it(bool isLoading, int width, int height)
    {
        using var game = TestGame.WithScene(Level, new GameSetup { Width = width, Height = height });
        var bare = Snapshot.Take();
        var curtain = RestartLayer.add(isLoading, isToShowOnStart: true);
        game.Wait(1);
        var covered = Snapshot.Take();
        // With the button gone the picture must stay the same. Any gap or transparency in the
        // curtain would show up as a difference.
        App.Scenes.Get("level_template").Get<Sprite>().Visible = false;
        Assert.Equal(0, covered.Difference(Snapshot.Take()));

        App.Scenes.Get("level_template").Get<Sprite>().Visible = true;
        curtain.hide();
        // One step before the end the curtain is still active but can no longer be seen. The next
        // step, the 48th or the 20th, switches it off and ends restartingProcess.
        game.Step(isLoading ? 47 : 19);
        Assert.True(curtain.Owner.IsActive);
        Assert.Equal(0, bare.Difference(Snapshot.Take()));
        game.Step();
        Assert.Equal((false, false), (curtain.Owner.IsActive, RestartLayer.restartingProcess));
    }

    /// <summary>
    /// The rows ask at once, during the fade, after it, and while game time stands still.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(0.3, 1)]
    [InlineData(1, 1)]
    [InlineData(1, 0)]
    public void A_screen_leaves_once_whenever_and_however_often_it_is_asked(float askedAfter, float timeScale)
    {
        using var game = TestGame.WithScene(Level);
        var (left, taps) = (0, 0);
        App.Scenes.Get("level_template").Get<TouchItem>().Down += () => taps++;
        var curtain = RestartLayer.add(isLoading: true, isToShowOnStart: false);
        game.Wait(askedAfter);
        App.Time.Scale = timeScale;

        curtain.Leave(() => left++);
        game.Tap(Middle);
        // Asked three times in all, yet left ends at 1. The tap in between is swallowed, and the
        // time scale stays untouched until the leaving, which sets it to 1.
        curtain.Leave(() => left++);
        game.Wait(0.7f);
        Assert.Equal((0, timeScale), (left, App.Time.Scale));
        game.Wait(0.1f);
        curtain.Leave(() => left++);
        game.Wait(2);
        Assert.Equal((1, 0, 1f), (left, taps, App.Time.Scale));
        Assert.True(curtain.Owner.IsActive && RestartLayer.restartingProcess);
    }

    [Fact]
    public void The_one_overlay_blocks_taps_and_fades_back_from_where_it_is()
    {
        using var game = TestGame.WithScene(Level);
        var taps = 0;
        App.Scenes.Get("level_template").Get<TouchItem>().Down += () => taps++;
        // With time stopped the overlay must still fade, and adding it twice must not make a
        // second one.
        App.Time.Scale = 0;
        UI_Overlay.add();
        UI_Overlay.add();
        game.Step(33);
        Assert.True(Assert.Single(App.Scenes.FindAll<UI_Overlay>()).isOverlay);
        game.Tap(Middle);
        UI_Overlay.remove();
        game.Step(34);

        UI_Overlay.add();
        // Removed after 5 steps of fading in, the overlay is gone within 6 more. A fade-out from
        // full strength would still block the tap, and taps would stay 0.
        game.Step(5);
        UI_Overlay.remove();
        game.Step(6);
        game.Tap(Middle);
        Assert.Equal(1, taps);
    }

    [Fact]
    public void The_side_bars_fill_a_wide_window_and_leave_a_narrow_one_alone()
    {
        using var game = TestGame.WithScene("objects: [{ use: side_bars }]");
        Assert.Null(App.Scenes.Find("side_bars"));
        // The bars do not exist until the window is wide enough. Then both edges and x = 250 must
        // differ in colour from the middle.
        App.Screen.Resize(1280, 360);
        var shot = Snapshot.Take();
        Assert.All([0, 250, 1279], x => Assert.NotEqual(shot[640, 180], shot[x, 180]));
    }
}

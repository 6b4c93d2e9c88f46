/*
 * Tests the window manager and two of its panels, the locked panel and the age gate with its
 * spinning wheel of numbers. Open creates a window, shows it and waits until it has had time to
 * grow, so tests that need a window in mid-growth build it themselves. The later tests work the
 * age gate by arrows, by a fling and by automatic scrolling, and read the result with AgeInFocus
 * or from the saves.
 */
namespace Tarko.Tests;

public sealed class WindowTests
{
    private static SavesManager Saves => SavesManager.getI;

    [Fact]
    public void Windows_stack_and_close_from_the_top_even_in_a_paused_game()
    {
        using var game = TestGame.WithScene();
        // With game time stopped, windows can open and close only if their movement does not
        // depend on the time scale.
        App.Time.Scale = 0;
        List<string> heard = [];
        WindowsManager.instance.onHistoryClear = () => heard.Add("empty");
        var lower = Open(game, CanvasWins.LockedPanelTest).SetOnHideWindow(() => heard.Add("hidden"));
        var upper = Open(game, CanvasWins.ageGatePanel).SetOnCloseButton(() => heard.Add("close"));
        // A window opened over another gets the next higher drawing order, here 101 over 100.
        Assert.Equal((100, 101), (lower.canvas.Order, upper.canvas.Order));

        // This button belongs to the lower window, which is covered, so the tap must do nothing.
        // The two Escapes after it close only the upper window.
        game.Choose("test_close");
        game.Escape();
        game.Escape();
        game.Wait(1);
        Assert.Equal((true, false), (Shows("test_close"), Shows("age_ok")));
        Assert.Single(game.Log, entry => entry.Message == "UpdateWindow");

        game.Choose("test_close");
        // The order matters: the history is reported empty before the last window reports that it
        // is hidden.
        Assert.Equal(["close", "empty", "hidden"], heard);
        Assert.True(upper.IsDestroyed);
        Assert.Equal(101, Open(game, CanvasWins.LockedPanelTest).canvas.Order);
    }

    [Theory]
    [InlineData(CanvasWins.LockedPanelTest, 0.05f)]
    [InlineData(CanvasWins.LockedPanelTest, 1)]
    [InlineData(CanvasWins.ageGatePanel, 0.3f)]
    public void A_kept_panel_looks_the_same_when_it_is_shown_again(CanvasWins window, float secondsAway)
    {
        using var game = TestGame.WithScene();
        Open(game, CanvasWins.developPanel);
        var container = Open(game, window);
        var panel = container.GetContent()!;
        // With this flag off the panel outlives its window, and the next Open must hand back the
        // very same object.
        panel.Get<Win_Basic>().destroyAfterClose = false;
        var parchment = new Vector2(0.3f, 1.1f);
        var before = Snapshot.Take().At(parchment);

        // The short wait asks for the panel again soon after the close, the long one after it has
        // had time to finish. The sampled colour must match in both cases.
        container.Close();
        game.Wait(secondsAway);
        Assert.Same(panel, Open(game, window).GetContent());
        Assert.Equal(before, Snapshot.Take().At(parchment));
    }

    [Theory]
    [InlineData(0.05f, 1, "hidden shown")]
    [InlineData(0.2f, 1.1f, "shown hidden")]
    public void A_window_closed_while_it_grows_keeps_growing_and_the_tween_that_ends_later_decides(
        float secondsOpen, float scale, string heard)
    {
        using var game = TestGame.WithScene();
        Open(game, CanvasWins.developPanel);
        List<string> calls = [];
        // Open is not used because it waits a full second, and the window would have finished
        // growing by then.
        var container = WindowsManager.instance.CreateWindow(WinStorage.GetWindowByName(CanvasWins.LockedPanelTest))
            .SetOnShowWindow(() => calls.Add("shown"))
            .SetOnHideWindow(() => calls.Add("hidden"))
            .Show();
        var panel = container.GetContent()!;
        panel.Get<Win_Basic>().destroyAfterClose = false;
        game.WaitUntil(() => panel.ActiveSelf);

        game.Wait(secondsOpen);
        container.Close();
        game.Wait(1);

        // Closed at 0.05 seconds, the window is hidden first and the growth ends last, leaving
        // scale 1. Closed at 0.2, the growth ends first and the closing leaves 1.1. Either way the
        // panel ends inactive.
        Assert.Equal((false, scale), (panel.ActiveSelf, panel.LocalScale.X));
        Assert.Equal(heard, string.Join(' ', calls));
    }

    [Fact]
    public void Only_a_window_that_asks_for_it_survives_a_change_of_scene()
    {
        using var game = TestGame.WithScene();
        Open(game, CanvasWins.LockedPanelTest).GetContent()!.Get<Win_Basic>().dontDestroyOnLoadNewScene = true;
        Open(game, CanvasWins.ageGatePanel);

        game.OpenText("{ camera: [4.8, 3.2], objects: [] }", "next");
        Assert.Equal((true, false), (Shows("test_close"), Shows("age_ok")));
        // The new scene puts its camera elsewhere, and the surviving window must be found at that
        // spot.
        Assert.Equal(new Vector2(4.8f, 3.2f), App.Scenes.Get("Window(Clone)").Position.XY);
    }

    [Fact]
    public void Closing_a_panel_that_is_no_window_is_an_error()
    {
        using var game = TestGame.WithScene();
        WindowsManager.instance.CloseWindow(new SceneObject("stray"), () => Assert.Fail("closed"));
        Assert.Equal("Error on CloseWindow: stray", game.TakeError().Message);
    }

    [Theory]
    [InlineData(12, true)]
    [InlineData(13, false)]
    public void The_arrows_start_from_27_and_a_child_is_restricted(int age, bool isRestricted)
    {
        using var game = TestGame.WithScene();
        Open(game, CanvasWins.ageGatePanel);
        // Confirming while no age is chosen must not close the panel, or the arrow would have
        // nothing to act on.
        game.Choose("age_ok", "age_down");
        Assert.Equal("27", AgeInFocus());
        Assert.False(Shows("age_hand"));

        // One step up gives 28, so 28 - age steps down reach the age: 16 steps for 12 and 15 for
        // 13. These two ages lie on either side of the limit.
        game.Choose(["age_up", .. Enumerable.Repeat("age_down", 28 - age), "age_ok"]);
        Assert.Equal(age, Saves.user_age);
        Assert.All([Saves.restrict_ads, Saves.restrict_analytic, Saves.restrict_push], flag => Assert.Equal(isRestricted, flag));
    }

    [Theory]
    [InlineData(3, 80, 97)]
    [InlineData(-3, 3, 20)]
    public void A_flung_wheel_coasts_round_and_settles_on_the_age_that_it_stores(float toY, int least, int most)
    {
        using var game = TestGame.WithScene();
        Open(game, CanvasWins.ageGatePanel);
        Assert.Equal("--", AgeInFocus());

        // The finger moves for 0.2 seconds and lets go in motion, then the wheel has 4 seconds to
        // stop. Ages are checked as a range, since the exact stop is not fixed.
        game.Run($"press age_wheel\nmove 1.4 {toY} 0.2\nrelease\nwait 4");
        var shown = AgeInFocus();
        game.Choose("age_ok");
        Assert.Equal(shown, $"{Saves.user_age}");
        Assert.InRange(Saves.user_age, least, most);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(90)]
    public void An_open_ended_scroll_settles_once_stopped_upright_or_sideways(float degrees)
    {
        using var game = TestGame.WithScene();
        Open(game, CanvasWins.ageGatePanel);
        var spinner = App.Scenes.Find<SpinnerMagnet>()!;
        // Turning the window and setting horizontalSpinner belong together: the spinner has to
        // measure along the axis on which its rows now lie.
        App.Scenes.Find<AgeGate_CanvasWindow>()!.Owner.Rotation = -degrees;
        spinner.horizontalSpinner = degrees != 0;
        spinner.TurnMagnet(true);

        spinner.ScrollTo(direction: -1, speed: -10);
        game.Wait(1);
        spinner.StopAutoScroll();
        game.Wait(3);

        Assert.InRange(int.Parse(AgeInFocus(), null), 3, 20);
    }

    private static WindowContainer Open(TestGame game, CanvasWins window)
    {
        var container = WindowsManager.instance.CreateWindow(WinStorage.GetWindowByName(window)).Show();
        game.Wait(1);
        return container;
    }

    /// <summary>
    /// Takes the one row within 0.02 of the magnet. Single throws if no row is that close, so a
    /// wheel that stopped between two numbers fails here.
    /// </summary>
    private static string AgeInFocus()
    {
        var magnet = App.Scenes.Get("magnet").Position.XY;
        return App.Scenes.FindAll<SpinnerElement>().Single(row => Vector2.Distance(row.Owner.Position.XY, magnet) < 0.02f).label.Text;
    }
}

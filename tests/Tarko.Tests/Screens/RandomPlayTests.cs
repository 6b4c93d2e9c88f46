/*
 * Lets a seeded random player loose on the game and tests the two guards that judge such a run.
 * Watchdog checks the game after its steps and throws a PlayException, while ListenerAudit lists
 * subscriptions whose owner has been destroyed. The guards are tried on staged faults, and the
 * audit also on a case that must not count as one.
 */
namespace Tarko.Tests;

/// <summary>A short spell of what the workbench's "monkey" does for hours.</summary>
public sealed class RandomPlayTests
{
    [Theory]
    [InlineData(Standing.Fresh, null)]
    [InlineData(Standing.Advanced, null)]
    [InlineData(Standing.Developer, null)]
    [InlineData(Standing.Fresh, "1-2")]
    public void Nothing_breaks_and_the_main_menu_can_be_reached(Standing standing, string? level)
    {
        // The fixed seed makes a failure repeatable. A null level leaves the run without a set
        // level.
        var rampage = new Rampage(Seed: 1, Seconds: 90) { Standing = standing, Level = level is null ? null : LevelId.Parse(level) };
        Assert.Null(rampage.Run(TestGame.Content).Failure);
    }

    [Fact]
    public void A_hero_alive_off_the_screen_for_three_seconds_is_a_failure()
    {
        using var game = TestLevel.OnFloor();
        game.Stepped += new Watchdog(new RampageResult()).Check;
        game.Wait(1);
        // A kinematic hero stays where it is put and does not fall back into view.
        Hero.IsKinematic = true;
        Hero.Owner.MoveTo(new Vector2(4, 12));
        game.Wait(2.9f);
        // 2.9 seconds pass without complaint; the further 0.2 make 3.1 and cross the limit.
        Assert.Contains("off the screen", Assert.Throws<PlayException>(() => game.Wait(0.2f)).Message);
    }

    [Fact]
    public void The_audit_finds_what_a_destroyed_object_has_left_behind()
    {
        using var game = TestGame.WithScene();
        var careless = new SceneObject("careless").Add<Careless>();
        Assert.Empty(ListenerAudit.Abandoned());

        careless.Owner.DestroyNow();
        // The part before the first dot names where the subscription was made. Careless makes four
        // and removes none, so four names are expected, in sorted order.
        Assert.Equal(
            ["Listeners", "Localization", "NotificationCenter", "Screen"],
            ListenerAudit.Abandoned().Select(listener => listener.Split('.')[0]).Order());
    }

    [Fact]
    public void A_call_that_content_binds_to_an_object_since_gone_is_nothing_left_behind()
    {
        using var game = TestLevel.OnFloor("""
            - { use: hint_hand, name: pump_hint, at: [3, 4], atStart: true }
            - { use: wheel, at: [5, 2.7], LevelRotatatedUI: { onPressed: ["pump_hint:LevelHint.hide"] } }
            """);
        game.Wait(1);
        // The wheel keeps its bound call although the hint that it names is gone.
        App.Scenes.Get("pump_hint").DestroyNow();

        // The pointer over the wheel is how the audit comes to its bound call, as it did in a long random run.
        game.Press("wheel");
        game.Wait(0.5f);
        Assert.Empty(ListenerAudit.Abandoned());
        game.Release();
    }

    private sealed class Careless : Component
    {
        protected override void OnCreate()
        {
            NotificationCenter.getI.addCallback("anything", _ => Remove());
            App.Screen.Resized += Remove;
            Advertising.OnAdClosed += Remove;
            var language = App.Localization.Current;
            // This handler also captures a local variable, so its delegate's target is a closure
            // that holds the component, not the component itself. The audit has to see through
            // that.
            App.Localization.Changed += now => Enabled = now.Current == language;
        }
    }
}

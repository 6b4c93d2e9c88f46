namespace Tarko.Tests;

public sealed class SandGlassTests
{
    // The gate holds him until the lever is pulled; he waits at it from 4.5 s, and needs some five seconds from there to the win.
    private const string Race = """
        - { use: sand_glass, at: [1.5, 1.9] }
        - { use: gate, at: [6, 1.9], own: [open_up] }
        - { use: lever, at: [3, 1.9], send: [open_up] }
        """;

    private static string Speed => AchivementConstant.achievement_fast_and_nimble;

    // The fast way and the slow way through one level, and a long pause on the fast way, which the sand does not count.
    [Theory]
    [InlineData("tap lever", 0, true)]
    [InlineData("wait 16\ntap lever", 0, false)]
    [InlineData("tap lever", 40, true)]
    public void A_level_won_before_the_sand_runs_out_earns_the_speed_achievement(string script, float pause, bool isFast)
    {
        using var game = TestLevel.OnFloor(Race);
        SignIn(game);
        if (pause > 0)
        {
            game.Wait(1);
            game.Tap("pause_button");
            game.Wait(pause);
            game.Tap("resume_button");
        }

        Assert.Equal(Outcome.Won, game.Play(script));
        Assert.Equal(isFast ? 100 : 0, App.Service<IGamesService>().ProgressOf(Speed));
        Assert.Equal(isFast ? "pours" : LevelFlowersAndCannons.Spent, AnimationOf("sand_glass"));
    }

    [Theory]
    [InlineData(18.9f, true)]
    [InlineData(19.1f, false)]
    public void The_sand_runs_for_nineteen_game_seconds_from_the_start(float seconds, bool isFast)
    {
        using var game = TestLevel.OnFloor(Race);
        var opened = App.Time.Now;
        SignIn(game);
        game.WaitUntil(() => App.Time.Now - opened >= seconds);
        Post(Level.CompletedEvent);
        Assert.Equal(isFast, App.Scenes.Find<LevelFlowersAndCannons>()!.isFast);
        Assert.Equal(isFast ? 100 : 0, App.Service<IGamesService>().ProgressOf(Speed));
    }

    private static void SignIn(TestGame game)
    {
        AchievementsManager.instance.Authenticate();
        game.WaitUntil(AchievementsManager.instance.GetAuthenticated);
    }
}

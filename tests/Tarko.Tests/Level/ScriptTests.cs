namespace Tarko.Tests;

public class ScriptTests
{
    [Theory]
    [InlineData("tpa lever")]
    [InlineData("wait 1,5")]
    [InlineData("wait -1")]
    [InlineData("until tarko z > 3")]
    [InlineData("move 1")]
    public void A_line_that_is_no_step_is_refused_with_its_place(string line)
    {
        var refusal = Assert.Throws<ContentException>(() => Script.Parse($"# a comment\n{line}", "bad.play"));
        Assert.StartsWith("bad.play:2: ", refusal.Message, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("tap nobody", "no active object")]
    [InlineData("tap 40 0", "outside the window")]
    [InlineData("until event never", "gave up")]
    public void A_step_that_no_player_could_take_fails_the_script(string line, string problem)
    {
        using var game = TestGame.WithScene();
        Assert.Contains(problem, Assert.Throws<PlayException>(() => game.Run(line)).Message);
    }
}

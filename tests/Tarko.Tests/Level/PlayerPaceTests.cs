namespace Tarko.Tests;

/// <summary>Levels played as a player at the window first played them: slower than their solutions, and in his own order.</summary>
public class PlayerPaceTests
{
    // He taps the flower as soon as he sees it, and the hero a moment after he has reached the hand on the slope; once the
    // gate is open he lays the ramp out before he turns the hero, and sends him rolling back from halfway down the far slope.
    private const string RollWithIt = """
        wait 1.5
        tap flower
        until tarko x > 2.1
        wait 0.5
        tap tarko
        until tarko x > 5.7
        wait 0.8
        tap tarko
        until event gate_open
        wait 1.5
        press drag_ramp
        move 3.9 0.83 0.8
        release
        wait 1.5
        tap turn_button
        until tarko x < 7.6
        tap tarko
        """;

    // What makes it easier must not skip its idea: walking, he falls into the gap.
    private const string OnlyTheFlower = """
        wait 1.5
        tap flower
        """;

    [Theory]
    [InlineData("1-9", RollWithIt, Outcome.Won)]
    [InlineData("1-9", OnlyTheFlower, Outcome.Failed)]
    public void A_player_slower_than_the_solution_still_wins_but_not_by_a_shortcut(string name, string script, Outcome outcome)
    {
        var level = LevelId.Parse(name);
        using var game = new TestGame();
        game.OpenLevel(level.Scene(TestGame.Content), reloaded: false);

        game.PlayToTheEnd(Script.Parse(script));

        Assert.Equal(outcome, game.Referee.Score.Outcome);
    }
}

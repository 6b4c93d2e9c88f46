namespace Tarko.Tests;

/// <summary>Levels played as a player at the window first played them: slower than their solutions, and in his own order.</summary>
public class PlayerPaceTests
{
    // He taps the flower as soon as he sees it, and the hero only once he is well down the slope; once the gate is open he
    // lays the ramp out before he turns the hero, and sends him rolling back from halfway down the far slope.
    private const string RollWithIt = """
        wait 1.5
        tap flower
        until tarko x > 3.3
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

    [Theory]
    [InlineData("1-9", RollWithIt)]
    public void A_player_slower_than_the_solution_still_wins(string name, string script)
    {
        var level = LevelId.Parse(name);
        using var game = new TestGame();
        game.OpenLevel(level.Scene(TestGame.Content), reloaded: false);

        game.PlayToTheEnd(Script.Parse(script));

        Assert.Equal(Outcome.Won, game.Referee.Score.Outcome);
    }
}

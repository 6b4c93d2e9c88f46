/*
 * Checks the language of play scripts, first as text and then as played. PlayScript.Parse turns a
 * line into a PlayStep, and since steps are records the tests compare them by value with ones
 * built by hand. A line that cannot be read raises a ContentException when parsed, while a step
 * that reads well but cannot be carried out raises a PlayException when the game runs it. A caller
 * may pass a reader of its own to add steps to the language.
 */
namespace Tarko.Tests;

public class ScriptTests
{
    /// <summary>
    /// The pairs also fix the defaults and the finer syntax. A move without a time takes 0 seconds,
    /// "seeds 3" is the range 3 to 3, and steer without "within" uses Steer.Near. Quotes keep a
    /// name with blanks together, and # starts a comment even without a blank before it. For until,
    /// x is axis 0 and y is axis 1, and Beyond is true for &gt; and false for &lt;.
    /// </summary>
    public static TheoryData<string, PlayStep> Steps => new()
    {
        { "wait 1.5", new PlayStep.Wait(1.5f) },
        { "wait 0", new PlayStep.Wait(0) },
        { "until event lift_arrived", new PlayStep.UntilEvent("lift_arrived") },
        { "until scene main_menu", new PlayStep.UntilScene("main_menu") },
        { "until tarko x > 3.2", new PlayStep.UntilPast("tarko", Axis: 0, Beyond: true, Mark: 3.2f) },
        { "until \"lift 2\" y < -1e-1", new PlayStep.UntilPast("lift 2", Axis: 1, Beyond: false, Mark: -0.1f) },
        { "steer crane to crate with left right", new PlayStep.Steer("crane", "crate", "left", "right", PlayStep.Steer.Near) },
        { "steer crane to crate with left right within 0.5", new PlayStep.Steer("crane", "crate", "left", "right", 0.5f) },
        { "tap lever", new PlayStep.Tap(PlayTarget.Named("lever")) },
        { "tap \"level 3/play btn\"   # a path with a blank", new PlayStep.Tap(PlayTarget.Named("level 3/play btn")) },
        { "tap 2.7 -2.4", new PlayStep.Tap(PlayTarget.At(new Vector2(2.7f, -2.4f))) },
        { "press wheel", new PlayStep.Press(PlayTarget.Named("wheel")) },
        { "  press 5.0 1.0", new PlayStep.Press(PlayTarget.At(new Vector2(5, 1))) },
        { "move 5.6 1.6 0.4", new PlayStep.Move(new Vector2(5.6f, 1.6f), 0.4f) },
        { "move 5.6 1.6", new PlayStep.Move(new Vector2(5.6f, 1.6f), 0) },
        { "release", new PlayStep.Release() },
        { "key escape#back to the menu", new PlayStep.Back() },
        { "shot lift.png", new PlayStep.Shot("lift.png") },
        { "seeds 1-8", new PlayStep.Seeds(1, 8) },
        { "seeds 3", new PlayStep.Seeds(3, 3) },
        { "expect achievement achievement_fast_and_nimble", new PlayStep.ExpectAchievement("achievement_fast_and_nimble") },
    };

    [Theory]
    [MemberData(nameof(Steps))]
    public void A_line_is_read_as_its_step(string line, PlayStep step) => Assert.Equal(step, Assert.Single(PlayScript.Parse(line)).Step);

    /// <summary>
    /// A plain float parse would accept some of these, such as "-1" or "Infinity", so the script
    /// must check the range as well. Surplus words are refused like missing ones, and "seeds 8-1"
    /// fails because it runs backwards.
    /// </summary>
    [Theory]
    [InlineData("tpa lever")]
    [InlineData("wait 1,5")]
    [InlineData("wait -1")]
    [InlineData("wait forever")]
    [InlineData("wait Infinity")]
    [InlineData("until tarko z > 3")]
    [InlineData("until tarko x = 3")]
    [InlineData("until event")]
    [InlineData("steer crane to crate with left")]
    [InlineData("steer crane to crate with left right within -1")]
    [InlineData("tap")]
    [InlineData("tap 1 2 3")]
    [InlineData("press 1 north")]
    [InlineData("move 1")]
    [InlineData("move 1 2 slowly")]
    [InlineData("release now")]
    [InlineData("key enter")]
    [InlineData("shot")]
    [InlineData("open main_menu")]
    [InlineData("seeds 8-1")]
    [InlineData("seeds -1")]
    [InlineData("seeds 1-2-3")]
    [InlineData("seeds some")]
    [InlineData("expect achievement")]
    public void A_line_that_is_no_step_is_refused_with_its_place(string line)
    {
        // The comment and the blank line count as lines, which puts the bad one at 4.
        var refusal = Assert.Throws<ContentException>(() => PlayScript.Parse($"# a comment\n\nwait 1\n{line}\nwait 1", "bad.play"));
        Assert.Equal($"bad.play:4: '{line}' is not a step", refusal.Message);
    }

    // The window's tour goes straight to a scene with a step of its own.
    [Fact]
    public void A_player_may_add_steps_of_its_own_and_every_step_keeps_its_line()
    {
        // The extra reader gets the words of a line and returns null for those it does not know,
        // which leaves them to the built-in steps. Without it "open main_menu" is refused, as the
        // cases above show.
        var lines = PlayScript.Parse(
            "open main_menu\n# the first lesson\n\ntap  \"play btn\"  # at once\n",
            "tour.play",
            words => words is ["open", var scene] ? new OpenScene(scene) : null);

        // A line's text is its words joined by single blanks, so the quotes, the double blank and
        // the comment are gone from "tap play btn". Its number still counts the skipped lines.
        Assert.Equal(
            [
                new PlayLine(new SourceLine("tour.play", 1), "open main_menu", new OpenScene("main_menu")),
                new PlayLine(new SourceLine("tour.play", 4), "tap play btn", new PlayStep.Tap(PlayTarget.Named("play btn"))),
            ],
            lines);
    }

    /// <summary>
    /// These lines parse without complaint and fail in the running game: a target that does not
    /// exist, a point outside the view, and an event that never comes, where the wait ends by
    /// giving up.
    /// </summary>
    [Theory]
    [InlineData("tap nobody", "no active object")]
    [InlineData("tap 40 0", "outside the window")]
    [InlineData("until event never", "gave up")]
    public void A_step_that_no_player_could_take_fails_the_script(string line, string problem)
    {
        using var game = TestGame.WithScene();
        Assert.Contains(problem, Assert.Throws<PlayException>(() => game.Run(line)).Message);
    }

    // A level can be won while the player's finger is still on a wheel; it comes off with the level, or his next tap,
    // on the win panel, is taken for part of the drag and lost.
    [Fact]
    public void A_drag_that_the_level_cuts_short_lets_go_of_the_pointer()
    {
        using var game = TestLevel.OnFloor();

        // The drag would last 30 seconds and the script has no release, so the level is won in the
        // middle of the move and the pointer must be let go without one.
        game.PlayToTheEnd(Script.Parse("press 5 5\nmove 6 5 30"));

        Assert.Equal((Outcome.Won, false), (game.Referee.Score.Outcome, App.Input.IsPointerHeld));
    }

    /// <summary>
    /// Being a record lets the parsed step equal the expected one by its scene name.
    /// </summary>
    private sealed record OpenScene(string Scene) : PlayStep;
}

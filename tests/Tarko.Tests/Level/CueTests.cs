/*
 * Checks when a delayed cue sends its event, started either by a posted event or by a trigger
 * zone. Both tests record events from before the start and look for the one the cue sends.
 */
namespace Tarko.Tests;

public sealed class CueTests
{
    private const string Cue = "- { use: cue, name: watch, own: [went, stop, done], delay: 0.3, send: [too_soon] }";

    /// <summary>
    /// "stop" cancels a running delay but leaves a later start alone, while "done" bars the cue
    /// before or after it.
    /// </summary>
    [Theory]
    [InlineData("went", true)]
    [InlineData("went stop", false)]
    [InlineData("stop went", true)]
    [InlineData("done went", false)]
    [InlineData("went done", false)]
    public void A_disarm_holds_whenever_it_comes_but_a_cancel_only_after_the_start(string order, bool fires)
    {
        using var game = TestLevel.OnFloor(Cue);
        var events = RecordEvents();
        foreach (var name in order.Split(' '))
        {
            Post(name);
            // The second event comes 0.1 seconds after the first, inside the 0.3 second delay.
            game.Wait(0.1f);
        }
        game.Wait(0.5f);
        Assert.Equal(fires, events.Contains("too_soon"));
    }

    [Fact]
    public void A_zone_can_start_a_cue_for_whatever_enters_it()
    {
        using var game = TestLevel.OnFloor(
            "- { use: trigger, at: [4, 2.3], size: [1, 1], onlyForTarko: false, onEnter: \"watch:LevelCue.Begin\" }",
            "- { use: crate, at: [4, 4] }",
            Cue);
        var events = RecordEvents();
        game.Wait(1.5f);
        Assert.Contains("too_soon", events);
    }
}

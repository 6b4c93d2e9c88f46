/*
 * Plays a small level written inline and records its events, to check at which restart counts
 * LevelLizardFirstMeeting posts its hint event and how often.
 */
namespace Tarko.Tests;

public sealed class LizardFirstMeetingTests
{
    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 1)]
    public void The_second_hint_comes_once_and_only_from_the_third_attempt_on(int restarts, int hints)
    {
        using var game = new TestGame();
        GlobalScenesManager.instance.isReloaded = true;
        SavesManager.getI.numRestart = restarts;
        game.OpenText($$"""
            template: level_template
            objects:
            {{TestLevel.Floor}}
            {{TestLevel.Doors}}
            - { name: first_meeting, LevelLizardFirstMeeting: }
            - { use: trigger, name: hint2_trigger, at: [4, 2.4], size: [0.2, 4] }
            - { use: acorn, at: [4, 5] }
            """, "test_Level");
        var events = RecordEvents();

        game.Run("until tarko x > 3");
        Assert.DoesNotContain(LevelLizardFirstMeeting.ShowHintEvent, events);

        // He crosses the trigger at x = 4 on the way out and again after the turn, so a count of 1
        // means that both crossings together post one hint.
        game.Run("until tarko x > 5.5\ntap turn_button\nuntil tarko x < 3");
        Assert.Equal(hints, events.Count(name => name == LevelLizardFirstMeeting.ShowHintEvent));
    }
}

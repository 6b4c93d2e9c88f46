/*
 * Plays small levels by scripted taps and waits to pin down how a stone, a conjuring box and flies
 * help the hero. Each test builds a fresh level from the constants below, then checks the Outcome
 * of Play, or the scene and events after Run. The waits follow the objects' own timing, so a
 * changed delay in the game can fail a test here.
 */
namespace Tarko.Tests;

public sealed class MagicItemTests
{
    /// <summary>
    /// The gap runs from x 4.4 to 5.6, so its middle is 5, where the stone is sent.
    /// </summary>
    private const string Banks = """
        - { use: ground, outline: [-1.6 1.9, 4.4 1.9, 4.4 -0.4, -1.6 -0.4] }
        - { use: ground, outline: [5.6 1.9, 11.2 1.9, 11.2 -0.4, 5.6 -0.4] }
        """;

    private const string Box = "- { use: magic_box, over: [5, 1.9], button: [2, 4.5], door: [7, 1.9] }";
    private const string Flies = "- { use: fly_area }\n- { use: magic_fly, at: [3, 2.6] }\n- { use: magic_fly, at: [6.6, 3] }";

    [Theory]
    [InlineData("", Outcome.Failed)]
    [InlineData("tap 3 5", Outcome.Won)]
    public void A_tapped_stone_bridges_the_gap(string script, Outcome outcome)
    {
        using var game = TestLevel.With(Banks, TestLevel.Doors, "- { use: magic_block, from: [3, 5], to: [5, 1.68], tilt: 90 }");
        Assert.Equal(outcome, game.Play(script));
    }

    [Theory]
    [InlineData(0, Outcome.Failed)]
    [InlineData(1, Outcome.Failed)]
    [InlineData(2, Outcome.Failed)]
    [InlineData(3, Outcome.Won)]
    [InlineData(4, Outcome.Won)]
    public void Only_the_third_change_makes_the_key_that_opens_the_door(int presses, Outcome outcome)
    {
        using var game = TestLevel.OnFloor(Box);
        // The 1.7 seconds let each change finish, since a press made too soon is lost.
        var conjuring = string.Concat(Enumerable.Repeat("tap conjuring_button\nwait 1.7\n", presses));
        Assert.Equal(outcome, game.Play($"wait 0.6\ntap tarko\n{conjuring}wait 1\ntap tarko"));
    }

    [Fact]
    public void The_thing_changes_while_the_box_is_down_and_the_series_cannot_be_hurried()
    {
        using var game = TestLevel.OnFloor(Box);
        game.Run("tap conjuring_button\nwait 0.4");
        Assert.NotNull(App.Scenes.Find<LevelFrog>());
        // This press comes one second after the first; had it counted, the skeleton would be gone
        // too.
        game.Run("wait 0.6\ntap conjuring_button\nwait 1");
        Assert.Null(App.Scenes.Find<LevelFrog>());
        Assert.NotNull(App.Scenes.Find<LevelSkeleton>());
    }

    [Fact]
    public void The_box_tells_what_it_has_taken_as_each_goes()
    {
        // Replace alters every " }", so Box must hold just the one at its end.
        using var game = TestLevel.OnFloor(Box.Replace(" }", ", send: [frog_gone, skeleton_gone, bee_gone] }"));
        var events = RecordEvents();
        game.Run("wait 0.5\ntap conjuring_button\nwait 0.5");
        Assert.DoesNotContain("frog_gone", events);
        // Four presses, the first of them early, still give three names, each once and in order.
        game.Run("wait 0.2\ntap conjuring_button\nwait 1.7\ntap conjuring_button\nwait 1.7\ntap conjuring_button\nwait 1.7");
        Assert.Equal(["frog_gone", "skeleton_gone", "bee_gone"], events.Where(name => name.EndsWith("_gone", StringComparison.Ordinal)));
    }

    /// <summary>
    /// Tapped at once, he has no wings to steer yet, so he later hovers undirected and the level
    /// stays open.
    /// </summary>
    [Theory]
    [InlineData("tap 6.6 3", Outcome.Open)]
    [InlineData("until tarko x > 2.2\nwait 1.5\ntap 6.6 3", Outcome.Won)]
    public void One_fly_gives_him_wings_for_the_gap_and_the_next_takes_them(string script, Outcome outcome)
    {
        using var game = TestLevel.With(Banks, TestLevel.Doors, Flies);
        Assert.Equal(outcome, game.Play(script));
    }

    [Theory]
    [InlineData("2 5", true)]
    [InlineData("2 1", true)]
    [InlineData("5 5", false)]
    public void He_is_sent_to_free_space_and_ground_but_not_into_other_solids(string point, bool goes)
    {
        using var game = TestLevel.OnFloor(Flies, "- { use: gun_block, at: [5, 4.5] }");
        game.WaitUntil(() => Hero.isFly);
        game.Run($"tap {point}");
        // The flag position keeps its default until a tap is accepted as a target.
        Assert.Equal(goes, Hero.tarkoFly.lastFlagPosition != default);
    }
}

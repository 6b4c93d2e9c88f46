/*
 * Checks the scenery props that play an animation when tapped or when an event arrives, and that
 * may hand out a star. Each test puts one prop in a level with a floor, taps it or posts events,
 * lets time pass, and reads the animation, the recorded events, the sounds or the score. The send
 * and own lists work by slot, so the place of a name in them matters as much as the name.
 */
namespace Tarko.Tests;

public class TapPropTests
{
    /// <summary>
    /// A lookup at each use rather than a stored object, so it finds the prop of the game now
    /// running.
    /// </summary>
    private static LevelInteractiveAnimation Prop => App.Scenes.Find<LevelInteractiveAnimation>()!;

    [Theory]
    [InlineData("hanging_bell", 1)]
    [InlineData("gargoyle_spout", 1)]
    [InlineData("bat_roost", 1)]
    [InlineData("jester_box", 1)]
    [InlineData("owl_stump", 1)]
    [InlineData("puff_toadstool", 1)]
    [InlineData("nest_egg", 3)]
    [InlineData("flower_bud", 1)]
    [InlineData("molehill", 1)]
    [InlineData("snail", 1)]
    [InlineData("cocoon", 1)]
    [InlineData("armour_visor", 1)]
    [InlineData("treasure_chest", 1)]
    [InlineData("grandfather_clock", 1)]
    [InlineData("spell_book", 1)]
    [InlineData("hedgehog_bush", 1)]
    [InlineData("firefly_jar", 1)]
    [InlineData("coconut_palm", 1)]
    [InlineData("giant_clam", 1)]
    [InlineData("tiki_mask", 1)]
    [InlineData("message_bottle", 1)]
    [InlineData("parrot_perch", 1)]
    [InlineData("sand_castle", 1)]
    [InlineData("bongo_drum", 1)]
    [InlineData("banana_crate", 1)]
    [InlineData("sunken_chest", 1)]
    public void A_prop_gives_up_its_star_at_the_last_tap(string prefab, int taps)
    {
        // Low enough that the star of the tallest prop is still in the window, high enough that a hanging one clears the floor.
        using var game = TestLevel.OnFloor($"- {{ use: {prefab}, at: [5, 3.5], star: prize }}");
        for (var tap = 0; tap < taps; tap++)
        {
            // Checked before every tap, so a star that came early would be caught: nest_egg must
            // still hold its star after two taps and yield it at the third.
            Assert.Null(App.Scenes.Find("prize"));
            game.Tap(prefab);
            game.Wait(0.6f);
        }
        Assert.Equal(Outcome.Won, game.Play("tap prize"));
        Assert.Equal(1, game.Referee.Score.Stars);
        Assert.Equal("static_2", Prop.graphix.Animation);
    }

    /// <summary>
    /// The skin empty_oak makes the prop start in oak_static_1. The first tap posts shown, the
    /// second takes the star back and posts hidden, and the third posts shown again.
    /// </summary>
    [Fact]
    public void An_empty_skin_picks_its_own_animations_and_a_prop_that_takes_its_star_back_can_be_tapped_again()
    {
        using var game = TestLevel.OnFloor(
            "- { use: animated_prop, at: [5, 4], rig: test_shy_prop, send: [shown, hidden], with: { graphics: { skin: empty_oak } } }");
        var events = RecordEvents();
        Assert.Equal("oak_static_1", Prop.graphix.Animation);

        game.Run("tap animated_prop\nwait 0.3\ntap animated_prop\nwait 1\ntap animated_prop\nwait 0.3");
        Assert.Equal(["shown", "hidden", "shown"], events.Where(name => name is "shown" or "hidden"));
    }

    /// <summary>
    /// The third send slot reports the end of the animation. Two seconds untouched must not bring
    /// it, and two taps in a row must give one done and one sound.
    /// </summary>
    [Fact]
    public void A_frozen_prop_plays_once_tapped_and_sounds_once()
    {
        using var game = TestLevel.OnFloor("""
            - { use: animated_prop, at: [5, 4], rig: ant, animation: joyful, isStandart: false, isWillPlayAnimOnClick: true,
                SoundName: bird, send: [~, ~, done] }
            """);
        var events = RecordEvents();
        game.Wait(2);
        Assert.DoesNotContain("done", events);
        game.Tap("animated_prop");
        game.Tap("animated_prop");
        game.Wait(2);
        Assert.Single(events, "done");
        Assert.Single(Sounds, "bird");
    }

    /// <summary>
    /// In own, walk fills the first slot and starts the special go, while cheer fills the third and
    /// starts joyful. As the special may play once, the second walk finds joyful and leaves joyful
    /// showing.
    /// </summary>
    [Fact]
    public void Events_start_the_event_animation_again_but_the_special_only_once()
    {
        using var game = TestLevel.OnFloor("""
            - { use: animated_prop, at: [5, 4], rig: ant, animation: statics, isStandart: false, isClickable: false, own: [walk, ~, cheer],
                isAnimationOnEvent: true, AnimationEventName: joyful, specialAnimName: go, playSpecialOnlyOnce: true }
            """);
        foreach (var (posted, playing) in new[] { ("cheer", "joyful"), ("walk", "go"), ("cheer", "joyful"), ("walk", "joyful") })
        {
            Post(posted);
            game.Step();
            Assert.Equal(playing, Prop.graphix.Animation);
        }
    }
}

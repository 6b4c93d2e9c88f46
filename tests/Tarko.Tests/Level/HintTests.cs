/*
 * Plays the hints of a level, the text bubble and the animated hand and arrow, through the events
 * that show and hide them. A test stages a hint from one line of YAML, posts the events named in
 * its show and hide fields, lets game time pass and reads the sprite, label or skeleton. Events
 * act on whatever is loaded, so the level has to be staged before the first Post. The waits are
 * matched to the hints' delays and fades.
 */
namespace Tarko.Tests;

public class HintTests
{
    [Theory]
    [InlineData("show: go")]
    [InlineData("atStart: true, delay: 1.1")]
    public void A_bubble_slides_to_its_place_and_leaves_for_good(string cue)
    {
        using var game = TestLevel.Staged($"- {{ use: hint_bubble, at: [4, 4], key: level_won, hide: done, {cue} }}");
        var bubble = App.Scenes.Get("hint_bubble");
        Assert.False(Shows("hint_text"));
        // The bubble starts 0.3 above its place at y 4 and has come down to 4 by the later check.
        Assert.Equal(4.3f, bubble.Position.Y, precision: 3);

        Post("go");
        game.Wait(0.6f);
        // A repeated show event must not disturb a bubble that is already out. The two waits make
        // 1.2 seconds, just past the 1.1 second delay of the case that starts by itself.
        Post("go");
        game.Wait(0.6f);
        var text = bubble.Get<Label>("hint_text");
        Assert.Equal(("Well done!", 1f, true), (text.Text, text.Alpha, text.IsLive));
        Assert.Equal(4, bubble.Position.Y, precision: 3);

        Post("done");
        game.WaitUntil(() => bubble.IsDestroyed, seconds: 0.4f);
    }

    // The second is told to show as the first is told to go, as in the forest's level of the hollow logs.
    [Theory]
    [InlineData("[6.6, 3.1]", false)]
    [InlineData("[6.6, 5.2]", true)]
    public void A_bubble_waits_for_another_in_its_way_to_have_gone(string secondAt, bool isClear)
    {
        using var game = TestLevel.Staged($$"""
            - { use: hint_bubble, name: first, at: [6.25, 3.2], key: level_won, width: 3.1, atStart: true, hide: go }
            - { use: hint_bubble, name: second, at: {{secondAt}}, key: level_won, width: 3.1, show: go, hide: done }
            """);
        // The first is kept as an object because it is destroyed when it goes, the second as the
        // sprite whose visibility and alpha are read.
        var (first, second) = (App.Scenes.Get("first"), App.Scenes.Get("second").Get<Sprite>("graphics"));
        var firstBubble = first.Get<Sprite>("graphics");
        game.WaitUntil(() => firstBubble.IsLive);
        game.Wait(0.5f);
        // A time of -1 stands for not yet seen, so the polling below records just the first moment
        // of either change.
        var (seenTogether, firstGoneAt, secondShownAt) = (false, -1.0, -1.0);

        Post("go");
        game.WaitUntil(() =>
        {
            var (isFirstShown, isSecondShown) = (!first.IsDestroyed && firstBubble.IsLive, second.IsLive);
            seenTogether |= isFirstShown && isSecondShown;
            firstGoneAt = firstGoneAt < 0 && !isFirstShown ? App.Time.Now : firstGoneAt;
            secondShownAt = secondShownAt < 0 && isSecondShown ? App.Time.Now : secondShownAt;
            return firstGoneAt >= 0 && secondShownAt >= 0;
        }, seconds: 1);
        game.Wait(0.5f);

        // At y 5.2 the second stands two units above the first and may show at once, so both are
        // seen together. At y 3.1 they overlap, and it has to wait until the first has gone.
        Assert.Equal((isClear, isClear), (seenTogether, secondShownAt < firstGoneAt));
        Assert.Equal(1f, second.Alpha, precision: 3);
    }

    [Theory]
    [InlineData("hint_hand", "graphics", false)]
    [InlineData("hint_arrow", "arrow", true)]
    public void A_pointer_comes_in_loops_and_fades_once(string prefab, string part, bool isRemoved)
    {
        using var game = TestLevel.Staged($"- {{ use: {prefab}, at: [4, 4], show: go, hide: done }}");
        var hint = App.Scenes.Get(prefab);
        var pointer = hint.Get<SkeletonAnimation>(part);
        Assert.False(pointer.IsLive);

        Post("go");
        Assert.Equal("appearance", pointer.Animation);
        game.Wait(1);
        Assert.Equal(("animation", true), (pointer.Animation, pointer.Loop));

        Post("done");
        Assert.Equal("Fade", pointer.Animation);
        game.Wait(1);
        // A second hide event must not start the fade again: the animation stays empty, while the
        // arrow has been destroyed and the hand remains as an object.
        Post("done");
        Assert.Equal(("", isRemoved), (pointer.Animation, hint.IsDestroyed));
    }

    [Fact]
    public void A_hint_that_is_not_needed_never_shows()
    {
        using var game = TestLevel.Staged("""
            - { use: hint_hand, atStart: true, delay: 1.1, hide: done }
            - { use: hint_bubble, key: level_won, atStart: true, delay: 1.1, hide: done }
            """);

        Post("done");

        Assert.False(game.TryWaitUntil(() => Shows("hint_text") || Shows("hint_hand/graphics"), seconds: 1));
    }
}

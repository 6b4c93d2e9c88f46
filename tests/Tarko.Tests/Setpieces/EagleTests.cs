/*
 * Checks two set pieces on a floor level: a bird that throws a stone when the hero comes near, and
 * a caterpillar whose strike brings a beam down. The tests walk the hero by script or post events
 * by hand, then judge by the animation that each creature is left in.
 */
namespace Tarko.Tests;

public sealed class EagleTests
{
    private const string Pressed = "physics_button_189_pressed";

    private const string Bird = """
        - { use: giant_bird, at: [6, 5], spent: loaded }
        - { use: trigger, name: Trigger Drop Rock, at: [3.3, 2.4], size: [0.2, 4] }
        - { use: acorn, at: [3.3, 5.5] }
        - { use: floor_button, name: Physics Button For Rock, at: [6, 1.9], returning: true, send: [loaded] }
        """;

    [Fact]
    public void The_bird_throws_for_the_hero_alone_and_is_shot_down_once()
    {
        using var game = TestLevel.OnFloor(Bird);
        // The acorn starts straight above the trigger at x 3.3. The bird still hovers while the
        // hero is at 2.5, so the acorn has not set off the throw.
        game.Run("until tarko x > 2.5");
        Assert.Equal("hovers", AnimationOf("giant_bird"));

        game.Run("until tarko x > 3\ntap tarko\nwait 1");
        Assert.Equal("throws_a_stone", AnimationOf("giant_bird"));
        Assert.Null(App.Scenes.Find("Rock for Bird"));

        game.Run("until event loaded\nwait 3");
        Assert.Equal("after_shot_down", AnimationOf("giant_bird"));

        var button = App.Scenes.Get("Physics Button For Rock").Get<LevelPhysicsButton>();
        // Releasing and pressing the button again repeats its `loaded` message, which must not
        // move a bird already shot down.
        button.unpressButton();
        button.pressButton();
        Assert.Equal("after_shot_down", AnimationOf("giant_bird"));
    }

    [Fact]
    public void The_stone_fells_a_hero_who_walks_on_and_the_bird_then_takes_no_more_notice()
    {
        // The button is moved off the floor to [8, 5] and the hero is not told to hide, so the
        // walk ends in failure.
        using var game = TestLevel.OnFloor(Bird.Replace("[6, 1.9]", "[8, 5]"));
        Assert.Equal(Outcome.Failed, game.Play());
        game.Wait(1);
        Assert.Null(App.Scenes.Get("giant_bird").Find<LevelEagleBoss>());
        Assert.Equal("throws_a_stone", AnimationOf("giant_bird"));
    }

    [Fact]
    public void The_caterpillar_strikes_only_once_it_is_out_and_posts_twice_however_often_it_is_told()
    {
        using var game = TestLevel.OnFloor(
            "- { use: caterpillar, at: [5.7, 1.9] }",
            $"- {{ use: dead_beam, at: [5, 4], own: [{Pressed}] }}",
            "- { use: gate, at: [3, 1.9] }");
        var events = RecordEvents();
        game.Run("wait 1\ntap caterpillar");
        Assert.Equal("worm_static", AnimationOf("caterpillar"));

        Post("show_worm");
        game.Wait(2);
        Assert.Equal("worm_crawls", AnimationOf("caterpillar"));

        game.Run("tap caterpillar\nwait 1");
        // Posts the animation's end once more by hand. The count of presses must still be two.
        Post("end_anim_evnt");
        game.Wait(8);
        Assert.Equal(2, events.Count(name => name == Pressed));
        // The last argument is a double and so a tolerance: 87 to 93 degrees will pass. An integer
        // there would mean decimal places.
        Assert.Equal(90, App.Scenes.Get("dead_beam").Rotation, 3.0);
    }
}

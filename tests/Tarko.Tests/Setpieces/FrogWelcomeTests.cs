/*
 * Checks a sleeping frog's welcome, in which a zone and a floor plate together wake it and bring
 * down spears, and its weeping when the hero leaves. The first test walks him past both and turns
 * him back with a button, while the second lets him walk straight on to the exit. Short waits on
 * either side of a moment pin down when a sound is played.
 */
namespace Tarko.Tests;

public sealed class FrogWelcomeTests
{
    // The frog sleeps beyond the exit; the zone is at 3 and the plate at 4.5, so he passes the zone before he comes to the
    // plate, and must be turned back to it.
    private const string Welcome = """
        - { use: frog_welcome, at: [10, 1.9], alarm: -7, spears: [-4, 0] }
        - { use: floor_button, name: "Button Door Next To Exit", at: [4.5, 1.9] }
        - { use: button, at: [0.6, 4.5], returning: true, send: [tarko_turn] }
        """;

    [Fact]
    public void The_hero_in_the_zone_wakes_the_frog_and_brings_the_spears_down_only_once_the_plate_is_down()
    {
        using var game = TestLevel.OnFloor(Welcome);
        // Together the two waits place the melting between 2.9 and 3.1 seconds after the start.
        game.Wait(2.9f);
        Assert.DoesNotContain("Ice_Melts", Sounds);
        game.Wait(0.2f);
        Assert.Equal(1, TimesHeard("Ice_Melts"));

        // At 3.6 he has gone through the zone but has not reached the plate at 4.5, so nothing may
        // stir yet.
        game.Run("until tarko x > 3.6");
        Assert.Equal("sleeps", AnimationOf("frog"));
        Assert.NotEqual(LevelFirstIsland.Volley, AnimationOf("arrows"));

        game.Run("until tarko x > 5\ntap button");
        game.WaitUntil(() => Sounds.Contains("Frog_Aborigenes"), 3);
        Assert.InRange(HeroPlace.X, 3, 4);
        // He has walked back off the plate by now, and it must still count as pressed.
        Assert.True(App.Scenes.Get("Button Door Next To Exit").Get<LevelPhysicsButton>().isPressed);
        Assert.Equal(1, TimesHeard("Frog_Aborigenes"));
        Assert.Equal("sitting_on_the_ground", AnimationOf("frog"));
        Assert.Equal(LevelFirstIsland.Volley, AnimationOf("arrows"));
        // The spears land between 0.7 and 0.9 seconds after the frog is heard.
        game.Wait(0.7f);
        Assert.DoesNotContain("Spear_Impact", Sounds);
        game.Wait(0.2f);
        Assert.Equal(1, TimesHeard("Spear_Impact"));
    }

    [Fact]
    public void The_frog_weeps_once_the_hero_is_going_in_by_the_exit()
    {
        using var game = TestLevel.OnFloor(Welcome);
        var island = App.Scenes.Find<LevelFirstIsland>()!;
        // No button is tapped here, so he never turns back to the zone, and the weeping is shown
        // not to depend on the welcome.
        game.WaitUntil(() => Hero.isTarkoInExit);
        game.Wait(0.1f);
        Assert.True(island.showCry);
        Assert.Equal("transition_to_cry", AnimationOf("frog"));
        Assert.Equal(Outcome.Won, game.Play());
        Assert.Equal("crying", AnimationOf("frog"));
        Assert.Equal(1, TimesHeard("Frog_Sad"));
    }
}

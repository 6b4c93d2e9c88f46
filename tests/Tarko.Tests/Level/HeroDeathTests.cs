/*
 * Brings the hero to grief in each way the game knows here, by posted events or by direct calls,
 * and checks the animation, the events and the saved state that follow. Most tests start from a
 * hero already walking and begin to record events just before the blow, so that the lists hold
 * what it caused. Time matters throughout: failure, cloud and restart request are pinned by a wait
 * that ends just before the moment and another that ends just after.
 */
using static Tarko.Tests.BareLevel;

namespace Tarko.Tests;

public class HeroDeathTests
{
    [Theory]
    [InlineData("tarko_fall", "falls")]
    [InlineData("to_sand_tarko", "sinks_in_sand")]
    [InlineData("to_water_tarko", "sinks_in_water")]
    [InlineData("to_fire_tarko", "burns")]
    [InlineData("shock", "electric_shock")]
    [InlineData("frost", "freezes")]
    public void A_death_holds_him_fails_the_level_once_and_asks_for_the_restart_after_four_seconds(string cause, string animation)
    {
        using var game = Walking();
        var place = HeroPlace;
        var events = RecordEvents();
        // Shock and frost are dealt by calling the hero, the other causes by posting the event of
        // that name.
        Action kill = cause switch { "shock" => Hero.electricyty, "frost" => Hero.onFrostBegin, _ => () => Post(cause) };
        kill();
        // A posted cause is recorded too; taking it out lets one expected list serve all six
        // cases. For shock and frost there is normally nothing to remove.
        events.Remove(cause);
        // The tap, the fire and the second failure come to a hero already lost, and must neither
        // change his animation nor add another levelFailed.
        game.Tap("tarko");
        Hero.fire();
        Hero.levelFailed(1);
        Assert.Equal(animation, Hero.tarko.Animation);
        game.Wait(3.9f);
        Assert.Equal(["lock_restart_button", "levelFailed"], events);
        game.Wait(0.2f);
        Assert.Equal(["lock_restart_button", "levelFailed", "reload_level_request"], events);
        Assert.Equal(0, Vector2.Distance(place, HeroPlace), 0.001);
        Assert.True(SavesManager.getI.isFailedInLevel);
        Assert.Contains(game.Log, entry => entry.Message == "=====> LevelFailed Level_1_01");
    }

    [Fact]
    public void A_hero_who_was_caught_and_hidden_still_asks_for_the_restart()
    {
        using var game = Walking();
        var events = RecordEvents();
        // Without his body, and soon inactive as well, he must still see the countdown through.
        // The restart is due within 2.1 s of levelFailed(2), although the later fall alone would
        // take four seconds.
        Hero.Get<Body>().Remove();
        game.Step(2);
        Hero.levelFailed(2);
        Hero.Owner.SetActive(false);
        Post("tarko_fall");
        game.Wait(2.1f);
        Assert.Contains("reload_level_request", events);
    }

    [Fact]
    public void Sand_spares_him_while_he_is_blocked()
    {
        using var game = Walking();
        // The turn blocks him at once, so the sand arrives while he is blocked.
        Post("tarko_turn");
        Post("to_sand_tarko");
        Assert.False(Hero.isFailed);
    }

    [Fact]
    public void Fire_ends_a_flight_and_burns_the_flying_form_in_the_foreground()
    {
        using var game = Walking();
        Hero.toTarkoofly();
        var events = RecordEvents();
        Hero.fire();
        Assert.Equal(("burns_tarkoofly", -15), (Hero.tarko.Animation, Hero.Owner.Position.Z));
        Assert.Contains(Notifications.MAGIC_FLY_AREA_OFF, events);
    }

    [Theory]
    [InlineData(false, false, "bitten_by_wasp")]
    [InlineData(true, false, "bitten_by_bumblebee")]
    [InlineData(true, true, "bitten_tarkoofly")]
    public void A_sting_fails_the_level_within_its_cloud_and_leaves_him_swollen(bool byBumblebee, bool flying, string animation)
    {
        using var game = Open(hero: "isFlipped: true");
        game.Wait(1);
        if (flying)
            Hero.toTarkoofly();
        // Set before the sting, because eatedByWasp picks the animation by it. The fire afterwards
        // must not replace that animation.
        Hero.isEatedByBumblbee = byBumblebee;
        Hero.eatedByWasp();
        Hero.fire();
        var stung = Hero.waspTarkoAnimation!;
        // At 0.4 s he is stung but not yet failed; at 0.6 s the level has failed and the stung
        // figure is hidden, to be seen again by the end.
        game.Wait(0.4f);
        Assert.True(!Hero.isFailed && stung.Visible);
        game.Wait(0.2f);
        Assert.True(Hero.isFailed && !stung.Visible);
        game.Wait(3);
        Assert.Equal((animation, true, true), (stung.Animation, stung.Visible, stung.FlipX));
        Assert.False(Hero.tarko.Visible);
    }
}

/*
 * Runs level objects in a bare level, where the hero walks by himself and the objects are written
 * inline as YAML. The trigger tests count posted events and onEnter calls, two ways of answering
 * that can differ for the same visitor. Others cover what a level leaves behind when another scene
 * opens and how a collider takes its size from a picture. The last two play nothing: they parse a
 * scene and let LevelEventCheck compare the events it posts with those it waits for.
 */
using static Tarko.Tests.BareLevel;

namespace Tarko.Tests;

public class LevelObjectTests
{
    /// <summary>
    /// The first own slot switches the trigger on and the second switches it off, so "off on on"
    /// ends switched on and posts once. With isEventsObject false, or just the first own slot
    /// enabled, the order "off" goes unheard and the post still comes. A disabled send slot keeps
    /// the trigger silent.
    /// </summary>
    [Theory]
    [InlineData("", "", 1)]
    [InlineData("", "off off", 0)]
    [InlineData("", "off on on", 1)]
    [InlineData("isEventsObject: false", "off", 1)]
    [InlineData("ownEventsEnable: [true]", "off", 1)]
    [InlineData("sendEventsEnable: [false]", "", 0)]
    public void A_trigger_posts_for_the_hero_as_its_slots_and_flags_allow(string flags, string orders, int posts)
    {
        using var game = Open($$"""{ use: trigger, at: [2, 0.5], own: [on, off], send: [passed], LevelItem: { {{flags}} } }""");
        var events = RecordEvents();
        // Splitting an empty string gives one empty entry, so the cases without orders post an
        // event with an empty name, which changes nothing.
        foreach (var order in orders.Split(' '))
            Post(order);
        game.Wait(4);
        Assert.Equal(posts, events.Count(name => name == "passed"));
    }

    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 1)]
    public void Another_figures_sensor_is_not_the_hero(bool onlyForTarko, int calls)
    {
        using var game = Open("""
            { use: trigger, at: [9, 1], send: [passed] },
            { name: frog, at: [9, 3], Body: {}, children: [{ name: sensor, CircleCollider: {} }] }
            """);
        var trigger = App.Scenes.Get("trigger").Get<LevelTrigger>();
        var (events, made) = (RecordEvents(), 0);
        trigger.onlyForTarko = onlyForTarko;
        trigger.onEnter.Add(() => made++);
        game.Wait(2);
        // With onlyForTarko off, the frog's fall through the zone calls onEnter once, yet no event
        // is posted for it. The callback and the send slots therefore follow different rules.
        Assert.Equal((calls, 0), (made, events.Count));
    }

    // The hero walks through the first zone and the frog drops through the other two; only the frog's own zone answers.
    [Fact]
    public void A_zone_for_one_thing_answers_to_that_thing_alone()
    {
        using var game = Open("""
            { use: trigger, name: on_his_way, at: [2, 0.5], onlyFor: frog },
            { use: trigger, name: for_the_frog, at: [9, 1], onlyFor: frog },
            { use: trigger, name: for_a_stone, at: [9, 1], onlyForTarko: false, onlyFor: stone },
            { name: frog, at: [9, 3], Body: {}, children: [{ name: colliders, children: [{ name: body, CircleCollider: {} }] }] }
            """);
        var made = new Dictionary<string, int>();
        foreach (var name in new[] { "on_his_way", "for_the_frog", "for_a_stone" })
        {
            // The count is set first so that the increment finds its key and an unvisited zone
            // reads zero. The loop variable is new in each round, so each callback keeps its own
            // name.
            made[name] = 0;
            App.Scenes.Get(name).Get<LevelTrigger>().onEnter.Add(() => made[name]++);
        }
        game.Wait(4);
        Assert.Equal((0, 1, 0), (made["on_his_way"], made["for_the_frog"], made["for_a_stone"]));
    }

    [Fact]
    public void A_level_that_is_left_leaves_no_listener_and_no_late_sound()
    {
        using var game = Walking("{ use: trigger, own: [on, off] }, { use: exit, at: [2, 0.6] }, { use: shadow_double, at: [9, 1] }");
        Hero.tarkoFly.Enabled = true;
        game.WaitUntil(() => Hero.isTarkoInExit);
        // The sound is due 0.2 seconds from now, but the scene changes at once. The one second
        // wait afterwards gives a sound that was not cancelled time to be heard.
        Hero.DelayPlaySound("Tarko_Falling", 0.2f);
        game.Open("empty_scene");
        game.Wait(1);
        Assert.Empty(NotificationCenter.getI.AbandonedListeners());
        Assert.DoesNotContain("Tarko_Falling", Sounds);
    }

    [Fact]
    public void A_custom_collider_takes_its_shape_from_its_sprite()
    {
        using var game = Open("{ name: blob, at: [5, 3], Sprite: { picture: snowfall_puff, scale: 2 }, CustomCollider: {} }");
        // The box from (4, 2) to (6, 4) is centred on the blob at (5, 3) and reaches one unit to
        // each side, with the sprite's scale of 2 counted in.
        Assert.Equal(new Rect(4, 2, 6, 4), App.Scenes.Get("blob").Get<CircleCollider>().Bounds);
    }

    [Fact]
    public void The_check_names_each_event_that_has_one_side_only()
    {
        using var game = new TestGame();
        var scene = SceneFile.Parse(TestGame.Content, "wiring", """
            template: bare_level
            LevelEventsManager: { delayNamesList: [gate_open, late], delayList: [1, 1] }
            objects:
              - { use: trigger, name: sender, send: [gate_open, lift_mvoe, to_sand_tarko, sndevnt_door, sndevnt_dooor] }
              - { use: trigger, name: hearer, own: [gate_open, ~, lift_move, levelFailed], active: false }
            """);
        // Names that are not reported matter as much as those that are. The inactive hearer still
        // counts as a listener for gate_open, its empty slot is passed over, and to_sand_tarko,
        // sndevnt_door and levelFailed pass although the scene's own objects give them no partner.
        // The two misspelt halves of the lift event are each offered as the other's correction.
        Assert.Equal(
            [
                "wiring.yaml:4: sender posts 'lift_mvoe', which nothing hears (did you mean 'lift_move'?)",
                "wiring.yaml:4: sender posts 'sndevnt_dooor', which nothing hears (did you mean 'sndevnt_door'?)",
                "wiring.yaml:5: hearer waits for 'lift_move', which nothing posts (did you mean 'lift_mvoe'?)",
                "wiring.yaml:1: 'late' is delayed, but nothing posts it",
            ],
            LevelEventCheck.LooseEnds(scene));
    }

    [Fact]
    public void The_check_hears_the_frog_that_a_parcel_flattens()
    {
        using var game = new TestGame();
        var scene = SceneFile.Parse(TestGame.Content, "parcel", """
            template: bare_level
            objects:
              - { use: frog_gift, at: [6, 2.35] }
              - { use: trigger, name: hearer, own: [frog_got_parcel] }
            """);
        // The scene text gives frog_gift no send slot, so the check must learn from the prefab
        // itself that frog_got_parcel can be posted.
        Assert.Empty(LevelEventCheck.LooseEnds(scene));
    }
}

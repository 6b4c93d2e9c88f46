/*
 * Plays short levels to check the controls a player works (levers, buttons, wheels, floor buttons)
 * and the doors, hatches and elbows that answer them. A control posts the event names in its send
 * list, and a receiver reacts to the names in its own list; the slot a name stands in decides what
 * it means, and ~ leaves a slot empty. A test builds its level from YAML text, taps, drags or
 * posts, lets game time pass, then reads the outcome, the hero's place, the recorded events or a
 * component's state. RecordEvents is called once the level is open, before the input whose events
 * matter.
 */
using static Tarko.Tests.BareLevel;

namespace Tarko.Tests;

public class SwitchTests
{
    /// <summary>
    /// Stands at x 7, beyond the doors at x 4, and posts go to whatever has that name in its own
    /// list.
    /// </summary>
    private const string Lever = "- { use: lever, at: [7, 1.9], send: [go] }";
    /// <summary>
    /// Two slabs with their tops at 1.9 leave a hole from x 4 to 5.6. The hatch test lays a hazard
    /// 1.6 wide in it, so moving one edge means changing the hazard and the hatch places too.
    /// </summary>
    private const string Gap = """
        - { use: ground, outline: [-1.6 1.9, 4 1.9, 4 -0.4, -1.6 -0.4] }
        - { use: ground, outline: [5.6 1.9, 11.2 1.9, 11.2 -0.4, 5.6 -0.4] }
        """;

    /// <summary>
    /// The hero walks unprompted, so after 8 seconds a place between 3 and 3.5 shows that the door
    /// at x 4 has held him. Winning after the tap then shows that the lever's go opened it.
    /// </summary>
    [Theory]
    [InlineData("gate")]
    [InlineData("gate, isAnimateCollider: false")]
    [InlineData("gate_switch")]
    [InlineData("sliding_door")]
    [InlineData("sliding_door_switch")]
    public void A_door_bars_his_way_until_the_lever_is_thrown(string door)
    {
        using var game = TestLevel.OnFloor(Lever, $"- {{ use: {door}, at: [4, 1.9], own: [go] }}");
        game.Wait(8);
        Assert.InRange(HeroPlace.X, 3, 3.5f);
        Assert.Equal(Outcome.Won, game.Play("tap lever"));
    }

    /// <summary>
    /// With its first slot disabled, a plain gate or sliding door stays shut when go arrives, while
    /// the _switch kinds open regardless of that flag.
    /// </summary>
    [Theory]
    [InlineData("gate", false)]
    [InlineData("sliding_door", false)]
    [InlineData("gate_switch", true)]
    [InlineData("sliding_door_switch", true)]
    public void Only_a_one_event_door_hears_its_event_with_the_slot_switched_off(string door, bool opens)
    {
        using var game = TestLevel.OnFloor(Lever, $"- {{ use: {door}, at: [4, 1.9], own: [go], LevelItem: {{ ownEventsEnable: [false] }} }}");
        game.Run("tap lever\nwait 1");
        // The prefabs carry one of two door components. When no LevelDoor is found, the left side
        // is null and the LevelTiledDoor is read instead.
        Assert.Equal(opens, App.Scenes.Find<LevelDoor>()?.isOpened ?? App.Scenes.Find<LevelTiledDoor>()!.isOpened);
    }

    /// <summary>
    /// The hatch starts open over the hazard, and go has to shut it. The plain kinds take go in
    /// their second slot, the _switch kinds in their first. Each row is played twice: with the
    /// lever tapped he crosses and wins, without it he fails.
    /// </summary>
    [Theory]
    [InlineData("gate, lying: true, at: [4, 1.9], own: [~, go]", "pit")]
    [InlineData("gate_switch, lying: true, left: true, at: [5.6, 1.9], own: [go]", "water")]
    [InlineData("trapdoor, at: [4, 1.9], own: [~, go]", "sand")]
    [InlineData("trapdoor_switch, at: [4, 1.9], own: [go]", "water")]
    public void A_shut_hatch_bears_him_over_what_would_be_his_end(string hatch, string hazard)
    {
        // The animation he should end in: falls for a pit, otherwise sinks_in_ plus the hazard,
        // such as sinks_in_water.
        var death = hazard == "pit" ? "falls" : "sinks_in_" + hazard;
        foreach (var shuts in new[] { true, false })
        {
            // Declared inside the loop, so the first game is disposed before the second is built.
            using var game = TestLevel.With(Gap, TestLevel.Doors, Lever,
                $"- {{ use: {hatch}, open: true }}", $"- {{ use: {hazard}, at: [4, 1.6], width: 1.6 }}");
            Assert.Equal(shuts ? Outcome.Won : Outcome.Failed, game.Play(shuts ? "tap lever" : ""));
            Assert.Equal(!shuts, Hero.Get<SkeletonAnimation>("tarko_skeleton_animation").Animation == death);
        }
    }

    /// <summary>
    /// Slot 0 of send is down and slot 1 is up. A plain button posts for its first tap and ignores
    /// the second; a returning one posts down and up per tap; a lever posts down each time. Where
    /// isActive is false, the tap before wake posts nothing, which halves the list.
    /// </summary>
    [Theory]
    [InlineData("button", "down")]
    [InlineData("button, returning: true", "down up down up")]
    [InlineData("button, returning: true, isActive: false, own: [wake]", "down up")]
    [InlineData("lever", "down down")]
    [InlineData("lever, isActive: false, own: [wake]", "down")]
    public void A_control_tapped_before_and_after_it_is_woken_posts(string control, string expected)
    {
        using var game = Open($"{{ use: {control}, name: control, at: [5, 3], send: [down, up] }}");
        var events = RecordEvents();
        game.Tap("control");
        Post("wake");
        game.Tap("control");
        game.Step();

        // Recording also picks up other names, such as the posted wake, so they are filtered out
        // before the order is compared.
        Assert.Equal(expected, string.Join(' ', events.Where(name => name is "down" or "up")));
    }

    // On a touch screen there is no cursor to tell a locked lever from a live one: it is greyed until woken.
    [Fact]
    public void A_lever_that_cannot_be_thrown_is_greyed_until_it_is_woken()
    {
        using var game = Open("{ use: lever, name: control, at: [5, 3], isActive: false, own: [wake] }");
        // Looks the sprite up at each call, so the second round of checks sees the colours as they
        // are after wake.
        Color Tint(string part) => App.Scenes.Get($"control/{part}").Get<Sprite>().Color;
        Assert.All(new[] { "graphics", "base" }, part => Assert.NotEqual(Color.White, Tint(part)));

        Post("wake");
        game.Step();

        Assert.All(new[] { "graphics", "base" }, part => Assert.Equal(Color.White, Tint(part)));
    }

    /// <summary>
    /// Rule 0 counts turns both ways, 1 just positive ones, -1 just negative ones. The speeds cover
    /// both extremes: a quarter turn at 0.5 degrees a frame is 180 tiny moves, two turns at 72
    /// degrees are 10 big ones.
    /// </summary>
    [Theory]
    [InlineData(0, 3, 6, 3)]
    [InlineData(0, -1, 6, -1)]
    [InlineData(0, -0.25f, 0.5f, -0.25f)]
    [InlineData(0, 2, 72, 2)]
    [InlineData(1, 2, 6, 2)]
    [InlineData(1, -0.25f, 6, 0)]
    [InlineData(-1, 0.25f, 6, 0)]
    public void A_wheel_counts_the_turns_that_its_rule_allows(int rule, float turns, float degreesPerFrame, float expected)
    {
        using var game = Open($"{{ use: wheel, at: [5, 3], rotationRules: {rule}, send: [turned] }}");
        var (wheel, events) = (App.Scenes.Find<LevelRotatatedUI>()!, RecordEvents());
        game.Crank(new Vector2(5, 3), turns, degreesPerFrame);
        game.Move(new Vector2(4, 4), 0.2f);

        Assert.Equal(expected, wheel.value, 0.005f);
        // A wheel that counted nothing must not post turned, yet the stop sound below is expected
        // in those rows as well.
        Assert.Equal(expected != 0, events.Contains("turned"));
        Assert.Contains("Stop_Wheel_Rotate", Sounds);
    }

    /// <summary>
    /// The finger stays down from Press to Release. For rule 1 it goes from 0 to -0.25 and back;
    /// the way back runs in the allowed direction but must not count, or the value would already be
    /// 0.25. Going on to 0.25 then counts in full. Rule -1 mirrors the signs.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(-1)]
    public void A_one_way_wheel_held_the_wrong_way_keeps_its_grip_on_the_finger(int rule)
    {
        var hub = new Vector2(5, 3);
        using var game = Open($"{{ use: wheel, at: [5, 3], rotationRules: {rule}, send: [turned] }}");
        var (wheel, events) = (App.Scenes.Find<LevelRotatatedUI>()!, RecordEvents());
        game.Press(hub + TestLevel.Grip);
        game.DragRound(hub, 0, -0.25f * rule);
        game.DragRound(hub, -0.25f * rule, 0);
        Assert.Equal((0f, false), (wheel.value, events.Contains("turned")));

        game.DragRound(hub, 0, 0.25f * rule);
        game.Release();
        Assert.Equal(0.25f * rule, wheel.value, 0.005f);
    }

    /// <summary>
    /// He is tapped just short of the button at x 2, stays hidden for 2 seconds and is tapped again
    /// to walk on. The third send slot accompanies both the press and the rise, hence either after
    /// down and again after up.
    /// </summary>
    [Theory]
    [InlineData(false, "down either")]
    [InlineData(true, "down either up either")]
    public void He_presses_a_floor_button_once_even_if_he_hides_on_it(bool returning, string expected)
    {
        // The flag is written as 1 or 0, since interpolating the bool itself would put True or
        // False into the YAML.
        using var game = Open($"{{ use: floor_button, at: [2, 0], returning: {(returning ? 1 : 0)}, send: [down, up, either] }}");
        var events = RecordEvents();
        game.WaitUntil(() => HeroPlace.X > 1.7f);
        game.Tap("tarko");
        game.Wait(2);
        game.Tap("tarko");
        game.WaitUntil(() => HeroPlace.X > 4);

        Assert.Equal(expected, string.Join(' ', events.Where(name => name is "down" or "up" or "either")));
    }

    /// <summary>
    /// Two loose boxes and a kinematic one lie on the button. Destroying one loose box leaves it
    /// down; with both gone it rises within three steps although the kinematic box remains, so that
    /// one does not count as weight.
    /// </summary>
    [Fact]
    public void A_floor_button_rises_when_its_last_weight_is_gone_or_soon_after_a_blow()
    {
        static string Box(string name, float x, string body) =>
            $"{{ name: {name}, at: [{x}, 0.2], Body: {{ {body} }}, children: [{{ name: box, BoxCollider: {{ size: 0.15 }} }}] }}";
        using var game = Open($"{{ use: floor_button, at: [-5, 0], returning: true }}, {Box("held", -5, "isKinematic: true")}, "
            + $"{Box("one", -5.25f, "")}, {Box("two", -4.75f, "")}");
        var button = App.Scenes.Find<LevelPhysicsButton>()!;
        foreach (var weight in new[] { "one", "two" })
        {
            game.Wait(0.5f);
            Assert.True(button.isPressed);
            App.Scenes.Get(weight).Destroy();
        }
        game.Step(3);
        Assert.False(button.isPressed);

        // A direct press with toUnpress has no weight behind it and wears off by itself, somewhere
        // between 0.4 and 0.6 seconds later.
        button.buttonPressed(toUnpress: true);
        game.Wait(0.4f);
        Assert.True(button.isPressed);
        game.Wait(0.2f);
        Assert.False(button.isPressed);
    }

    [Fact]
    public void A_picture_button_shows_its_down_face_only_while_it_is_held()
    {
        using var game = Open("""
            { name: key, at: [5, 3], BaseUIItem: { isReturnButton: true, onDownSpriteName: crate }, TouchBox: , TouchItem: ,
              UI_TouchClickZone: , children: [{ name: graphics, Sprite: { picture: post } }] }
            """);
        var face = App.Scenes.Get("key").Get<Sprite>("graphics");
        game.Press("key");
        Assert.Equal("crate", face.PictureName);
        game.Release();
        Assert.Equal("post", face.PictureName);
    }

    /// <summary>
    /// The first go opens the gate and the second would shut it again but for toLockOnOpen. The
    /// wait for him to pass x 4 within 6 seconds is the check itself, as no assertion follows.
    /// </summary>
    [Fact]
    public void A_gate_that_locks_on_opening_never_shuts_again()
    {
        using var game = Open("{ use: gate_switch, at: [3, 0], toLockOnOpen: true, own: [go] }");
        Post("go");
        game.Wait(1);
        Post("go");
        game.WaitUntil(() => HeroPlace.X > 4, seconds: 6);
    }

    /// <summary>
    /// No event links the two, just the flag isNeedDoorOnOffBtn and the button's name. The bars
    /// cover 2 units in 2 seconds, and one press lasts about half a second, so their lower edge
    /// drops from 2 to 1.5 and then to 1. The rest of each wait must not move them, and the gate
    /// counts as opened until it is fully down.
    /// </summary>
    [Fact]
    public void A_gate_on_its_button_closes_only_while_that_is_held()
    {
        using var game = Open("""
            { use: gate_switch, at: [-3, 0], length: 2, open: true, completeTime: 2, isNeedDoorOnOffBtn: true },
            { use: floor_button, name: DoorOnOffBtn, at: [-5, 0], returning: true }
            """);
        var bars = App.Scenes.Get("door/colliders/bars").Get<Collider>();
        foreach (var lowerEdge in new[] { 1.5f, 1 })
        {
            App.Scenes.Find<LevelPhysicsButton>()!.buttonPressed(toUnpress: true);
            game.Wait(1.5f);
            Assert.Equal(lowerEdge, bars.Bounds.Min.Y, 0.06f);
            Assert.True(App.Scenes.Find<LevelTiledDoor>()!.isOpened);
        }
    }

    /// <summary>
    /// Starting at 3 turns, 270 degrees, one quarter more comes round to 0. With rotateToLeft a
    /// move lasts 1.35 seconds, three times the plain 0.45, and ends at 270, then 180.
    /// </summary>
    [Theory]
    [InlineData("turns: 0", 0.45f, 90, 180)]
    [InlineData("turns: 3, speed: 9", 0.1f, 0, 90)]
    [InlineData("rotateToLeft: true", 1.35f, 270, 180)]
    public void An_elbow_takes_its_quarters_and_ignores_events_on_the_way(string settings, float seconds, float first, float second)
    {
        using var game = Open($"{{ use: elbow, at: [5, 4], {settings}, own: [go] }}");
        var elbow = App.Scenes.Find<LevelAngle>()!;
        foreach (var angle in new[] { first, second })
        {
            Post("go");
            // The state is sampled 0.05 seconds before and after the expected end. A go posted in
            // between must be dropped: if it were queued or added, the elbow would still be
            // rotating at the second sample.
            game.Wait(seconds - 0.05f);
            Assert.True(elbow.isRotating);
            Post("go");
            game.Wait(0.1f);
            Assert.False(elbow.isRotating);
            // Compared without tolerance, so the elbow has to land on the exact angle when it
            // stops.
            Assert.Equal(angle, elbow.Owner.Rotation);
            Assert.Equal(angle, App.Scenes.Get("elbow/way").Rotation, 0.01f);   // the arrow on its mouths turns with it
        }
    }
}

/*
 * Plays small levels built around one or a few props and checks how the walk of the hero ends.
 * Levels are written as text: a test joins ground, doors and objects through TestLevel, then
 * drives the game with a script or with direct taps, waits and finger moves. Puzzles feeds the
 * main theory, which plays a level with the winning script and again untouched. Events tie the
 * objects together, above all go, which Button sends. Results are read through static members such
 * as App.Scenes and Hero, so one game is disposed before a test builds the next.
 */
namespace Tarko.Tests;

/// <summary>Breakable, loose and dragged things, springs, bubbles, the ant and the spray, each in a small level.</summary>
public class PropTests
{
    /// <summary>The floor, with a gap of 1.4 or of 2.4 round x 5.</summary>
    private const string NarrowGap = """
        - { use: ground, outline: [-1.6 1.9, 4.3 1.9, 4.3 -0.4, -1.6 -0.4] }
        - { use: ground, outline: [5.7 1.9, 11.2 1.9, 11.2 -0.4, 5.7 -0.4] }
        """;

    /// <summary>
    /// The edges are at 3.8 and 6.2, so a way laid at x 5 has to reach 1.2 to either side; the
    /// bridge is tried over this gap.
    /// </summary>
    private const string WideGap = """
        - { use: ground, outline: [-1.6 1.9, 3.8 1.9, 3.8 -0.4, -1.6 -0.4] }
        - { use: ground, outline: [6.2 1.9, 11.2 1.9, 11.2 -0.4, 6.2 -0.4] }
        """;

    /// <summary>The floor with a hole round x 5: one that a crate fills, and one that it stands out of.</summary>
    private const string Trench =
        "- { use: ground, outline: [-1.6 1.9, 4.55 1.9, 4.55 1.1, 5.45 1.1, 5.45 1.9, 11.2 1.9, 11.2 -0.4, -1.6 -0.4] }";

    /// <summary>
    /// The hole is 0.15 deep (1.9 down to 1.75) against 0.8 in Trench, over the same width from
    /// 4.55 to 5.45.
    /// </summary>
    private const string Slot =
        "- { use: ground, outline: [-1.6 1.9, 4.55 1.9, 4.55 1.75, 5.45 1.75, 5.45 1.9, 11.2 1.9, 11.2 -0.4, -1.6 -0.4] }";

    private const string Floor = TestLevel.Floor;
    /// <summary>
    /// It begins with a line break so that it can be appended to an object list. An object answers
    /// to the button by naming go among its own events.
    /// </summary>
    private const string Button = "\n- { use: button, at: [2, 4], send: [go] }";
    /// <summary>
    /// The stone lies within the darkness, and go clears the darkness, so the button has to be
    /// tapped some time before the stone.
    /// </summary>
    private const string DarkStone = "- { use: stone, at: [5, 1.9] }\n- { use: darkness, at: [5, 2.5], size: 3, own: [go] }" + Button;
    /// <summary>
    /// 4.7 is past the near edge of both gaps, 4.3 and 3.8, but short of the middle at 5, so he
    /// hides on whatever spans the gap.
    /// </summary>
    private const string HideMidway = "until tarko x > 4.7\ntap tarko";

    /// <summary>
    /// A row holds the ground, the objects, the winning script and the outcome when nobody acts:
    /// Failed over an open gap, Open where his way is merely barred or the gap has a bottom. Events
    /// in own go by position and ~ leaves a place empty, so the trapdoor takes go as its second
    /// event, which shuts it. In the third row second is an offset: tapping the block at 4.4 brings
    /// one at 4.4 - 3 = 1.4, and with a height of 1 its top is at 1.9, level with the ground.
    /// </summary>
    public static TheoryData<string, string, string, Outcome> Puzzles => new()
    {
        { Floor, "- { use: stone, at: [5, 1.9] }", "tap stone", Outcome.Open },
        { Floor, "- { use: block_pair, at: [5, 2.4], second: [0, 2] }", "tap first", Outcome.Open },
        { NarrowGap, "- { use: block_pair, at: [5, 4.4], second: [0, -3], size: [1.4, 1] }", "tap first", Outcome.Failed },
        { Floor, DarkStone, "tap button\nwait 1.1\ntap stone", Outcome.Open },
        {
            NarrowGap, "- { use: drag_plank, at: [5, 4], upright: true, back: 2.1, width: 1.36 }",
            "press drag_plank\nmove 5 0.5 1\nrelease", Outcome.Failed
        },
        { NarrowGap, "- { use: drag_leaf, at: [7, 1.92], back: 2 }", "press drag_leaf\nmove 3 1.6 1\nrelease", Outcome.Failed },
        {
            NarrowGap, "- { use: spring, at: [3.7, 1.9], own: [go], push: 2.2 }" + Button,
            "until tarko x > 3.6\ntap button", Outcome.Failed
        },
        {
            NarrowGap + "\n- { use: ground, outline: [4.3 1, 5.7 1, 5.7 -0.4, 4.3 -0.4] }",
            "- { use: boulder, at: [5, 5], held: true, own: [go] }" + Button, "tap button", Outcome.Open
        },
        {
            Floor, """
                - { use: bubble_maker, at: [4, 1.9] }
                - { use: drag_thorns, at: [6, 6], back: 2 }
                - { use: drag_leaf, at: [6, 3.2], back: 2 }
                """,
            "press drag_thorns\nmove 3 5 1\nrelease\nuntil tarko y > 3.9\npress drag_leaf\nmove 3 3 0.6\nrelease", Outcome.Open
        },
        {
            Floor, """
                - { use: ground, outline: [2 4.4, 9 4.4, 9 4, 2 4] }
                - { use: ant, at: [5, 4.4] }
                - { use: floor_button, at: [3.6, 4.4], returning: true, send: [open, shut] }
                - { use: gate, at: [6, 1.9], length: 2.1, own: [open, shut] }
                """,
            "tap 3.6 4.8", Outcome.Open
        },
        {
            Floor + "\n- { use: ground, outline: [6 2.6, 6.6 2.6, 6.6 1.9, 6 1.9] }",
            "- { use: drag_ramp, at: [3.4, 1.9], ahead: 1.78 }", "press drag_ramp\nmove 7 1.6 0.6\nrelease", Outcome.Open
        },
        { Trench, "- { use: crate, at: [5, 5], held: true, own: [go] }" + Button, "tap button", Outcome.Open },
        {
            // It falls into a slot and bars the way. Broken, it comes back above the hatch, which is shut by then.
            Slot, "- { use: purpleicecube, at: [5, 5] }\n- { use: trapdoor, at: [4.2, 4], open: true, own: [~, go] }" + Button,
            "wait 1\ntap button\nwait 0.7\ntap purpleicecube", Outcome.Open
        },
        {
            Floor, """
                - { use: acorn, at: [4.65, 5.5], held: true, own: [drop] }
                - { use: elbow, at: [5, 3.9], turns: 3, own: [go] }
                - { use: lever, at: [8, 4], send: [drop] }
                - { use: floor_button, at: [7, 1.9], send: [open] }
                - { use: gate, at: [3.4, 1.9], own: [open] }
                """ + Button,
            "tap button\nwait 0.6\ntap lever", Outcome.Open
        },
    };

    /// <summary>
    /// A win with the script proves little by itself, so the same level is also left alone and must
    /// then end as the row says.
    /// </summary>
    [Theory]
    [MemberData(nameof(Puzzles))]
    public void He_gets_past_only_if_the_player_acts(string ground, string objects, string script, Outcome leftAlone)
    {
        using (var game = TestLevel.With(ground, TestLevel.Doors, objects))
            Assert.Equal(Outcome.Won, game.Play(script));
        using (var game = TestLevel.With(ground, TestLevel.Doors, objects))
            Assert.Equal(leftAlone, game.Play());
    }

    /// <summary>
    /// Three runs over the same way: a plain crossing wins, hiding on it fails, and so does coming
    /// back, because it does not carry him a second time.
    /// </summary>
    [Theory]
    [InlineData(WideGap, "bridge")]
    [InlineData(NarrowGap, "crumbling_ledge")]
    public void A_rotten_way_bears_him_once_and_not_for_long(string ground, string prefab)
    {
        string[] level = [ground, TestLevel.Doors, $"- {{ use: {prefab}, at: [5, 1.9] }}"];
        using (var game = TestLevel.With(level))
            Assert.Equal(Outcome.Won, game.Play());
        using (var game = TestLevel.With(level))
            Assert.Equal(Outcome.Failed, game.Play(HideMidway));
        // 6.8 lies beyond the far edge of both gaps, 5.7 and 6.2, so he has crossed once before he
        // is turned round.
        using (var game = TestLevel.With(level))
            Assert.Equal(Outcome.Failed, game.Play("until tarko x > 6.8\ntap turn_button"));
    }

    [Fact]
    public void A_ledge_that_drops_under_him_says_so_once()
    {
        using var game = TestLevel.With(NarrowGap, TestLevel.Doors, "- { use: crumbling_ledge, at: [5, 1.9], send: [dropped] }");
        var events = RecordEvents();
        game.Play(HideMidway);
        // Other events may be in the list; Single with a value asks for exactly one entry equal to
        // it.
        Assert.Single(events, "dropped");
    }

    [Fact]
    public void A_dragged_ramp_keeps_to_its_rail_and_he_climbs_it()
    {
        using var game = TestLevel.OnFloor("- { use: drag_ramp, at: [5, 1.9], back: 1, ahead: 1 }");
        var ramp = App.Scenes.Find("drag_ramp/platform")!;
        game.Press("drag_ramp");
        // The rail runs from 5 - 1 = 4 to 5 + 1 = 6 and the finger goes past both ends: at 9 it
        // must leave the ramp at 6, and at 1 it must leave it at 4.
        foreach (var (finger, end) in new[] { (9f, 6f), (1f, 4f) })
        {
            game.Move(new Vector2(finger, 4));
            game.Wait(0.6f);
            Assert.Equal(end, ramp.Position.X, 0.07);
            // The finger is at y 4, yet the ramp must not leave the floor.
            Assert.Equal(1.9, ramp.Position.Y, 0.001);
        }
        game.Release();
        Assert.Equal(Outcome.Won, game.Play("until tarko y > 2.9"));
    }

    [Fact]
    public void A_plank_that_moves_freely_follows_the_finger_and_drops_when_let_go()
    {
        // The overrides under with make the plank free to move in y and to fall once it is
        // released.
        using var game = TestLevel.OnFloor(
            "- { use: drag_plank, at: [6, 4], back: 3, ahead: 3, with: { platform: { isMovableY: true, isKinematicAlways: false } } }");
        var plank = App.Scenes.Get("drag_plank/platform");

        game.Run("press drag_plank\nmove 7 5 0.3\nwait 1");
        // The plank is expected 0.3 above the finger at y 5, within 0.11 in any direction.
        Assert.InRange(Vector2.Distance(new Vector2(7, 5.3f), plank.Position.XY), 0, 0.11f);
        game.Run("release\nwait 1.5");
        Assert.InRange(plank.Position.Y, 2, 2.3f);
    }

    [Fact]
    public void Thorns_do_not_bring_back_a_hero_who_has_died_in_his_bubble()
    {
        using var game = TestLevel.OnFloor(
            "- { use: bubble_maker, at: [3, 1.9] }", "- { use: campfire, at: [3, 4] }", "- { use: drag_thorns, at: [6, 4.5], back: 3 }");
        Assert.Equal(Outcome.Failed, game.Play());
        // With back: 3 the thorns can go from 6 to the x of the bubble maker, 3. He has already
        // lost by then, and the wait gives a burst bubble time to change his animation, which must
        // still be burns.
        game.Run("press drag_thorns\nmove 3 4.2 0.7\nrelease\nwait 1");
        Assert.Equal("burns", Hero.tarko.Animation);
    }

    // Anywhere on it: he walks on with his feet and rests on it in his shell, and it kicks him however the two overlapped.
    [Theory]
    [InlineData(3.6f)]
    [InlineData(3.9f)]
    [InlineData(4.25f)]
    public void He_can_wait_on_a_spring_hidden(float hidesAt)
    {
        using var game = TestLevel.OnFloor("- { use: spring, at: [4, 1.9], own: [go] }" + Button);
        // The three values put him short of the middle of the spring at 4, near it and past it.
        game.WaitUntil(() => Hero.Owner.Position.X > hidesAt);
        game.Tap("tarko");
        // Three seconds in his shell must neither carry him off the spring nor use up its kick.
        game.Wait(3);
        game.Tap("button");
        game.WaitUntil(() => Hero.Owner.Position.Y > 4.2f, seconds: 1);
    }

    [Theory]
    [InlineData("acorn", 2.25, 2)]
    [InlineData("crate", 2.4, 4)]
    public void A_spring_throws_what_lies_on_it(string prefab, float height, float kick)
    {
        using var game = TestLevel.OnFloor($"- {{ use: spring, at: [6, 1.9], own: [go], kick: {kick} }}" + Button,
            $"- {{ use: {prefab}, at: [6, {height}] }}");
        // Lets the thing settle, so that the kick meets it at rest on the spring.
        game.Wait(0.5f);
        game.Tap("button");
        game.WaitUntil(() => App.Scenes.Get(prefab).Position.Y > 4, seconds: 1);
    }

    [Fact]
    public void A_purple_cube_comes_back_where_it_started()
    {
        using var game = TestLevel.OnFloor("- { use: purpleicecube, at: [7, 5] }");
        // The second round shows that a cube which has come back can be broken and replaced in its
        // turn.
        for (var round = 0; round < 2; round++)
        {
            game.Wait(1);
            var cube = App.Scenes.Find<LevelPurpleIcecube>()!;
            game.Tap(new Vector2(7, 2.3f));
            // The old cube must be gone before the next lookup, or Find could return it. The new
            // one is measured at once, before it falls away from 5.
            game.WaitUntil(() => cube.IsDestroyed, seconds: 1);
            Assert.Equal(5, App.Scenes.Find<LevelPurpleIcecube>()!.Owner.Position.Y, 0.05);
        }
    }

    [Fact]
    public void Blocks_ignore_taps_while_locked_or_appearing()
    {
        using var game = TestLevel.OnFloor("- { use: block_pair, at: [5, 4], second: [2, 0], locked: true, unlock: go }" + Button);
        var first = App.Scenes.Get("first").Get<LevelBlockDisappear>();
        game.Tap("first");
        Assert.True(first.isVisible);
        game.Tap("button");
        game.Tap("first");
        // The second block has only begun to appear, so this tap must do nothing; the same tap 0.4
        // seconds later brings the first one back.
        game.Tap("second");
        Assert.False(first.isVisible);
        game.Wait(0.4f);
        game.Tap("second");
        Assert.True(first.isVisible);
    }

    [Fact]
    public void Darkness_swallows_taps_until_it_is_gone()
    {
        using var game = TestLevel.OnFloor(DarkStone);
        // Both taps on the stone are swallowed, the last one 0.8 seconds after the button. The row
        // in Puzzles waits 1.1 seconds and wins, so the darkness has to go between those two
        // times.
        Assert.Equal(Outcome.Open, game.Play("tap stone\ntap button\nwait 0.8\ntap stone"));
    }

    [Fact]
    public void The_ant_walks_to_its_flag_and_presses_buttons_but_is_not_sent_into_a_stone()
    {
        using var game = TestLevel.With(Floor, TestLevel.Doors, """
            - { use: ground, outline: [2 4, 9 4, 9 3.6, 2 3.6] }
            - { use: ant, at: [5, 4], own: [pressed, ~, go] }
            - { use: floor_button, at: [3.6, 4], send: [pressed] }
            - { use: crate, at: [6.5, 4.4] }
            - { use: button, at: [1, 4], send: [go] }
            """);
        var ant = App.Scenes.Find<LevelAnt>()!.Owner;
        var events = RecordEvents();
        // The crate stands at 6.5. A tap there must plant no flag, which is the sign that the ant
        // was not sent.
        game.Tap(new Vector2(6.5f, 5));
        Assert.Null(App.Scenes.Find("ant_flag(Clone)"));

        game.Tap(new Vector2(3.6f, 4.5f));
        Assert.NotNull(App.Scenes.Find("ant_flag(Clone)"));
        // Two seconds are enough for the 1.4 from 5 to 3.6, and the flag has to vanish once the
        // ant is there.
        game.Wait(2);
        Assert.Equal(3.6, ant.Position.X, 0.12);
        Assert.Null(App.Scenes.Find("ant_flag(Clone)"));
        Assert.Contains("pressed", events);
        Assert.Contains("ant_joyful", Sounds);

        // go is the third of the ant's events, after an empty second place. From then on it heeds
        // no tap: called to 5, it must still be at 3.6 a second later.
        game.Tap("button");
        game.Tap(new Vector2(5, 4.5f));
        game.Wait(1);
        Assert.Equal(3.6, ant.Position.X, 0.12);
    }

    [Fact]
    public void A_spray_pumped_too_early_wears_off()
    {
        using var game = TestLevel.OnFloor("- { use: spray, at: [6.5, 1.9] }");
        Assert.Equal(Outcome.Failed, game.Play("press moving_item\nmove 4.9 2.6 0.3\nrelease"));
        // Compared without a tolerance, so the item has to be back on topBorder itself and not
        // just near it.
        Assert.Equal(LevelDiklofos.topBorder, App.Scenes.Get("moving_item").LocalPosition.Y);
    }

    [Fact]
    public void A_stretched_sprite_reaches_its_base_line()
    {
        using var game = TestGame.WithScene("""
            objects:
              - { name: line, at: [0, 1] }
              - { name: rope, at: [3, 3.5], TiledSprite: { picture: strand_rope }, LevelMaskGraphicsItem: { baseLineObject: line } }
            """);
        // The rope hangs from 3.5 and the line lies at 1, so its length, held in Size.X, is 3.5 -
        // 1 = 2.5.
        Assert.Equal(2.5f, App.Scenes.Find<TiledSprite>()!.Size.X);
    }
}

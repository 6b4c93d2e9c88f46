/*
 * Sets creatures and ice in the way of the hero and checks whom they catch, what stops them and
 * how they move. Theories over level text and scripts cover the outcomes, and the single tests
 * step a game until a flag, an animation or a position shows the moment they want. Tests about a
 * creature's own movement build their level with Unvisited, which keeps the hero away from it, and
 * Track samples its path step by step. Counted reads the achievement tallies. Events are sent by
 * objects in the level or posted by the test itself.
 */
namespace Tarko.Tests;

/// <summary>Frogs, skeletons, wasps, hives, ghosts, bumblebees and ice cubes.</summary>
public class RoamerTests
{
    /// <summary>
    /// The ground is open from 5.2 to 6.8 and the trapdoor covers that gap at first. flip toggles
    /// it: one pull of the lever drops a creature through, and the next shuts the gap so that he
    /// can cross.
    /// </summary>
    private const string Holed = """
        - { use: ground, outline: [-1.6 1.9, 5.2 1.9, 5.2 -0.4, -1.6 -0.4] }
        - { use: ground, outline: [6.8 1.9, 11.2 1.9, 11.2 -0.4, 6.8 -0.4] }
        - { use: trapdoor_switch, at: [5.2, 1.9], own: [flip] }
        - { use: lever, at: [3, 4], send: [flip] }
        """;

    /// <summary>
    /// He sets the ghost off himself by walking through the trigger at 2.5. The event out tells a
    /// script when the ghost may be tapped.
    /// </summary>
    private const string Ghost = """
        - { use: trigger, at: [2.5, 2.4], send: [boo] }
        - { use: ghost, at: [7, 1.9], own: [boo], send: [out] }
        """;

    private const string Jar = "- { use: wasp_jar, at: [6, 4], own: [lift] }\n- { use: lever, at: [3, 4], send: [lift] }";

    /// <summary>
    /// A row holds a kind, the objects with their ground, and the winning script; kind also decides
    /// how he must have been caught when nobody acts. In the $$ strings {{Holed}} is filled in and
    /// single braces are literal, while in the $ strings a literal brace is doubled. The bumblebee
    /// script hides him for 2 seconds. The generator script keeps him hidden until the skeleton is
    /// below 1.3 and the trapdoor has been shut again.
    /// </summary>
    public static TheoryData<string, string, string> Puzzles => new()
    {
        {
            "frog",
            $"{Holed}\n- {{ use: frog, at: [7.8, 2.35] }}\n- {{ use: trigger_fall, at: [6, 1.9] }}",
            "tap lever\nuntil frog y < 2.25\nwait 0.6\ntap lever"
        },
        {
            "skeleton",
            $$"""
            {{Holed}}
            - { use: trigger, at: [1.5, 2.4], send: [rattle] }
            - { use: skeleton, at: [7.4, 2.35], own: [rattle] }
            - { use: skeleton_fall_trigger, at: [6, 0.6] }
            """,
            "tap lever\nuntil skeleton y < 1.3\ntap lever"
        },
        {
            "generator",
            $$"""
            {{Holed}}
            - { use: skeleton_button, at: [3, 1.9] }
            - { use: skeleton_generator, at: [7.4, 4] }
            - { use: skeleton_fall_trigger, at: [6, 0.6] }
            """,
            "tap lever\nuntil tarko x > 3\ntap tarko\nuntil skeleton y < 1.3\ntap lever\nwait 0.7\ntap tarko"
        },
        { "ghost", $"{TestLevel.Floor}\n{Ghost}", "until event out\nwait 0.3\ntap ghost" },
        {
            "bumblebee",
            $"{TestLevel.Floor}\n- {{ use: bumblebee, path: [5 5.4, 5 2.4], pause: 1.5 }}",
            "until tarko x > 3\ntap tarko\nwait 2\ntap tarko"
        },
        {
            "hive",
            $"{TestLevel.Floor}\n- {{ use: lift, path: [5 1.6, 5 4], own: [up], carries: [{{ use: hive, at: [0, 0.3] }}] }}\n"
                + "- { use: lever, at: [3, 4], send: [up] }",
            "tap lever"
        },
    };

    [Theory, MemberData(nameof(Puzzles))]
    public void He_gets_past_if_the_player_acts_and_is_caught_if_not(string kind, string objects, string solution)
    {
        // kind is paired with the outcome so that a failed comparison names its row.
        using (var helped = TestLevel.With(TestLevel.Doors, objects))
            Assert.Equal((kind, Outcome.Won), (kind, helped.Play(solution)));

        using var alone = TestLevel.With(TestLevel.Doors, objects);
        Assert.Equal(Outcome.Failed, alone.Play());
        // The hive and the bumblebee mark him with isEatedByWasp, while the frog, the skeletons
        // and the ghost leave his object inactive.
        Assert.True(kind is "hive" or "bumblebee" ? Hero.isEatedByWasp : !Hero.Owner.IsActive);
    }

    /// <summary>
    /// An empty script leaves things alone, which wins with the jar and the hanging wasp_icecube
    /// but not with a cube on the floor, since that bars his way. Snow takes a tap of its own: a
    /// second tap breaks the cube after 0.4 seconds but not after 0.1.
    /// </summary>
    [Theory]
    [InlineData(Jar, "", Outcome.Won)]
    [InlineData(Jar, "wait 1\ntap lever", Outcome.Failed)]
    [InlineData("- { use: icecube, at: [4, 1.9] }", "", Outcome.Open)]
    [InlineData("- { use: icecube, at: [4, 1.9] }", "tap icecube", Outcome.Won)]
    [InlineData("- { use: icecube, at: [4, 1.9], snow: true }", "tap icecube\nwait 0.1\ntap icecube", Outcome.Open)]
    [InlineData("- { use: icecube, at: [4, 1.9], snow: true }", "tap icecube\nwait 0.4\ntap icecube", Outcome.Won)]
    [InlineData("- { use: wasp_icecube, at: [4, 4], fixed: true }", "", Outcome.Won)]
    [InlineData("- { use: wasp_icecube, at: [4, 4], fixed: true }", "tap wasp_icecube", Outcome.Failed)]
    public void Ice_and_glass_hold_until_the_player_removes_them(string objects, string script, Outcome expected)
    {
        using var game = TestLevel.OnFloor(objects);
        Assert.Equal(expected, game.Play(script));
    }

    [Fact]
    public void A_stack_of_cubes_settles_when_the_lowest_has_gone()
    {
        // The lower cube goes by the name of its prefab, so the upper one needs its own name for
        // the two to be told apart.
        using var game = TestLevel.OnFloor(
            "- { use: icecube, at: [7, 1.9], send: [gone] }", "- { use: icecube, name: upper, at: [7, 2.8] }");
        var gone = false;
        NotificationCenter.getI.addCallback("gone", _ => gone = true);
        game.Tap("icecube");
        // The event must not come with the tap itself but within the second that follows.
        Assert.False(gone);
        game.Wait(1);
        Assert.True(gone);
        // The upper cube has come down from 2.8 to the place of the lower one at 1.9. Its drop
        // must not count as a second broken cube, so the tally stays at 1.
        Assert.Equal(1.9, App.Scenes.Get("upper").Position.Y, 0.05);
        Assert.Equal(1, Counted("Ice_Blocks_200_Times"));
    }

    [Fact]
    public void A_manager_knows_the_cubes_below_it_and_no_others()
    {
        // The last two strings are halves of one entry and must stay together in this order. low
        // is a child of the wall and high a grandchild, so the manager has to look deeper than its
        // direct children; stray is outside it.
        using var game = TestLevel.OnFloor(
            "- { use: icecube, name: stray, at: [7, 4], fixed: true }",
            "- { name: wall, LevelIcecubeManager: , children: [{ use: icecube, name: low, at: [4, 1.9] },",
            "    { name: row, children: [{ use: icecube, name: high, at: [4, 2.8] }] }] }");
        Assert.Equal(["low", "high"], App.Scenes.Find<LevelIcecubeManager>()!.cubes.Select(cube => cube.Name));
        Assert.Equal(Outcome.Won, game.Play("tap low\nwait 1\ntap high"));
    }

    [Fact]
    public void A_cube_that_lacks_its_wasp_says_so_and_breaks_all_the_same()
    {
        // The cube is inactive at first, so that it starts within the one Step below and its error
        // can be taken straight afterwards.
        using var game = TestLevel.OnFloor("- { use: icecube, at: [4, 1.9], isWithWasp: true, active: false }");
        App.Scenes.Find<LevelIcecube>(includeInactive: true)!.Owner.SetActive(true);
        game.Step();
        Assert.Contains("AddWaspToChild", game.TakeError().Message);
        Assert.Equal(Outcome.Won, game.Play("tap icecube"));
    }

    [Fact]
    public void A_frog_patrols_in_hops_and_stands_still_between_them()
    {
        using var game = Unvisited("- { use: frog_patrol, x: 6, y: 1.9, from: 5, to: 7 }");
        var track = Track(game, "frog", seconds: 25).ConvertAll(place => place.X);
        // The frog may overshoot either end of its patrol by up to 0.85: 5 - 0.85 = 4.15 here and
        // 7 + 0.85 = 7.85 on the right.
        Assert.InRange(track.Min(), 4.15, 5);
        // 25 seconds give 25 * 60 = 1500 places. Skipping 900 leaves the last 10 seconds, in which
        // it must reach the right end.
        Assert.InRange(track.Skip(900).Max(), 7, 7.85);
        // Neighbouring places less than 0.002 apart count as standing still. Between 750 and 1100
        // of the 1499 pairs must do so, roughly a half to three quarters, so a frog that slid
        // along without a pause would fail.
        Assert.InRange(track.Zip(track.Skip(1)).Count(step => MathF.Abs(step.First - step.Second) < 0.002f), 750, 1100);
    }

    [Theory]
    [InlineData("left: true")]
    [InlineData("left: false")]
    [InlineData("left: false, asleep: true")]
    public void A_frog_faces_the_hero_before_it_swallows_him(string setUp)
    {
        using var game = TestLevel.OnFloor($"- {{ use: frog, at: [2.5, 2.35], speed: 0.2, {setUp} }}");
        var frog = App.Scenes.Find<LevelFrog>()!;
        Assert.Equal(Outcome.Failed, game.Play());
        // He comes from the left, so whichever way the frog looked at first, it must end up
        // reversed, with him exactly 1 to its left.
        Assert.True(frog.isReverse);
        Assert.Equal(frog.Owner.Position.X - 1, Hero.Owner.Position.X, 0.001);
        game.WaitUntil(() => frog.graphix.Animation == "chews", 2);
        Assert.Equal(1, Counted("Frog_10_Times"));
    }

    [Fact]
    public void A_shot_comes_too_late_for_a_frog_that_is_turning_to_swallow_him()
    {
        using var game = TestLevel.OnFloor(
            "- { use: frog, at: [4, 2.35], left: false, asleep: true }", "- { use: gun, at: [6, 2.7], aim: 180 }");
        var frog = App.Scenes.Find<LevelFrog>()!;
        // The flag is already up while the frog turns round, so the tap on the gun falls between
        // its decision and the bite.
        game.WaitUntil(() => frog.isEatTarko);
        Assert.Equal(Outcome.Failed, game.Play("tap gun"));
    }

    [Fact]
    public void A_frog_that_is_woken_sets_off_and_one_that_cries_stays_put()
    {
        using var game = Unvisited("- { use: frog, at: [8, 2.35], asleep: true }");
        var frog = App.Scenes.Find<LevelFrog>()!;
        frog.AfterSleepToGo();
        game.WaitUntil(() => frog.Owner.Position.X < 7, 4);

        // In mid-hop, with its wheel still driven.
        frog.Crying();
        // Read straight after the call with no step between, so whatever movement is left from the
        // hop counts against the 0.01.
        var place = frog.Owner.Position;
        game.Wait(3);
        Assert.Equal("crying", frog.graphix.Animation);
        Assert.InRange(Vector3.Distance(place, frog.Owner.Position), 0, 0.01f);
    }

    [Theory]
    [InlineData("false", "falls")]
    [InlineData("true", "falls2_instead_portal")]
    public void A_frog_over_a_hole_drops_or_whirls_away(string whirls, string animation)
    {
        // The frog starts at 4 and falls into the trigger at 3. fallInPortal alone decides which
        // of the two animations plays.
        using var game = Unvisited($"- {{ use: frog, at: [6, 4], fallInPortal: {whirls} }}", "- { use: trigger_fall, at: [6, 3] }");
        var frog = App.Scenes.Find<LevelFrog>()!;
        game.WaitUntil(() => frog.isFall, 2);
        Assert.Equal(animation, frog.graphix.Animation);
    }

    [Fact]
    public void A_frog_shakes_off_its_snow_as_it_reaches_for_him()
    {
        // Nobody taps the molehill, and it lies at 6, beyond the frog that stops him at 4, so its
        // click_1 has to come from the frog.
        using var game = TestLevel.OnFloor(
            "- { use: frog, at: [4, 2.35], asleep: true }", "- { use: molehill, name: Frog Snow, at: [6, 1.9] }");
        Assert.Equal(Outcome.Failed, game.Play());
        Assert.Equal("click_1", App.Scenes.Find<LevelInteractiveAnimation>()!.graphix.Animation);
    }

    [Fact]
    public void Fighting_skeletons_part_in_the_ways_that_they_are_sent()
    {
        using var game = Unvisited(
            "- { use: skeleton, name: one, at: [5, 2.35], skeletonFighter: true }",
            "- { use: skeleton, name: other, at: [6.1, 2.35], skeletonFighter: true }");
        var (one, other) = (App.Scenes.Get("one"), App.Scenes.Get("other"));
        // A direction of 1 sends a skeleton to the left and -1 to the right, against the sense of
        // the x axis.
        one.Get<LevelSkeleton>().go_moving(1);
        other.Get<LevelSkeleton>().go_moving(-1);
        game.WaitUntil(() => one.Position.X < 4 && other.Position.X > 7, 2);
    }

    [Fact]
    public void A_sleeping_frog_rides_its_flower()
    {
        using var game = Unvisited(
            "- { use: flower_platform, path: [4 3.5, 7 3.5] }",
            "- { use: frog, at: [4, 3.96], asleep: true, MoveFlowerObj: flower_movable_platform }");
        game.Wait(0.3f);
        game.Tap("flower_platform");
        game.Wait(3);
        // The sleeping frog sat 0.46 above the path of the flower and must arrive with it: 3
        // further on and at about the same height.
        Assert.InRange(Vector2.Distance(App.Scenes.Get("frog").Position.XY, new Vector2(7, 3.95f)), 0, 0.15);
    }

    [Theory]
    [InlineData("fire")]
    [InlineData("football")]
    [InlineData("present")]
    [InlineData("event")]
    public void A_frog_that_is_out_of_the_game_lets_him_by(string fate)
    {
        // Present starts inactive so that it plays no part in the other three cases. It has to be
        // a sibling of the frog, because the test reaches it through the frog's parent.
        using var game = TestLevel.OnFloor(
            "- { use: frog, at: [6, 2.35], isCheff: true, own: [squash], AnimNameOnEvent: pressed_down }",
            "- { name: Present, active: false, at: [6, 5], Body: {},",
            "    children: [{ name: colliders, children: [{ name: box, BoxCollider: { size: 0.5, isTrigger: true } }] }] }");
        var frog = App.Scenes.Find<LevelFrog>()!;
        game.Wait(0.5f);
        if (fate == "fire")
            frog.fire();
        else if (fate == "football")
            frog.fall_willson();
        else if (fate == "present")
            frog.Owner.Parent!.Child("Present").SetActive(true);
        else
            Post("squash");
        Assert.Equal(Outcome.Won, game.Play());
        // The log entry must be there after the football and missing after the other fates;
        // comparing the two truth values checks both.
        Assert.Equal(fate == "football", game.Log.Any(entry => entry.Message.Contains("frogs_also_love_to_play_football")));
    }

    [Fact]
    public void A_heap_drops_from_its_generator_assembles_and_turns_to_a_hero_who_overtakes_it()
    {
        // He presses the button at 2.2 himself as he walks. facing: -1 is to the right, away from
        // him, so he comes up from behind and the skeleton has to turn.
        using var game = TestLevel.OnFloor(
            "- { use: skeleton_button, at: [2.2, 1.9] }",
            "- { use: skeleton_generator, at: [5.4, 4], facing: -1, with: { skeleton: { speed: 40 } } }");
        var skeleton = App.Scenes.Find<LevelSkeleton>()!;
        game.WaitUntil(() => skeleton.graphix.Animation == "get_together", 3);
        // A skeleton on its feet is placed 0.45 above what it stands on, here 1.9 + 0.45 = 2.35.
        Assert.Equal(2.35, skeleton.Owner.Position.Y, 0.1);
        Assert.Equal("open", AnimationOf("skeleton_generator"));

        game.WaitUntil(() => skeleton.isBlocked, 10);
        Assert.True(skeleton.Owner.Position.X > 5.6f);
        // A scale of 1 faces left, towards the hero who has caught up with it.
        Assert.Equal(1, skeleton.Owner.LocalScale.X);
        game.Wait(0.9f);
        // He is lost about a second after the skeleton is blocked: not yet at 0.9 seconds, but by
        // 1.1.
        Assert.False(Hero.isFailed);
        game.Wait(0.2f);
        Assert.True(Hero.isFailed);
    }

    // Without the level's button each cage waits for its own heap's event, and opens as the heap drops out of it.
    [Fact]
    public void A_cage_without_the_button_opens_only_as_its_own_heap_is_let_go()
    {
        using var game = Unvisited(
            "- { use: skeleton_generator, name: first, at: [4.4, 5], own: [first_drop] }",
            "- { use: skeleton_generator, name: second, at: [6.4, 5], own: [second_drop] }");
        game.Wait(1);
        // A time scale of 0 means that the animation of a cage is held, so both are still shut
        // after a second.
        Assert.Equal((0f, 0f), (GraphicsOf("first").TimeScale, GraphicsOf("second").TimeScale));
        Post("second_drop");
        game.Wait(2);
        Assert.Equal((0f, 1f), (GraphicsOf("first").TimeScale, GraphicsOf("second").TimeScale));
        // The first heap is still in its cage at 5 + 0.45, and the second lies on the floor at 1.9
        // + 0.45.
        Assert.Equal(5.45f, App.Scenes.Get("first/skeleton").Position.Y, 0.05f);
        Assert.Equal(2.35f, App.Scenes.Get("second/skeleton").Position.Y, 0.05f);
    }

    // Only the ground carries that name; a heap that drops onto a board or a block must get up on it all the same.
    [Theory]
    [InlineData("- { use: trapdoor, at: [4.6, 2.6], length: 1.6 }", 3.05f)]
    [InlineData("- { use: block_pair, at: [5.4, 2.1], second: [0, 2.5] }", 3.05f)]
    [InlineData("- { use: press, path: [5.4 3.4, 5.4 1.9], go: smash }", 4.85f)]
    public void A_heap_gets_up_on_whatever_solid_it_lands_on_and_marches_off_it(string floor, float restsAt)
    {
        // With a skeleton_button in the level the cage answers to the shared event skeleton_drop.
        // The hero is walled in and cannot reach the button, so the test posts the event.
        using var game = Unvisited(
            "- { use: skeleton_generator, at: [5.4, 5], facing: -1 }", "- { use: skeleton_button, at: [8.6, 1.9] }", floor);
        var skeleton = App.Scenes.Find<LevelSkeleton>()!;
        Post("skeleton_drop");
        game.WaitUntil(() => skeleton.graphix.Animation == "get_together", 3);
        // The height is the top of the solid plus 0.45. The trapdoor at 2.6 gives 3.05, and so
        // does the block, whose middle is at 2.1 and whose top is 0.5 higher.
        Assert.Equal(restsAt, skeleton.Owner.Position.Y, 0.15);
        game.WaitUntil(() => skeleton.graphix.Animation == "go", 3);
        // The trapdoor ends at 4.6 + 1.6 = 6.2, so at 6.4 the skeleton has walked off it.
        game.WaitUntil(() => skeleton.Owner.Position.X > 6.4f, 4);
    }

    [Theory]
    [InlineData("- { use: skeleton_fall_trigger, at: [6, 2] }", true)]
    [InlineData("- { use: skeleton_fall_trigger, name: Press Trigger, at: [6, 2] }", false)]
    [InlineData("- { use: fire, at: [6, 1.9] }", false)]
    public void A_broken_skeleton_goes_only_after_a_fall(string hazard, bool goes)
    {
        using var game = Unvisited("- { use: skeleton, at: [7.6, 2.35] }", hazard);
        var skeleton = App.Scenes.Find<LevelSkeleton>()!;
        skeleton.show();
        game.Wait(4);
        // It breaks on all three hazards. The first two differ in name alone, so the name Press
        // Trigger is what makes the remains stay, as they also do after the fire.
        Assert.Equal((true, goes), (skeleton.isCrashed, skeleton.IsDestroyed));
    }

    [Fact]
    public void A_buried_skeleton_ignores_the_hero_until_shown_and_cries_when_he_escapes()
    {
        // A scale of -1 faces it to the right, the way he walks. He passes it unharmed at 3 while
        // it is buried, and calls it up from 5.5, when he is already ahead of it.
        using var game = TestLevel.OnFloor(
            "- { use: skeleton, at: [3, 2.35], scale: [-1, 1], isInGenerator: true, cryWhenTarkoExit: true, own: [rise] }",
            "- { use: trigger, at: [5.5, 2.4], send: [rise] }");
        var skeleton = App.Scenes.Find<LevelSkeleton>()!;
        game.WaitUntil(() => skeleton.graphix.Animation == "transition_crying", 12);
        // 0.5 from its start shows that it got up and followed him before it cried.
        Assert.True(skeleton.Owner.Position.X > 3.5f);
        Assert.Equal(Outcome.Won, game.Play());
    }

    [Fact]
    public void A_ghost_behind_him_turns_and_cannot_be_tapped_before_it_is_out()
    {
        // The text to replace must match Ghost letter for letter, as Replace leaves a string
        // without a match unchanged. At 1.5 the ghost is behind him when he reaches the trigger at
        // 2.5.
        using var game = TestLevel.OnFloor(Ghost.Replace("at: [7, 1.9]", "at: [1.5, 3], speed: 2"));
        var ghost = App.Scenes.Find<LevelGhost>()!;
        game.WaitUntil(() => ghost.graphix.Animation == "appears");
        game.Tap("ghost");
        game.WaitUntil(() => ghost.isReversed, 2);
        Assert.Equal(Outcome.Failed, game.Play());
        // The tap during appears must neither stop the ghost nor enter the tally.
        Assert.Equal(0, Counted("Ghosts_20_Times"));
    }

    [Theory]
    [InlineData("- { use: ghost, at: [8, 1.9], own: [boo] }")]
    [InlineData("- { use: wasp_jar, at: [8, 4], own: [boo] }")]
    public void A_flyer_that_comes_too_late_does_not_undo_the_win(string flyer)
    {
        using var game = TestLevel.OnFloor(flyer);
        // Kept from the start, so that the checks after the exit read this same hero instead of
        // asking for Hero again.
        var hero = Hero;
        game.WaitUntil(() => hero.isTarkoInExit);
        Post("boo");
        game.Wait(5);
        Assert.False(hero.isFailed);
    }

    [Fact]
    public void A_wasp_sent_by_the_boss_flies_through_the_hero_to_its_point()
    {
        // It looks for its boss as it starts, so his arena stands, out of the way, beside the floor.
        using var game = TestLevel.OnFloor("- { use: wasp, name: sent, at: [2, 5], isGrinch: true }", "- { use: grinch_arena, at: [30, 0] }");
        // Chosen by name, so that no other wasp in the level can be taken for it, and among
        // inactive objects too.
        var wasp = App.Scenes.FindAll<LevelWasp>(includeInactive: true).Single(wasp => wasp.Name == "sent");
        Assert.NotNull(wasp.grinch);
        // Left to itself the wasp goes inactive within this time, so it has to be switched on
        // again before it is sent.
        game.Wait(1.2f);
        Assert.False(wasp.Owner.IsActive);
        wasp.Owner.SetActive(true);
        wasp.ToGrinch(2.1f, 1.13f, -7);
        game.WaitUntil(() => wasp.IsDestroyed, 0.5f);
        Assert.Equal(Outcome.Won, game.Play());
    }

    /// <summary>
    /// The digits are indexes into points. Without loop it turns back at the ends, 0 1 2 1 0 1;
    /// with loop it goes from 2 straight to 0. right reverses the order, so from start 2 it runs 2
    /// 1 0 1 2 1.
    /// </summary>
    [Theory]
    [InlineData("pause: 1", "012101")]
    [InlineData("loop: true", "012012")]
    [InlineData("loop: true, right: true", "021021")]
    [InlineData("start: 2, right: true, cloud: true", "210121")]
    public void A_bumblebee_visits_its_points_in_order(string setUp, string expected)
    {
        Vector2[] points = [new(4, 4), new(7, 4), new(5, 6)];
        using var game = Unvisited($"- {{ use: bumblebee, path: [4 4, 7 4, 5 6], speed: 3, {setUp} }}");
        var visited = "";
        foreach (var place in Track(game, "bumblebee(Clone)", seconds: 12))
        {
            var point = Array.FindIndex(points, point => Vector2.Distance(point, place) < 0.1f);
            // It stays near a point for several steps, so a point is added only if it differs from
            // the last one noted; between points FindIndex gives -1.
            if (point >= 0 && !visited.EndsWith($"{point}", StringComparison.Ordinal))
                visited += point;
        }
        Assert.StartsWith(expected, visited);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_bumblebee_on_a_single_flight_reports_its_end_unless_it_is_burnt(bool burnt)
    {
        using var game = Unvisited("- { use: bumblebee, path: [4 4, 6 4], once: true }");
        var (bee, reported) = (App.Scenes.Find<LevelBumblebee>()!, false);
        bee.onRemoveOnEndPath += _ => reported = true;
        // A few steps let the flight begin, so that the fire meets a bee on its way.
        game.Step(3);
        if (burnt)
            bee.fire();
        game.Wait(3);
        // It is destroyed in both cases, but the event belongs to a flight that was completed, so
        // burning must not raise it.
        Assert.Equal((true, !burnt), (bee.IsDestroyed, reported));
    }

    /// <summary>A level whose hero is walled in at its left end.</summary>
    private static TestGame Unvisited(params string[] objects) =>
        TestLevel.OnFloor(["- { use: ground, outline: [2 3, 2.3 3, 2.3 1.9, 2 1.9] }", .. objects]);

    /// <summary>
    /// Takes one place before each step, so the first is the starting place and there are seconds *
    /// 60 in all. The object is looked up once, so it must exist when the tracking begins.
    /// </summary>
    private static List<Vector2> Track(TestGame game, string name, int seconds)
    {
        var (followed, places) = (App.Scenes.Get(name), new List<Vector2>());
        while (places.Count < seconds * 60)
        {
            places.Add(followed.Position.XY);
            game.Step();
        }
        return places;
    }

    /// <summary>
    /// The tests compare this with 0 or 1 outright, so they depend on a tally that starts at zero.
    /// A name without a node fails the test on the null result.
    /// </summary>
    private static int Counted(string feat) => AchievementsManager.instance.returnNodeByName(feat)!.Int("count");
}

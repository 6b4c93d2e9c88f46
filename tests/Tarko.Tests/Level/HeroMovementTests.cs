/*
 * Checks how the hero walks, hides, turns, runs, flies and is carried, and how his shadow and his
 * double in the menu behave. Nearly every test lays its own ground, gives orders by tap, event or
 * direct call, lets the game run and compares his place or pace with a figure. Waits are part of
 * each case: an order given while he is still turning or hiding is refused, so a test lets one
 * movement finish before it gives an order that must count. Heights are those of his centre, which
 * rests one Radius above level ground.
 */
using static Tarko.Tests.BareLevel;

namespace Tarko.Tests;

public class HeroMovementTests
{
    private const double WalkingPace = 1.02;
    private const double Radius = 0.45;

    /// <summary>
    /// Looked up afresh at each use, so it shows the count as it stands at that moment.
    /// </summary>
    private static int PitFalls => AchievementsManager.instance.returnNodeByName("Pit_10_Times")!.Int("count");

    [Theory]
    [InlineData("", WalkingPace)]
    [InlineData("isFlipped: true", -WalkingPace)]
    [InlineData("isStopped: true", 0)]
    public void He_waits_half_a_second_and_then_sets_off_as_the_level_placed_him(string hero, double pace)
    {
        using var game = Open(hero: hero);
        // At 0.4 s he must not have moved; by 1 s he has set off and reached his pace.
        game.Wait(0.4f);
        Assert.Equal(0, HeroPlace.X, 0.001);
        game.Wait(0.6f);
        Assert.Equal(pace, game.Pace(), 0.02);
        Assert.Equal(pace < 0, Hero.tarko.FlipX);
    }

    [Theory]
    [InlineData("1 0.2, 9 0.2", true)]
    [InlineData("1 0.3, 9 0.3", false)]
    [InlineData("9 6.71", false)]
    public void He_takes_a_low_step_but_no_high_one_and_no_forty_degrees(string obstacle, bool passes)
    {
        // The obstacle follows the corner at 1 0: a step of 0.2, a step of 0.3, or a slope up to 9
        // 6.71, which rises 6.71 over 8 units and so comes to 40 degrees.
        using var game = Walking(outline: $"-2 0, 1 0, {obstacle}, 9 -1, -2 -1");
        game.Wait(6);
        // A free walk of six seconds covers about 6 units, so 2.5 clearly parts a hero who passed
        // from one held near x 1.
        Assert.Equal(passes, HeroPlace.X > 2.5f);
    }

    [Fact]
    public void However_hard_he_is_squeezed_out_between_a_lift_and_a_board_he_is_soon_back_on_the_lift()
    {
        // He waits in his shell on a lift at the foot of a shaft; a board slides over its mouth as the lift brings him up.
        using var game = Open(outline: "-9 0, -0.75 0, -0.75 -3.3, 0.75 -3.3, 0.75 0, 30 0, 30 -4, -9 -4", objects: """
            { use: lift, path: [0 0.32, 0 -3.27], width: 1.46, speed: 1.6, start: 1, own: [up] },
            { use: board, path: [-2.5 0.15, 0.5 0.15], speed: 0.55, own: [slide] }
            """);
        game.Wait(2);
        Hero.stop();
        game.Wait(1);
        // At the speeds given the board needs 3 / 0.55, about 5.5 s, and the lift 3.59 / 1.6,
        // about 2.2 s. With a start of four seconds the board has closed the shaft before the lift
        // arrives at about 6.2 s.
        Post("slide");
        game.Wait(4);
        Post("up");
        var highest = 0f;
        // Looks at every frame, since a single look at the end would miss the height he was thrown
        // to.
        for (var frame = 0; frame < 6 * GameTime.FramesPerSecond; frame++)
        {
            game.Step();
            highest = Math.Max(highest, HeroPlace.Y);
        }
        // The lower bound proves that he really was squeezed out, the upper that he was not flung
        // away. He then rests on the lift at 0.32 + 0.45 = 0.77.
        Assert.InRange(highest, 3, 8);
        Assert.Equal(0.32 + Radius, HeroPlace.Y, 0.02);
    }

    [Fact]
    public void Forced_into_the_rock_he_has_fallen_into_no_pit_but_walking_over_it_he_has_not_fallen()
    {
        using var game = Walking(outline: "-9 0, 30 0, 30 -3, -9 -3");
        game.Wait(2);
        Assert.False(Hero.isFailed);

        // The rock reaches from 0 down to -3, so this puts his centre in the middle of it.
        Hero.Owner.MoveTo(new Vector2(HeroPlace.X, -1.5f));
        game.Wait(1);
        // He fails with the animation of a fall, yet the count of pits stays at 0; only the event
        // tarko_fall raises it, even for a hero who has already failed.
        Assert.Equal((true, "falls", 0), (Hero.isFailed, Hero.tarko.Animation, PitFalls));
        Post("tarko_fall");
        Assert.Equal(1, PitFalls);
    }

    [Fact]
    public void His_sensor_clears_the_ground_and_a_kick_lifts_him_two_units()
    {
        using var game = Walking();
        // Single also demands that exactly one of his colliders is marked with a hero; none or two
        // would throw.
        var sensor = Hero.Owner.FindAllInChildren<Collider>().Single(collider => collider.Hero is not null);
        Assert.Equal(0.05, sensor.Bounds.Min.Y, 0.02);

        var body = Hero.Get<Body>();
        body.addForce(new Vector2(0, 6.3f), ForceMode.Impulse);
        // One frame lets the kick take hold before the wait looks for a falling speed, which marks
        // the top of his flight.
        game.Step();
        game.WaitUntil(() => body.Velocity.Y < 0);
        Assert.Equal(2, HeroPlace.Y - Radius, 0.08);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(0, true)]
    [InlineData(30, false)]
    [InlineData(-30, false)]
    [InlineData(-20, true)]
    public void He_neither_jitters_nor_sinks_on_slopes_and_seams(float degrees, bool runs)
    {
        // Five slabs that abut, the last three of them corners of one outline.
        const string Slab = "BoxCollider: { size: [2, 1] }";
        // The boxes are 1 high and centred at -0.55, so their tops lie at -0.05, level with the
        // outline that joins them at x 3.5. Invariant keeps the numbers readable to the level
        // whatever the machine's culture.
        using var game = Open(outline: "-9 -20, 9 -20, 9 -21", objects: FormattableString.Invariant($$"""
            { name: slope, rotation: {{degrees}}, children: [
              { at: [0.5, -0.55], {{Slab}} }, { at: [2.5, -0.55], {{Slab}} },
              { OutlineCollider: { outline: [3.5 -0.05, 4 -0.05, 5 -0.05, 20 -0.05, 20 -1, 3.5 -1] } } ] }
            """));
        game.Wait(1.2f);
        if (runs)
            Post("tarko_run");
        game.Wait(0.6f);
        var slope = App.Scenes.Get("slope");
        // In the slope's own coordinates x runs along the surface and y is the height above it, so
        // the same figures hold at every angle.
        var before = slope.ToLocal(HeroPlace);
        for (var frame = 0; frame < 300; frame++)
        {
            game.Step();
            var now = slope.ToLocal(HeroPlace);
            // The first check catches sinking or floating away from 0.40, the second a jump
            // between two frames that would be too small for the first. The third turns one
            // frame's advance into units per second.
            Assert.Equal(Radius - 0.05, now.Y, 0.015);
            Assert.Equal(before.Y, now.Y, 0.004);
            Assert.Equal(WalkingPace * (runs ? 2 : 1), (now.X - before.X) * GameTime.FramesPerSecond, 0.2);
            before = now;
        }
    }

    [Theory]
    [InlineData(0, 2)]
    [InlineData(0, 6)]
    [InlineData(0, -2)]
    [InlineData(2, 1)]
    public void He_stays_on_a_moving_platform_through_hiding_turning_and_coming_out(float x, float y)
    {
        using var game = Open(outline: "-9 -90, 9 -90, 9 -91", objects: """
            { name: lift, at: [0, -0.2], Body: { isKinematic: true }, BoxCollider: { size: [30, 0.4], material: physics/platform } }
            """);
        var lift = App.Scenes.Get("lift");
        game.Wait(1);
        // The body is kinematic, so it keeps this velocity whatever stands on it.
        lift.Get<Body>().Velocity = new Vector2(x, y);
        game.Wait(1);
        // In turn he hides, turns inside his shell, comes out and turns again, so he ends facing
        // the way he began.
        foreach (var order in new Action[] { Hero.stop, () => Hero.toReverse(), Hero.stop, () => Hero.toReverse() })
        {
            order();
            for (var frame = 0; frame < 100; frame++)
            {
                game.Step();
                // The platform is 0.4 thick, so his centre belongs 0.2 + 0.45 = 0.65 above its
                // centre, in each frame and not just at the end.
                Assert.Equal(0.2 + Radius, HeroPlace.Y - lift.Position.Y, 0.012);
            }
        }
        // Pace is measured against the world, so the platform's own speed is added: 1.02 + 2 =
        // 3.02 on the one that moves sideways.
        Assert.Equal(WalkingPace + x, game.Pace(), 0.02);
    }

    [Theory]
    [InlineData(false, "turn")]
    [InlineData(true, "tap")]
    public void A_turn_or_coming_out_of_his_shell_in_mid_flight_does_not_stop_him_in_the_air(bool hidden, string order)
    {
        // The flight without an order is the measure; the flight with one must reach the same
        // height.
        Assert.Equal(HighestAfterTheKick(""), HighestAfterTheKick(order), 0.02);

        // Opens a new game at each call, so that the two flights differ in nothing but the order.
        float HighestAfterTheKick(string order)
        {
            using var game = TestLevel.OnFloor("- { use: spring, at: [4, 1.9], own: [go], kick: 7 }\n- { use: button, at: [2, 4], send: [go] }");
            // Just short of the spring at x 4; if he is to be hidden, his glide of some 0.3 to 0.4
            // units brings him onto it.
            game.WaitUntil(() => HeroPlace.X > 3.9f);
            if (hidden)
            {
                game.Tap("tarko");
                game.Wait(1);
            }
            game.Tap("button");
            // Three frames after the button he is already in flight, so the order reaches him in
            // the air.
            game.Step(3);
            Action give = order switch { "tap" => Hero.stop, "turn" => () => Hero.toReverse(), _ => () => { } };
            give();
            var highest = 0f;
            for (var frame = 0; frame < 2 * GameTime.FramesPerSecond; frame++)
            {
                game.Step();
                highest = Math.Max(highest, HeroPlace.Y);
            }
            return highest;
        }
    }

    [Fact]
    public void A_tap_hides_him_with_his_momentum_and_the_next_brings_him_out()
    {
        using var game = Walking();
        Hero.levelItem.send = ["hidden", "out"];
        var events = RecordEvents();
        var tappedAt = HeroPlace.X;
        game.Tap("tarko");
        // This tap comes while he is still hiding and must be ignored; otherwise he would come out
        // again and "out" would be posted too early.
        game.Tap("tarko");
        game.Wait(1.5f);
        Assert.InRange(HeroPlace.X - tappedAt, 0.3, 0.42);
        Assert.Equal(("in_sink_statics", UI_TouchClickZone.Hand), (Hero.tarko.Animation, Hero.touchItemUtil.cursorState));
        Assert.Equal(0, game.Pace(), 0.001);

        game.Tap("tarko");
        game.Wait(1.5f);
        Assert.Equal(WalkingPace, game.Pace(), 0.02);
        Assert.Equal(["hidden", "out"], events);
    }

    [Fact]
    public void On_a_slope_he_holds_his_ground_while_turning_and_rolls_away_when_hidden()
    {
        // The ground rises 14 over 35 units, about 22 degrees, and passes through 0 0, where he
        // starts.
        using var game = Open(outline: "-30 -12, 5 2, 5 -13");
        game.Wait(2);
        Post("tarko_turn");
        // Gives him a moment to lose the speed of his walk before his place is noted.
        game.Wait(0.15f);
        var place = HeroPlace;
        game.WaitUntil(() => !Hero.isBlocked);
        Assert.Equal(place.X, HeroPlace.X, 0.02);
        game.Tap("tarko");
        game.Wait(2);
        // Downhill is to the left, hence the minus; a pace beyond 2 is about twice his walk, so he
        // is rolling.
        Assert.True(game.Pace() < -2);
    }

    [Fact]
    public void A_turn_refuses_other_orders_ends_a_run_and_leaves_a_hidden_hero_hidden()
    {
        using var game = Walking();
        Post("tarko_run");
        Post("tarko_turn");
        // The first turn is still under way, so this tap, the second turn and the run are all
        // refused. He ends up turned once, at a walk and out of his shell.
        game.Tap("tarko");
        Post("tarko_turn");
        Post("tarko_run");
        game.Wait(2);
        Assert.Equal(("go", true), (Hero.tarko.Animation, Hero.tarko.FlipX));
        Assert.Equal(-WalkingPace, game.Pace(), 0.02);

        game.Tap("tarko");
        // Lets him come to rest in his shell before the next turn is asked for.
        game.Wait(4);
        Post("tarko_turn");
        Assert.Equal("turn_in_sink", Hero.tarko.Animation);
        game.Wait(2);
        // The turn in the shell has brought him round to the right again, though he stays hidden.
        Assert.Equal(("in_sink_statics", false, 0), (Hero.tarko.Animation, Hero.tarko.FlipX, Hero.stopModificator));
    }

    [Fact]
    public void The_run_event_brings_him_out_of_his_shell_running_and_the_next_slows_him()
    {
        using var game = Open(hero: "isStopped: true");
        game.Wait(1);
        // The same event is posted three times: it starts a run from the shell, slows it to a walk
        // and starts it anew.
        foreach (var (animation, pace) in new[] { ("runs", 2 * WalkingPace), ("go", WalkingPace), ("runs", 2 * WalkingPace) })
        {
            Post("tarko_run");
            game.Wait(0.5f);
            Assert.Equal(animation, Hero.tarko.Animation);
            Assert.Equal(pace, game.Pace(), 0.03);
        }
    }

    [Fact]
    public void A_bubble_lifts_him_deaf_to_orders_and_he_walks_on_as_he_faced_when_it_bursts()
    {
        using var game = Open(hero: "isFlipped: true");
        game.Wait(1);
        Post("tarko_run");
        Hero.IsKinematic = true;
        Hero.onBubbleBegin();
        // His place is noted only once he is settled in the bubble, so that the way into it does
        // not count towards the two units he rises in two seconds.
        game.WaitUntil(() => Hero.tarko.Animation == "in_bubble_fixated");
        var start = HeroPlace;
        game.Tap("tarko");
        Post("tarko_turn");
        // A second beginning must not start the bubble over; the tap and the turn before it must
        // be lost as well.
        Hero.onBubbleBegin();
        game.Wait(2);
        Assert.Equal(0, Vector2.Distance(start + new Vector2(0, 2), HeroPlace), 0.06);

        Hero.onBubbleCrash();
        game.Wait(3);
        Assert.Equal(Radius, HeroPlace.Y, 0.02);
        // He still faces left and walks left, which shows that the turn ordered in the bubble was
        // not kept for later.
        Assert.True(Hero is { isInBubble: false, isBlocked: false, tarko.FlipX: true } && game.Pace() < -1);
    }

    [Fact]
    public void In_flight_he_makes_for_the_flag_stops_at_the_ground_and_lands_facing_his_last_way()
    {
        using var game = Walking();
        Hero.toTarkoofly();
        game.Wait(2);
        SendTo(-2, 3);
        Assert.Equal("turn_tarkoofly", Hero.tarko.Animation);
        // The flag stands 0.1 below the point tapped, while he himself comes to hover 0.2 above
        // that point, near 3.2.
        Assert.Equal(2.9, App.Scenes.Get("Tarkoofly Flag(Clone)").Position.Y, 0.02);
        game.Wait(3);
        Assert.InRange(Vector2.Distance(new Vector2(-2, 3.2f), HeroPlace), 0, 0.11);

        // Sends him into the ground again and again; he must stay just above it each time rather
        // than be worked through it bit by bit, and the flag must be gone.
        for (var tries = 0; tries < 20; tries++)
        {
            SendTo(-3, -1);
            game.Wait(1.5f);
        }
        Assert.InRange(HeroPlace.Y, 0.2, 0.26);
        Assert.Null(App.Scenes.Find("Tarkoofly Flag(Clone)"));
        // After so many vain orders he must still obey one that he can carry out. It also leads
        // him left, which decides the way he walks after landing.
        SendTo(-3.5f, 2);
        game.Wait(1);
        Assert.Equal(2.2, HeroPlace.Y, 0.11);

        Hero.fromTarkoofly();
        game.Wait(3);
        Assert.Equal(-WalkingPace, game.Pace(), 0.02);

        // An order to fly takes two steps: a tap at the point, then the event that reports the
        // click.
        void SendTo(float x, float y)
        {
            game.Tap(new Vector2(x, y));
            Post(Notifications.MAGIC_FLY_CLICKED);
        }
    }

    [Theory]
    [InlineData("specialStartAnim: appearance, isStopped: true")]
    [InlineData("specialStartAnim: tarko_animation_room4_level_1, isInBubble: true, isFirstLevelWinter: true")]
    public void A_special_start_holds_him_until_it_has_played(string hero)
    {
        using var game = Open(hero: hero);
        // The tap comes during the special start and must not break it off or leave him in his
        // shell afterwards.
        game.Tap("tarko");
        game.WaitUntil(() => !Hero.isBlocked, seconds: 15);
        // He is free only when the animation is over, and until then he has not left his starting
        // place. He then walks off, even in the case that has him stopped.
        Assert.Equal(0, HeroPlace.X, 0.03);
        game.Wait(0.5f);
        Assert.Equal(WalkingPace, game.Pace(), 0.02);
    }

    [Fact]
    public void The_shadow_walks_faster_copies_his_turns_and_hiding_and_fades_when_he_fails()
    {
        using var game = Open("{ use: shadow_double, at: [6, 0.46] }");
        var shadow = App.Scenes.Get(LevelTarkoShadow.ObjectName);
        game.Wait(2);
        Assert.Equal(1.18, game.Pace(shadow), 0.02);
        Post("tarko_turn");
        game.Wait(2);
        Assert.Equal(-1.18, game.Pace(shadow), 0.02);
        game.Tap("tarko");
        // Time for both to glide to rest; the next tap brings the shadow out still facing left.
        game.Wait(4);
        Assert.Equal(0, game.Pace(shadow), 0.03);
        game.Tap("tarko");
        game.Wait(1.5f);
        Assert.Equal(-1.18, game.Pace(shadow), 0.02);
        Hero.fire();
        Assert.Equal("disappears", shadow.Get<LevelTarkoShadow>().tarko.Animation);
    }

    [Fact]
    public void Run_out_of_his_shell_he_leaves_the_shadow_in_its_own_and_from_then_on_a_tap_sets_one_walking()
    {
        using var game = Open("{ use: shadow_double, at: [-6, 0.46] }");
        var shadow = App.Scenes.Get(LevelTarkoShadow.ObjectName);
        game.Wait(1);
        game.Tap("tarko");
        game.Wait(1.5f);
        // The run brings only the hero out, so from here the two are out of step and each tap
        // hides one and wakes the other.
        Post("tarko_run");
        game.Wait(1.5f);
        Assert.Equal(0, game.Pace(shadow), 0.03);
        Assert.True(Math.Abs(game.Pace()) > 1.5);
        game.Tap("tarko");
        game.Wait(2);
        Assert.Equal(0, game.Pace(), 0.03);
        // Only the size of the pace is checked, so the shadow may walk either way.
        Assert.Equal(1.18, Math.Abs(game.Pace(shadow)), 0.02);
    }

    [Fact]
    public void The_menu_hero_finishes_each_reaction_and_never_repeats_one()
    {
        using var game = TestGame.WithScene("""
            objects:
              - name: hero
                TouchBox:
                TouchItem:
                LevelTarkoInMenu:
                children: [{ name: tarko, SkeletonAnimation: { rig: tarko_menu } }]
            """);
        var figure = App.Scenes.Get("hero").Get<LevelTarkoInMenu>().graphix;
        var last = "";
        for (var round = 0; round < 12; round++)
        {
            game.Tap("hero");
            Assert.NotEqual(last, figure.Animation);
            last = figure.Animation;
            // A tap during a reaction must leave it playing.
            game.Tap("hero");
            Assert.Equal(last, figure.Animation);
            // The return to "go" marks the reaction's end; a tap before it would be ignored and
            // spoil the next round's comparison.
            game.WaitUntil(() => figure.Animation == "go");
        }
    }
}

/*
 * Plays the fight with the idol, in which waves of fireballs and rockets take turns and the player
 * steers the idol over each rocket so that it strikes him as it rises. Columns are the indexes 0
 * to 5 into Generator.Waypoint, shared by the fireballs, the rocket and the idol. Some tests play
 * scripts in the arena, while others place the hero or a rocket by hand and call the boss, the
 * generator or the rocket directly. The seed decides where the rockets come down, so tests that
 * depend on that fix it.
 */
namespace Tarko.Tests;

public sealed class DediveTests
{
    /// <summary>
    /// The idol's arena: the hero comes in from a shelf at the left and drops to the floor; a wall at the right, with a zone in
    /// front of it that turns him back; under the shelf the way out, behind a gate that the idol's fall opens.
    /// </summary>
    private const string Arena = """
        - { use: ground, outline: [-2.6 5, -2.4 5, -2.4 0.9, 7.3 0.9, 7.3 5, 7.8 5, 7.8 0.9, 12.8 0.9, 12.8 -0.4, -2.6 -0.4] }
        - { use: ground, outline: [-1.6 3.4, 0.15 3.4, 0.15 3.0, -1.6 3.0] }
        - { use: enter, at: [-0.7, 4.0], isLeft: false }
        - { use: trigger, name: turn_at_wall, at: [7.1, 1.5], size: [0.3, 1], send: [tarko_turn] }
        - { use: gate, at: [-0.35, 2.5], length: 1.6, own: [trigger_139_tarko_enter] }
        - { use: exit, at: [-0.9, 1.5], isLeft: false }
        - { use: dedive_arena }
        """;

    // The hero hides in his shell a little way past where he is tapped, and waits there for the next wave, so that its gap
    // depends on him alone: columns 1, 3 and 5 bring gaps at 3, 5 and, once he has turned at the wall, 3 again. The idol's
    // fall finds him facing the gate.
    private const string FirstWave = """
        until tarko x > 1.96
        tap tarko
        until event start_fireballs
        tap tarko
        until tarko x > 4.15
        tap tarko
        """;

    /// <summary>
    /// The steering waits for the rocket's event, since the column to steer to is not known
    /// earlier. It presses whichever button leads there, so one script serves every seed.
    /// </summary>
    private const string UnderTheRocket = """
        until event start_rocket
        steer boss_dedive to Rocket with button_left button_right
        """;

    /// <summary>
    /// Three rounds, each ending in a hit. The hero crawls into the gap of each wave and hides
    /// there: past 4.15 for column 3 at 4.28, past 6.25 for column 5 at 6.6, and, as the third gap
    /// lies behind him, back below 4.6 for column 3 again. After the last hit the gate's event, not
    /// another wave, brings him out of his shell.
    /// </summary>
    private const string Fight = $"""
        {FirstWave}
        {UnderTheRocket}
        until event destroy_rocket
        until event start_fireballs
        tap tarko
        until tarko x > 6.25
        tap tarko
        {UnderTheRocket}
        until event destroy_rocket
        until event start_fireballs
        tap tarko
        until tarko x < 4.6
        tap tarko
        {UnderTheRocket}
        until event trigger_139_tarko_enter
        tap tarko
        """;

    /// <summary>
    /// Looked up anew at each use, because every test, and every seed in the loop, builds its own
    /// scene; a stored reference would outlive its level.
    /// </summary>
    private static LevelDediveBoss Boss => App.Scenes.Get("boss_dedive").Get<LevelDediveBoss>();

    private static LevelWaveDediveGenerator Generator => Boss.WaveGenerator;

    private static List<LevelFireballWithShadow> Fireballs => App.Scenes.FindAll<LevelFireballWithShadow>();

    private static float BossX => App.Scenes.Get("boss_dedive").Position.X;

    [Fact]
    public void Three_rockets_steered_under_the_idol_beat_him_under_every_seed_and_his_fall_opens_the_way_out()
    {
        var presses = new HashSet<string>();
        for (var seed = 1; seed <= 8; seed++)
        {
            using var game = TestLevel.Seeded(seed, Arena);
            // Recording starts before the script, or the first wave would be missing from the
            // counts below.
            var events = RecordEvents();
            game.Run(Fight);
            Assert.Equal((0, "death_fixated"), (Boss.Live, AnimationOf("boss_dedive")));
            Assert.False(Boss.canMoving);
            var outcome = game.Play();
            Assert.True(outcome == Outcome.Won, $"{outcome} at {HeroPlace} flipped {Hero.isFlipped}");

            Assert.Equal(3, events.Count(name => name == LevelDediveBoss.StartFireballsEvent));
            Assert.Equal(3, events.Count(name => name == LevelDediveBoss.StartRocketEvent));
            Assert.Equal(1, events.Count(name => name == LevelDediveBoss.DeadEvent));
            Assert.Equal(3, TimesHeard("Dedive_Hitting"));
            Assert.Empty(new[] { "Dedive_Coming", "boss_laughter", "Dedive_Attacking", "Shadow_Show", "Rocket_Fall_Down", "Rocket_Launch" }.Except(Sounds));
            // The button events, joined in order, stand for the path the idol was steered along.
            // Equal paths fall together in the set, so its size tells how many different fights
            // the seeds gave.
            presses.Add(string.Join(' ', events.Where(name => name.StartsWith("button_", StringComparison.Ordinal))));
        }

        // The rockets came down on other columns under other seeds, and the steering followed them.
        Assert.True(presses.Count > 2, string.Join(" | ", presses));
    }

    [Fact]
    public void A_rocket_left_to_rise_past_the_idol_misses_and_the_next_wave_follows_two_seconds_after_it()
    {
        using var game = TestLevel.Seeded(3, Arena);
        var events = RecordEvents();
        game.Run(FirstWave + "\nuntil event start_rocket");
        var rocket = Generator.Rocket!;
        // The rocket may have come down on the idol's own column, where it would strike him
        // without any steering. He still stands on column 3, so there is room to step left.
        if (MathF.Abs(rocket.Owner.Position.X - BossX) < 0.1f)
            game.Run("tap button_left");

        game.WaitUntil(() => events.Contains(LevelRocketForDedive.CrashedEvent));
        Assert.True(rocket.isLanding);
        Assert.False(rocket.toBoss);
        Assert.Equal(LevelDediveBoss.MaxLives, Boss.Live);
        Assert.Empty(Fireballs);
        // The two waits bracket the pause: nothing after 1.9 seconds, a whole wave after 2.1. Five
        // balls are a whole wave, as one of the six columns stays free.
        game.Wait(1.9f);
        Assert.Empty(Fireballs);
        game.Wait(0.2f);
        Assert.Equal(5, Fireballs.Count);
        Assert.Equal("attack_1", AnimationOf("boss_dedive"));
    }

    /// <summary>
    /// The X values from 0.8 to 6.6 go up by 1.16 and stand for columns 0 to 5. Facing right at
    /// 4.28, column 3, the gap is 3 + 2 = 5; flipped, it is 3 - 2 = 1. At 5.44, column 4, two ahead
    /// would be 6, which does not exist, so the gap is 3, behind him. At 1.38, midway between
    /// columns 0 and 1, he counts as on column 0, hence 2. At 9.5, beyond the last column, there
    /// must still be exactly one gap.
    /// </summary>
    [Theory]
    [InlineData(0.8f, false, 2)]
    [InlineData(1.96f, false, 3)]
    [InlineData(3.12f, false, 4)]
    [InlineData(4.28f, false, 5)]
    [InlineData(5.44f, false, 3)]
    [InlineData(6.6f, false, 3)]
    [InlineData(9.5f, false, 1)]
    [InlineData(1.38f, false, 2)]
    [InlineData(0.8f, true, 2)]
    [InlineData(1.96f, true, 2)]
    [InlineData(3.12f, true, 0)]
    [InlineData(4.28f, true, 1)]
    [InlineData(5.44f, true, 2)]
    [InlineData(6.6f, true, 3)]
    [InlineData(9.5f, true, 0)]
    [InlineData(1.38f, true, 2)]
    public void A_wave_leaves_one_gap_two_columns_ahead_of_the_hero_or_behind_him_near_the_wall(float heroX, bool isFlipped, int gap)
    {
        using var game = TestLevel.With(Arena);
        var hero = App.Scenes.Get("tarko");
        hero.Position = hero.Position with { X = heroX };
        Hero.isFlipped = isFlipped;
        Generator.createFireball();
        // The look-up compares floats exactly, so a ball that is even slightly off its waypoint
        // becomes column -1 and fails the test. Sorting makes the order in which the balls were
        // created irrelevant.
        var columns = Fireballs.Select(ball => Generator.Waypoint.ToList().IndexOf(ball.Owner.Position.X)).Order();
        Assert.Equal(Enumerable.Range(0, 6).Where(column => column != gap), columns);
        Assert.All(Fireballs, ball => Assert.Equal(7.5f, ball.Owner.Position.Y));
    }

    [Fact]
    public void A_rocket_never_comes_down_on_the_heros_column_but_may_on_the_idols()
    {
        using var game = TestLevel.Seeded(5, Arena);
        var hero = App.Scenes.Get("tarko");
        // Counts the draws that hit the idol's column. Without it the test would also pass if that
        // column were shut out like the hero's.
        var underBoss = 0;
        foreach (var column in Enumerable.Range(0, 6))
        {
            hero.Position = hero.Position with { X = Generator.Waypoint[column] };
            // One draw could miss the hero's column by luck, so each column gets 60, or 360 in
            // all.
            for (var draw = 0; draw < 60; draw++)
            {
                var rocket = Generator.randomRocket();
                Assert.InRange(rocket, 0, 5);
                Assert.NotEqual(column, rocket);
                underBoss += rocket == Boss.currentPos ? 1 : 0;
            }
        }
        Assert.True(underBoss > 0);
    }

    // The rocket is kept off the hero's column when it is placed, but he may crawl under it before it falls.
    [Fact]
    public void A_rocket_that_falls_on_the_hero_goes_through_him_to_the_ground_and_still_takes_off()
    {
        using var game = TestLevel.With(Arena);
        // He hides and comes to rest first, so that the place read for the rocket is still his
        // when it falls.
        game.Run("until tarko x > 1.96\ntap tarko\nwait 1");
        var placed = Template.Load("prefabs/level/setpieces/dedive_rocket").Instantiate(App.Scenes.Get("level_container"), new Vector3(HeroPlace.X, 0.91f, -3));
        var rocket = placed.Get<LevelRocketForDedive>("Rocket");
        // Lifts only the rocket to 7.5, the height at which the fireballs start too; the rest of
        // the template stays on the ground at the same X.
        rocket.Owner.Position = new Vector3(HeroPlace.X, 7.5f, -11.5f);
        game.Step();
        Post(LevelDediveBoss.StartRocketEvent);
        game.WaitUntil(() => rocket.isLanding, seconds: 5);
        // The top of the floor is at 0.9, so this range means that the rocket came down to the
        // ground and did not stop on the hero's shell.
        Assert.InRange(rocket.Owner.Position.Y, 0.6f, 0.95f);
        Assert.False(Hero.isFailed);
        game.WaitUntil(() => rocket.graphix.Animation == "fly", seconds: 2);
    }

    [Fact]
    public void A_rocket_that_falls_past_the_idol_strikes_him_only_on_its_way_up()
    {
        using var game = TestLevel.With(Arena);
        game.Wait(2);
        var placed = Template.Load("prefabs/level/setpieces/dedive_rocket").Instantiate(App.Scenes.Get("level_container"), new Vector3(BossX, 0.91f, -3));
        var rocket = placed.Get<LevelRocketForDedive>("Rocket");
        rocket.Owner.Position = new Vector3(BossX, 7.5f, -11.5f);
        game.Step();
        Post(LevelDediveBoss.StartRocketEvent);
        game.WaitUntil(() => rocket.isLanding, seconds: 5);
        // The rocket has already come down through the idol's column, and no life may be gone yet.
        // The drop below MaxLives must come in the next wait, after the launch.
        Assert.Equal(LevelDediveBoss.MaxLives, Boss.Live);
        Assert.Contains("Stop_Rocket_Fall_Down", Sounds);

        game.WaitUntil(() => Boss.Live < LevelDediveBoss.MaxLives, seconds: 3);
        Assert.Contains("Rocket_Launch", Sounds);
        Assert.Equal("bang", rocket.graphix.Animation);
        game.WaitUntil(() => placed.IsDestroyed, seconds: 2);
        // The object has left the scene by now, but the fields of its component can still be read.
        Assert.True(rocket.toBoss);
        Assert.Equal("reaction_to_the_punch_1", AnimationOf("boss_dedive"));
    }

    // The engine tells a collider of all it has met in a step, one after another: a rocket told of the sky and then of the
    // idol has already gone, as a miss, and must not strike him as well.
    [Fact]
    public void A_rocket_told_of_the_sky_and_the_idol_in_one_step_is_a_miss_and_brings_one_wave()
    {
        using var game = TestLevel.Seeded(2, Arena);
        var events = RecordEvents();
        game.Run(FirstWave + "\nuntil event start_rocket");
        var rocket = Generator.Rocket!;
        game.WaitUntil(() => rocket.isLanding, seconds: 5);
        // Both calls are made by hand with no step between them, sky first, because the order
        // decides that this is a miss.
        rocket.onTriggerEnter(App.Scenes.Get("heaven").Get<Collider>("colliders/sky"));
        rocket.onTriggerEnter(App.Scenes.Get("boss_dedive").Get<Collider>("colliders/idol"));
        game.WaitUntil(() => Fireballs.Count > 0, seconds: 3);
        // Longer than the two seconds between a miss and its wave, so a second wave set off by the
        // idol's collider would show up in the counts.
        game.Wait(2.5f);
        Assert.Equal(LevelDediveBoss.MaxLives, Boss.Live);
        Assert.Equal(0, TimesHeard("Dedive_Hitting"));
        Assert.Equal(5, Fireballs.Count);
        Assert.Equal(2, events.Count(name => name == LevelDediveBoss.StartFireballsEvent));
    }

    [Fact]
    public void The_idols_lives_go_from_three_to_none_and_no_further()
    {
        using var game = TestLevel.With(Arena);
        var events = RecordEvents();
        game.Run("until event start_fireballs");
        // Five strikes in a row with no step between them. The last two find him without lives and
        // must leave the count at 0, with no further sound and no second death event.
        foreach (var expected in new[] { 2, 1, 0, 0, 0 })
        {
            Boss.RocketHittingBoss();
            Assert.Equal(expected, Boss.Live);
        }
        game.WaitUntil(() => AnimationOf("boss_dedive") == "death_fixated");
        game.Wait(3);
        Assert.Equal(1, events.Count(name => name == LevelDediveBoss.DeadEvent));
        Assert.Equal(3, TimesHeard("Dedive_Hitting"));
        // Only the wave waited for at the start is counted: in the three seconds after his death
        // no other may begin.
        Assert.Equal(1, events.Count(name => name == LevelDediveBoss.StartFireballsEvent));
    }

    [Fact]
    public void The_buttons_move_the_idol_a_column_at_a_time_only_from_the_first_wave_and_never_past_the_ends()
    {
        using var game = TestLevel.With(Arena);
        // Before the first wave the button must do nothing, so he stays on column 3, where he
        // starts.
        game.Run("tap button_right\nwait 0.5");
        Assert.Equal(Generator.Waypoint[3], BossX);

        // From column 3 there are only two columns to the right, so the third tap runs into the
        // end.
        game.Run("until event start_fireballs\ntap button_right\ntap button_right\ntap button_right");
        var xs = new List<float>();
        // Takes a sample of his place at each check and stops when two in a row are equal. The
        // minimum of four samples keeps it from stopping before he has got going.
        game.WaitUntil(() =>
        {
            xs.Add(BossX);
            return xs.Count > 3 && xs[^1] == xs[^2];
        });
        Assert.Equal(Generator.Waypoint[5], BossX);
        // The last pair is the equal one that ended the wait, so it is left out. All the others
        // must rise, which shows that he passed column 4 without a halt.
        Assert.True(xs.Zip(xs.Skip(1)).SkipLast(1).All(pair => pair.Second > pair.First), "it stopped on the way");

        game.Run("tap button_right\nwait 0.5");
        Assert.Equal((5, Generator.Waypoint[5]), (Boss.currentPos, BossX));
        // Five taps take him from column 5 to column 0, and the sixth tries to go beyond it.
        game.Run(string.Concat(Enumerable.Repeat("tap button_left\nwait 0.4\n", 6)));
        Assert.Equal((0, Generator.Waypoint[0]), (Boss.currentPos, BossX));
    }

    // The narrowest window shows x 0 to 9.6, and the turn and run buttons take its lower right corner up to 1.1.
    [Fact]
    public void Both_of_the_arenas_buttons_are_in_view_at_four_by_three_clear_of_the_controls_and_of_each_other()
    {
        using var game = TestLevel.With(Arena);
        var moon = App.Scenes.Get("button_left").Get<TouchBox>().WorldBounds;
        var sun = App.Scenes.Get("button_right").Get<TouchBox>().WorldBounds;
        Assert.All(new[] { moon, sun }, box => Assert.True(box.Min.X >= 0 && box.Max.X <= 9.6f && box.Min.Y >= 1.1f, box.ToString()));
        // The moon's right edge must not pass the sun's left edge, so the boxes cannot overlap at
        // any height.
        Assert.True(moon.Max.X <= sun.Min.X, $"{moon} {sun}");
    }

    [Fact]
    public void The_cut_in_casts_from_the_start_on_each_of_its_events_and_then_holds_its_last_pose()
    {
        using var game = TestLevel.With(Arena, "- { use: dedive_cast, at: [1.5, 5], own: [wave_one, wave_two, wave_three] }");
        var cast = GraphicsOf("dedive_cast");
        game.Wait(1);
        Assert.Equal(0, cast.TimeScale);

        Post("wave_one");
        game.Wait(0.8f);
        var halfway = cast.Time;
        // Arrives 0.8 seconds into the first cast, while it is still running. A time smaller than
        // the one just noted proves that the cast went back to its start and did not run on.
        Post("wave_three");
        game.Step();
        Assert.True(cast.Time < halfway);
        Assert.Equal("cast_fireball", cast.Animation);
        game.Wait(0.9f);
        Assert.Equal(1, TimesHeard("Dedive_Attacking"));
        game.Wait(0.3f);
        Assert.Equal(2, TimesHeard("Dedive_Attacking"));
        // By now the second cast has had more than 2.7 seconds and is over, so the time scale is
        // back at 0, as it was before the first event.
        game.Wait(1.5f);
        Assert.Equal(0, cast.TimeScale);
        Assert.Equal(1 + 2, TimesHeard("Dedive_Coming"));  // the idol's greeting, and the cut-in's two casts
    }
}

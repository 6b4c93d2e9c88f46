/*
 * Plays the enemies that catch the hero, with and without the player's help. The Levels table
 * holds a small level and a solution for each kind: one test plays the solution and expects a win,
 * another plays nothing and expects one catch, then a restart after the enemy's delay. The
 * remaining tests build their own scenes for edge cases such as two enemies at once, late taps,
 * mirrored catches and outfits. A catch hides the hero and goes on in the enemy's own animation,
 * so the checks mostly read that animation along with the hero's flags.
 */
using static Tarko.Tests.BareLevel;

namespace Tarko.Tests;

public class CatcherTests
{
    /// <summary>
    /// The pieces below are joined into one YAML list, so they end in a line break. The lever posts
    /// "go", which the lifts, boards and trapdoors of the table take as their own event.
    /// </summary>
    private const string Lever = "- { use: lever, at: [7.2, 4], send: [go] }\n";
    /// <summary>
    /// Floor at y 1.9 with a gap from x 4.1 to 5.9, which is 1.8 wide and goes down to y 0.6.
    /// </summary>
    private const string Pit =
        "- { use: ground, outline: [-1.6 1.9, 4.1 1.9, 4.1 0.6, 5.9 0.6, 5.9 1.9, 11.2 1.9, 11.2 -0.4, -1.6 -0.4] }\n";

    private const string Flat = TestLevel.Floor + "\n";
    /// <summary>
    /// At 2.2 wide the lift covers the 1.8 gap. It comes down 3.08 units at speed 4, so it is in
    /// place less than a second after the lever is tapped.
    /// </summary>
    private const string Bridge = Lever + "- { use: lift, width: 2.2, path: [5 5, 5 1.92], speed: 4, own: [go] }\n";
    /// <summary>
    /// Starts almost level with the floor at 1.9 and rises by 0.13, to 2.05.
    /// </summary>
    private const string Ferry = Lever + "- { use: lift, path: [5 1.92, 5 2.05], own: [go] }\n";
    private const string Worm = "- { use: worm, at: [5, 1.9] }\n";

    /// <summary>A small level for each kind, and how the player gets him through it.</summary>
    private static readonly Dictionary<string, (string Objects, string Solution)> Levels = new()
    {
        ["flower"] = (Flat + "- { use: flower, at: [5, 1.9] }", "until tarko x > 3\ntap flower"),
        ["crab"] = (Flat + "- { use: crab, at: [5, 1.9] }", "until tarko x > 3\ntap crab"),
        ["lizard"] = (Flat + "- { use: lizards, at: [3.2, 1.9], dx: 3.4 }",
            "until tarko x > 2\ntap pangolin_first\nuntil tarko x > 5\ntap pangolin_second"),
        ["snake"] = (Pit + Bridge + "- { use: snake, at: [5, 1.9] }", "wait 0.5\ntap lever"),
        ["trap"] = (Flat + Lever + "- { use: trap, at: [5, 1.9] }\n- { use: lift, path: [5 5, 5 2.08], speed: 4, own: [go] }",
            "wait 0.5\ntap lever"),
        ["fish"] = (Flat + Ferry + "- { use: fish, at: [5, 1.45], width: 0.6 }", "wait 0.5\ntap lever"),
        ["worm"] = (Flat + Lever + Worm + "- { use: board, path: [7 2.05, 5 2.05], own: [go] }", "wait 0.5\ntap lever"),
        ["crocodile"] = (Pit + "- { use: crocodile, at: [5, 1.9], tarkoTime: 1.7 }", "until tarko x > 3\ntap run_button"),
        ["spider"] = (Flat + "- { use: spray, at: [5, 1.9] }",
            "until tarko x > 3.6\npress moving_item\nmove 3.4 2.6 0.4\nmove 3.4 3.1 0.4\nmove 3.4 2.6 0.4\nrelease"),
        ["worm and bomb"] = (Flat + Lever + Worm + "- { use: trapdoor, at: [4.2, 4], own: [go] }\n- { use: bomb, at: [5, 4.3] }",
            "wait 0.5\ntap lever\nwait 3\ntap tarko"),
    };

    /// <summary>
    /// These names are keys of the Levels table, not prefabs: "lizard" is built from the prefab
    /// lizards and "spider" from spray.
    /// </summary>
    [Theory]
    [InlineData("flower")]
    [InlineData("crab")]
    [InlineData("lizard")]
    [InlineData("snake")]
    [InlineData("trap")]
    [InlineData("fish")]
    [InlineData("worm")]
    [InlineData("worm and bomb")]
    [InlineData("crocodile")]
    [InlineData("spider")]
    public void He_gets_past_when_the_player_acts(string kind)
    {
        using var game = LevelOf(kind);
        Assert.Equal(Outcome.Won, game.Play(Levels[kind].Solution));
    }

    /// <summary>
    /// The kind "worm and bomb" ends like "worm", because nobody taps the lever and the bomb stays
    /// on its trapdoor.
    /// </summary>
    [Theory]
    [InlineData("flower", "grabbed_tarko", "Flower_Eat")]
    [InlineData("crab", "grabbed_tarko", "Crab_CatchTarko")]
    [InlineData("lizard", "grabbed_tarko", "Lizard_CatchingTarko")]
    [InlineData("snake", "grabbed_tarko", "Snake_InThePit")]
    [InlineData("spider", "tarkos", "Spider_GettingTarkoDownInWeb")]
    [InlineData("trap", "Tarko_trapped", "Trap_Closed")]
    [InlineData("fish", "grabbed_tarko", "Fish_Appears")]
    [InlineData("worm", "grabbed_tarko", "Worm_CoughtTarko")]
    [InlineData("worm and bomb", "grabbed_tarko", "Worm_CoughtTarko")]
    [InlineData("crocodile", "grabbed_tarko", "Crocodile_CatchingTarko")]
    public void Left_alone_he_is_caught_once_and_the_level_restarts_after_the_enemys_delay(string kind, string animation, string sound)
    {
        using var game = LevelOf(kind);
        var enemy = App.Scenes.Find<Catcher>()!;
        // Has to be set before the catch. With 2.5 seconds, the restart must still be missing 2.4
        // seconds after the failure and be there at 2.6.
        enemy.setDelayForLevelFail(2.5f);
        var events = RecordEvents();

        Assert.Equal(Outcome.Failed, game.Play());
        Assert.False(Hero.Owner.IsActive);
        // The hidden hero has been brought to the enemy's place, give or take 0.2.
        Assert.Equal(enemy.Owner.Position.X, HeroPlace.X, tolerance: 0.2f);

        game.Wait(2.4f);
        Assert.Equal(animation, enemy.graphix.Animation);
        // A count of exactly one shows that the catch did not run again while the hero stayed in
        // reach.
        Assert.Equal(1, TimesHeard(sound));
        Assert.DoesNotContain(TarkoController.RestartRequestEvent, events);
        game.Wait(0.2f);
        Assert.Contains(TarkoController.RestartRequestEvent, events);
    }

    [Theory]
    [InlineData("flower", 0, true)]
    [InlineData("crab", 0, true)]
    [InlineData("lizards", 0, true)]
    [InlineData("spider", 0, true)]
    [InlineData("worm", 0, true)]
    [InlineData("fish", -0.3f, true)]
    [InlineData("trap", 0, false)]
    public void A_catch_is_mirrored_for_a_hero_who_comes_from_the_right_except_in_the_trap(string prefab, float y, bool mirrored)
    {
        // The enemy stands to the left and the hero starts flipped, so he comes to it from the
        // right. Invariant formatting keeps -0.3 written with a point in the YAML whatever the
        // machine's culture.
        using var game = Open(FormattableString.Invariant($"{{ use: {prefab}, at: [-2, {y}] }}"), hero: "isFlipped: true");
        game.WaitUntil(() => Hero.isFailed);
        Assert.Equal(mirrored, App.Scenes.Find<Catcher>()!.graphix.FlipX);
    }

    [Fact]
    public void A_hero_who_drops_between_two_snakes_is_caught_by_one()
    {
        using var game = TestLevel.OnFloor("- { use: snake, at: [4.1, 3.2] }", "- { use: snake, at: [5.9, 3.2] }");
        game.WaitUntil(() => Hero.Owner.Position.X > 1.5f);
        // He is let fall between snakes at 4.1 and 5.9, a little nearer to the first. The level
        // must end in a failure, not leave him stuck between them.
        Hero.Owner.MoveTo(new Vector2(4.8f, 4));
        Assert.Equal(Outcome.Failed, game.Play());
    }

    [Fact]
    public void A_hero_who_drops_between_two_flowers_is_eaten_by_one()
    {
        // The flowers stand one unit apart, so x 5.3 below is midway, half a unit from each.
        using var game = TestLevel.OnFloor("- { use: flower, at: [4.8, 1.9] }", "- { use: flower, at: [5.8, 1.9] }");
        game.WaitUntil(() => Hero.Owner.Position.X > 1.5f);
        Hero.Owner.MoveTo(new Vector2(5.3f, 3.2f));   // into both reaches in the same step: each would pull him its own way
        Assert.Equal(Outcome.Failed, game.Play());
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(false, false)]
    public void A_crocodile_tosses_him_as_it_lies_whichever_way_he_came(bool liesLeft, bool heGoesRight)
    {
        // The hero's direction decides the side on which the crocodile is placed, 2 or -2, and is
        // crossed with the way it lies. All four cases must end in the same animation and skin.
        using var game = Open($"{{ use: crocodile, at: [{(heGoesRight ? 2 : -2)}, 0], left: {(liesLeft ? 1 : 0)}, tarkoTime: 1 }}",
            hero: heGoesRight ? "" : "isFlipped: true");
        game.WaitUntil(() => Hero.isFailed);
        var crocodile = App.Scenes.Find<LevelCrocodile>()!.graphix;
        Assert.Equal(("grabbed_tarko", Rig.DefaultSkin), (crocodile.Animation, crocodile.Skin));
    }

    [Theory]
    [InlineData("trap, at: [2, 0]")]
    [InlineData("flower, at: [2, 0]")]
    [InlineData("crab, at: [2, 0]")]
    [InlineData("lizards, at: [2, 0]")]
    [InlineData("spider, at: [2, 0]")]
    [InlineData("snake, at: [2, 0.9]")]
    [InlineData("worm, at: [2, 0]")]
    [InlineData("fish, at: [2, -0.3]")]
    [InlineData("crocodile, at: [2.5, 0], tarkoTime: 1")]
    [InlineData("frog, at: [2.5, 0.45]")]
    [InlineData("skeleton, at: [2.5, 0.45]")]
    [InlineData("ghost, at: [3, 0], own: [boo]")]
    public void The_caught_hero_wears_his_outfit(string enemy)
    {
        var bare = PictureOfTheCatch(Outfit.Default);
        // Two pictures in the same outfit must match byte for byte first. Without that, the
        // difference on the next line could come from chance and not from the outfit.
        Assert.Equal(bare, PictureOfTheCatch(Outfit.Default));
        Assert.NotEqual(bare, PictureOfTheCatch("puzzle1"));

        byte[] PictureOfTheCatch(string outfit)
        {
            // The outfit is chosen before the level opens, so the hero and his enemy are set up
            // with it.
            using var game = Open($"{{ use: {enemy} }}", before: () => SavesManager.getI.setCurrentSkin(outfit));
            // Wakes the ghost, which waits for this event; the other enemies of the list are given
            // no such slot.
            Post("boo");
            game.WaitUntil(() => Hero.isFailed);
            game.Wait(2.5f);
            var path = Path.Combine(game.DataFolder, "catch.png");
            game.Shot(path);
            // The bytes are read before the using declaration closes the game.
            return File.ReadAllBytes(path);
        }
    }

    [Theory]
    [InlineData("crab")]
    [InlineData("flower")]
    public void A_hidden_catcher_ignores_taps_and_comes_back_under_a_hero_who_dawdles(string kind)
    {
        using var game = TestLevel.OnFloor($"- {{ use: {kind}, at: [4, 1.9], delayAfterTouch: 2, send: [hid] }}");
        var events = RecordEvents();
        // The first tap hides the catcher for 2 seconds. The two taps at 4.5 2.87 fall on its
        // place while it is away and must neither post "hid" again nor lengthen the delay. The
        // hero is stopped past x 3.7, within reach, so he is caught when it returns.
        Assert.Equal(Outcome.Failed, game.Play($"""
            until tarko x > 3
            tap {kind}
            wait 0.3
            tap 4.5 2.87
            until tarko x > 3.7
            tap tarko
            wait 1.4
            tap 4.5 2.87
            """));

        // The flower uses the one slot for its meal as well.
        Assert.Equal(kind == "flower" ? 2 : 1, events.Count(name => name == "hid"));
    }

    [Theory]
    [InlineData("crab", "Crab_10_Times")]
    [InlineData("lizards", "Lizzard_10_Times")]
    public void A_tap_comes_too_late_once_he_is_seized(string prefab, string feat)
    {
        using var game = TestLevel.OnFloor($"- {{ use: {prefab}, at: [4, 1.9], send: [hid, seized] }}");
        var events = RecordEvents();
        // The tap waits for the event of the catch itself, the second send slot. Had it still
        // worked, "hid" from the first slot would appear in the list below.
        Assert.Equal(Outcome.Failed, game.Play("until event seized\ntap 4.55 2.8"));
        Assert.Equal(["seized"], events.Where(name => name is "hid" or "seized"));
        // One catch followed by one late tap leaves the feat's count at one, not two.
        Assert.Equal(1, AchievementsManager.instance.returnNodeByName(feat)!.Int("count"));
    }

    [Fact]
    public void The_lizard_comes_out_of_the_other_bush()
    {
        using var game = LevelOf("lizard");
        // The bushes are tapped in the reverse order of the solution. The second stands at 3.2 +
        // 3.4 = 6.6, which is where he is caught.
        Assert.Equal(Outcome.Failed, game.Play("tap pangolin_second\nuntil tarko x > 2\ntap pangolin_first"));
        Assert.Equal(6.6f, HeroPlace.X, tolerance: 0.01f);
    }

    [Fact]
    public void A_flower_that_enters_as_a_cloud_settles_down()
    {
        using var game = Walking("{ use: flower, at: [9, 0], isEnterLikeCloud: true, active: false }");
        // The flower begins inactive, so the search has to include inactive objects. Switching it
        // on starts its entrance, which is over by 1.3 seconds.
        var flower = App.Scenes.Find<LevelFlowerKiller>(includeInactive: true)!;
        flower.Owner.SetActive(true);
        game.Wait(0.3f);
        Assert.Equal("appearance_in_final", flower.graphix.Animation);
        game.Wait(1);
        Assert.Equal("statics", flower.graphix.Animation);
    }

    [Fact]
    public void He_takes_no_orders_until_he_has_left_the_last_crocodile()
    {
        using var game = Open("{ use: crocodile, at: [2.5, 0] }, { use: crocodile, at: [4.7, 0] }");
        // The crocodiles are 2.2 apart and their reaches overlap, so the hero counts both at once.
        // Leaving the first must not free him while the second still counts, hence the check that
        // he is blocked past x 4.7.
        game.WaitUntil(() => Hero.numOfCrocodiles == 2);
        game.WaitUntil(() => HeroPlace.X > 4.7f);
        Assert.True(Hero.isBlocked);
        Assert.Equal("click_teeth", App.Scenes.Find<LevelCrocodile>()!.graphix.Animation);
        game.Wait(6);
        Assert.Equal((false, false, "go"), (Hero.isBlocked, Hero.isFailed, Hero.tarko.Animation));
    }

    [Fact]
    public void A_crocodile_that_has_eaten_him_does_not_let_him_go()
    {
        using var game = Open("{ use: crocodile, at: [2.5, 0], tarkoTime: 1 }");
        var crocodile = App.Scenes.Find<LevelCrocodile>()!;
        game.WaitUntil(() => crocodile.graphix.Animation == "grabbed_tarko");
        game.Wait(0.1f);

        // Takes his sensor out of the trigger, which a mere hiding would not report.
        Hero.Owner.MoveTo(new Vector2(2.5f, 3));
        game.Wait(1.5f);
        // Leaving a crocodile's reach normally gives the hero back to the player. Once he is
        // eaten, it must change neither his flags nor the animation.
        Assert.Equal((true, true, "grabbed_tarko"), (Hero.isFailed, Hero.isBlocked, crocodile.graphix.Animation));
    }

    /// <summary>
    /// The second block's place is an offset from the first: 1.98 + 2 puts it above, 3.98 - 2 puts
    /// it on the worm. The first block on the worm holds it down until tapped. In the last case the
    /// second lies there instead, and the worm still gets him.
    /// </summary>
    [Theory]
    [InlineData("at: [5, 1.98], second: [0, 2]", "", Outcome.Won)]
    [InlineData("at: [5, 1.98], second: [0, 2]", "tap first", Outcome.Failed)]
    [InlineData("at: [5, 3.98], second: [0, -2]", "tap first", Outcome.Failed)]
    public void Only_the_first_block_of_a_pair_holds_a_worm_down(string places, string script, Outcome outcome)
    {
        using var game = TestLevel.OnFloor(Worm, $"- {{ use: block_pair, {places}, size: [1.6, 0.16] }}");
        Assert.Equal(outcome, game.Play(script));
    }

    [Fact]
    public void A_worm_knocks_under_him_and_strikes_when_the_board_is_gone()
    {
        // The board starts right over the worm at x 5 and has no event of its own to move it. The
        // hero is stopped on top of it, so the worm can do no more than knock until the board is
        // switched off.
        using var game = TestLevel.OnFloor(Worm, "- { use: board, path: [5 2.05, 7 2.05] }");
        game.WaitUntil(() => HeroPlace.X > 4.8f);
        game.Tap("tarko");
        game.Wait(5);
        Assert.Equal("attacks_board", App.Scenes.Find<LevelWorm>()!.graphix.Animation);
        Assert.Equal(2, TimesHeard("Worm_Knocks"));

        App.Scenes.Get("board").SetActive(false);
        Assert.Equal(Outcome.Failed, game.Play());
    }

    [Fact]
    public void A_bomb_knocks_the_worm_out_and_makes_him_duck()
    {
        // The bomb starts 1.5 to the right of the worm and moves left at 2 units a second, so 4
        // seconds leave ample time for the explosion.
        using var game = TestLevel.OnFloor(Worm, "- { use: bomb, at: [6.5, 2.2], Body: { velocity: [-2, 0] } }");
        game.Wait(4);
        Assert.True(Hero.isStopped);
        Assert.Null(App.Scenes.Find("bomb"));
        Assert.Equal(1, TimesHeard("Worm_Explosion"));
        // The blast has left him stopped, and he needs a tap to walk on over the stunned worm.
        Assert.Equal(Outcome.Won, game.Play("tap tarko"));
        Assert.Equal("padded_bomb", App.Scenes.Find<LevelWorm>()!.graphix.Animation);
    }

    /// <summary>
    /// Adds just the doors, because the entries of the table bring their own ground, either the
    /// flat floor or the pit.
    /// </summary>
    private static TestGame LevelOf(string kind) => TestLevel.With(TestLevel.Doors, Levels[kind].Objects);
}

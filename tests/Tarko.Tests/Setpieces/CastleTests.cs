namespace Tarko.Tests;

public sealed class CastleTests
{
    // The cloak reaches from 5.2 to 5.7; the garlic hangs over it until the lever lets it drop.
    private const string Vampire = """
        - { use: vampire, at: [6, 1.9] }
        - { use: garlic, at: [5.45, 4.4], held: true, own: [drop_garlic] }
        - { use: lever, at: [8, 1.9], send: [drop_garlic] }
        """;

    // The hoops' middles are 3.6 high, and the way through them 1.6 high.
    private const string Rings = """
        - { use: fire_rings, first: [4.5, 3.6], second: [6, 3.6], third: [7.5, 3.6], light: rings_lit }
        - { use: lever, at: [8.2, 1.9], send: [rings_lit] }
        """;

    [Fact]
    public void Each_button_sets_the_gates_to_its_own_pattern_and_a_repeat_changes_nothing()
    {
        using var game = TestLevel.OnFloor("""
            - { use: gate_switch, name: Door1, at: [3, 1.9] }
            - { use: gate_switch, name: Door2, at: [4.5, 1.9] }
            - { use: gate_switch, name: Door3, at: [6, 1.9], open: true }
            - { name: gates, Level4Doors: , LevelItem: }
            """);
        (string Button, bool[] Open, int Moves)[] steps =
        [
            ("Button4", [true, false, false], 2),
            ("Button1", [true, false, true], 1),     // Door1 stays open, Door2 shut: only Door3 moves
            ("Button2", [false, true, false], 3),
            ("Button2", [false, true, false], 0),
            ("Button3", [false, false, true], 2),
        ];
        foreach (var (button, open, moves) in steps)
        {
            var before = Moves();
            NotificationCenter.getI.postNotification(button, null);
            game.Wait(1);
            Assert.Equal(open, Opened());
            Assert.Equal(moves, Moves() - before);
        }

        static int Moves() => TimesHeard("Door_Right") + TimesHeard("Door_Left");

        static bool[] Opened() =>
            [.. new[] { "Door1", "Door2", "Door3" }.Select(name => App.Scenes.Get(name).Get<LevelTiledDoorSwitch>().isOpened)];
    }

    [Theory]
    [InlineData("wait 0.3\ntap lever\nuntil tarko x > 4.6\nwait 6", false)]
    [InlineData("until tarko x > 4.6\nwait 1.5\ntap lever\nwait 1", true)]
    public void Garlic_counts_only_once_the_vampire_has_risen_and_then_clears_the_way_for_good(string script, bool isPassed)
    {
        using var game = TestLevel.OnFloor(Vampire);
        SignIn(game);
        var vampire = GraphicsOf("vampire");
        game.Run("wait 1.5");
        Assert.False(vampire.Owner.ActiveSelf);

        game.Run(script);
        Assert.True(vampire.Owner.ActiveSelf);
        Assert.InRange(TimesHeard("Dracula_Kick"), 1, 4);
        Assert.Equal(isPassed, vampire.Animation == "disappears");
        if (!isPassed)
        {
            // The garlic that lay in his cloak before he rose is no new arrival: he goes on throwing the hero back.
            Assert.True(HeroPlace.X < 5.5f);
            Assert.DoesNotContain("Dracula_Away", Sounds);
            return;
        }

        var garlic = App.Scenes.Get("Garlic").Get<Body>();
        Assert.True(garlic.IsKinematic);
        game.Wait(1.5f);
        Assert.False(garlic.IsKinematic);
        var kicks = TimesHeard("Dracula_Kick");
        Assert.Equal(Outcome.Won, game.Play());
        Assert.Equal(kicks, TimesHeard("Dracula_Kick"));
        Assert.Equal(1, TimesHeard("Dracula_Away"));
        Assert.Equal(100, App.Service<IGamesService>().ProgressOf(AchivementConstant.achievement_garlic_oh_no));
    }

    // The exit swallows garlic that rolls into it, body and all: letting it go again must find nothing to let go.
    [Fact]
    public void Garlic_swallowed_by_the_exit_is_let_go_again_without_harm()
    {
        using var game = TestLevel.OnFloor(
            "- { use: garlic, at: [8.8, 3.3], held: true, own: [drop_garlic] }",
            "- { use: lever, at: [5, 1.9], send: [drop_garlic] }");
        game.Run("wait 0.5\ntap lever\nwait 2");
        Assert.Null(App.Scenes.Get("Garlic").Find<Body>());

        game.Run("tap lever\nwait 0.5\ntap lever\nwait 0.5");
    }

    [Fact]
    public void A_push_during_the_shove_throws_the_hero_again_without_starting_the_shove_over()
    {
        // He drops off a step just short of the cloak, and the step is where the first shove throws him.
        using var game = TestLevel.With(
            "- { use: ground, outline: [-1.6 2.5, 3 2.5, 3 1.9, 11.2 1.9, 11.2 -0.4, -1.6 -0.4] }",
            "- { use: enter, at: [0.5, 3.1], isLeft: false }",
            "- { use: exit, at: [8.8, 2.5] }",
            "- { use: vampire, at: [4.7, 1.9] }");
        var vampire = GraphicsOf("vampire");
        game.WaitUntil(() => TimesHeard("Dracula_Kick") == 2);
        Assert.Equal("do_not_let", vampire.Animation);
        Assert.True(vampire.Time > 0.5f, $"the shove began again at {vampire.Time}");

        Assert.True(game.TryWaitUntil(() => Hero.Get<Body>().Velocity.X < -2, 0.4f), "he was not thrown again");
    }

    [Fact]
    public void The_vampire_throws_a_hidden_hero_six_units_back()
    {
        using var game = TestLevel.With(
            "- { use: ground, outline: [-1.6 1.9, 15 1.9, 15 -0.4, -1.6 -0.4] }",
            "- { use: enter, at: [0.5, 2.5], isLeft: false }",
            "- { use: exit, at: [14, 2.5] }",
            "- { use: vampire, at: [11, 1.9] }");
        game.Run("until tarko x > 9.8\ntap tarko");
        game.WaitUntil(() => Hero.Get<Body>().Velocity.X < -1);
        var thrownFrom = HeroPlace.X;
        game.WaitUntil(() => Hero.Get<Body>().Velocity.Length() < 0.01f);
        Assert.InRange(thrownFrom - HeroPlace.X, 6, 6.6f);
    }

    [Fact]
    public void A_lava_blob_flies_through_zones_and_bursts_where_it_meets_the_floor()
    {
        using var game = TestLevel.OnFloor(
            "- { use: lava_vat, at: [7.5, 1.9] }",
            "- { use: trigger, name: zone, at: [6.6, 3.4], size: [0.6, 1.4] }");
        game.WaitUntil(() => LavaBlobs().Any(blob => blob.Animation == "scatters"));
        var splash = Assert.Single(LavaBlobs()).Owner.Position;
        Assert.InRange(splash.X, 5.2f, 5.6f);
        Assert.InRange(splash.Y, 1.9f, 2.2f);
        game.Wait(1);
        Assert.DoesNotContain(LavaBlobs(), blob => blob.Animation == "scatters");
    }

    // Each cauldron is placed so that the first blob to reach him meets his wheel, or his shell, a frame before his sensor;
    // the next would come too late.
    [Theory]
    [InlineData(5.6f, "wait 0.1", 2.6f)]
    [InlineData(6.4f, "until tarko x > 3.5\ntap tarko", 1.4f)]
    public void A_lava_blob_bursts_on_the_hero_alone_and_knocks_him_back(float cauldron, string script, float seconds)
    {
        using var game = TestLevel.OnFloor($"- {{ use: lava_vat, at: [{cauldron}, 1.9] }}");
        game.Run(script);
        Assert.True(game.TryWaitUntil(() => Hero.Get<Body>().Velocity.X < -2, seconds), "the first blob did not knock him back");
        var nearest = LavaBlobs().MinBy(blob => Vector2.Distance(blob.Owner.Position.XY, HeroPlace))!;
        Assert.Equal("scatters", nearest.Animation);
        Assert.InRange(Vector2.Distance(nearest.Owner.Position.XY, HeroPlace), 0, 0.8f);
        game.Wait(2);
        Assert.False(Hero.isFailed);
    }

    // The plate lies beyond the blobs, which knock him back before he gets there.
    [Fact]
    public void A_blob_that_meets_the_hero_goes_no_further_and_presses_nothing_behind_him()
    {
        using var game = TestLevel.OnFloor(
            "- { use: lava_vat, at: [8.2, 1.9] }", "- { use: floor_button, at: [7.2, 1.9], send: [pressed] }");
        var events = RecordEvents();
        game.Wait(15);
        Assert.InRange(HeroPlace.X, 4, 6.4f);
        Assert.DoesNotContain("pressed", events);
    }

    [Fact]
    public void The_sheriff_stops_pouring_and_laughs_once_the_hero_is_in_the_fire()
    {
        using var game = TestLevel.OnFloor(
            "- { use: lava_vat, at: [7.5, 1.9] }",
            "- { use: campfire, at: [3, 1.9] }",
            "- { use: trigger, at: [3, 2.4], size: [1.4, 1], onEnter: [\"lava_vat:LevelPoflerWithLava.tarkoIsInFire\"] }");
        Assert.Equal(Outcome.Failed, game.Play());
        Assert.Equal("with_vat_killtarko", AnimationOf("lava_vat"));
        game.Wait(3);
        Assert.Equal(1, TimesHeard("pofler_laughs"));
        Assert.Empty(LavaBlobs());
    }

    [Fact]
    public void The_rings_stay_dark_until_their_event_lights_them_all()
    {
        using var game = TestLevel.OnFloor(Rings);
        var rings = App.Scenes.Get("fire_rings");
        string[] flames = ["first/flame", "second/flame", "third/flame"];
        game.Wait(1);
        Assert.All(flames, flame => Assert.False(rings.FindChild(flame)!.ActiveSelf));
        Assert.True(rings.FindChild("second/hoop_front")!.ActiveSelf);

        game.Run("tap lever\nwait 0.5");
        Assert.All(flames, flame => Assert.True(rings.FindChild(flame)!.ActiveSelf));
    }

    // He takes his wings at 3, rises to the height of the tap and flies straight on through the three hoops at that height.
    [Theory]
    [InlineData(true, 3.4f, false)]
    [InlineData(true, 4.2f, true)]
    [InlineData(false, 4.2f, false)]
    public void A_lit_ring_burns_the_hero_at_its_rim_but_not_in_its_middle(bool isLit, float height, bool burns)
    {
        using var game = TestLevel.OnFloor(Rings, "- { use: fly_area }", "- { use: magic_fly, at: [3, 2.6] }");
        if (isLit)
            game.Tap("lever");
        game.Run($"until tarko x > 2.2\nwait 1.5\ntap 3.6 {height}\nwait 1.5\ntap 8.4 {height}\nwait 2.5");
        Assert.Equal(burns, Hero.isFailed);
        Assert.Equal(burns ? "burns_tarkoofly" : "static_tarkoofly", Hero.tarko.Animation);
        if (!burns)
            Assert.True(HeroPlace.X > 8);
    }

    // He takes his wings at 3 and flies out beyond a door that opens to the right, then turns in the air and flies back in.
    [Fact]
    public void A_flying_hero_goes_in_by_an_exit_that_he_faces_in_the_air()
    {
        using var game = TestLevel.With(TestLevel.Floor, "- { use: enter, at: [0.5, 2.5], isLeft: false }",
            "- { use: exit, at: [5, 2.5], isLeft: false }", "- { use: fly_area }", "- { use: magic_fly, at: [3, 2.6] }");
        game.Run("until tarko x > 2.2\nwait 1.5\ntap 8 4\nwait 2.5\ntap 5.4 2.4\nwait 3");
        Assert.True(Hero.isTarkoInExit);
    }

    [Fact]
    public void The_press_flattens_the_hero_and_the_level_fails_once_however_often_it_comes_down_on_him()
    {
        using var game = TestLevel.OnFloor(Press(5));
        var events = RecordEvents();
        game.Run("until tarko x > 4\ntap lever");
        game.WaitUntil(() => TimesHeard("Tarko_Flatten2") == 1);
        Assert.Equal("flattened", Hero.tarko.Animation);

        // Up off him, and down on him again, before the level has failed.
        game.Run("wait 0.15\ntap lever\nwait 0.25\ntap lever\nwait 0.6");
        Assert.Equal(2, TimesHeard("Tarko_Flatten2"));
        Assert.Equal(Outcome.Failed, game.Play());
        Assert.Single(events, Level.FailedEvent);
        Assert.Equal(1.9f, App.Scenes.Get("press/Press").Position.Y, 0.01f);
    }

    // A press on the floor is a block: he walks up to it and leans on its side, and as it rises he goes on under it.
    [Fact]
    public void A_press_flattens_no_one_who_waits_against_its_side()
    {
        using var game = TestLevel.OnFloor(Press(5));
        game.Run("until tarko x > 2.5\ntap lever");
        Assert.Equal(Outcome.Won, game.Play());
        Assert.Equal(0, TimesHeard("Tarko_Flatten2"));
    }

    [Fact]
    public void A_press_on_the_floor_stops_a_skeleton_and_rising_leaves_it_to_march_on()
    {
        // The press stands on the floor for the first second, and comes down again four seconds after it is back up.
        using var game = TestLevel.OnFloor(
            "- { use: press, path: [5 4.6, 5 1.9], go: smash, beat: true, rests: 4 }",
            "- { use: skeleton, at: [6.4, 2.35], own: [rattle] }",
            "- { use: ground, outline: [2 3, 2.3 3, 2.3 1.9, 2 1.9] }");
        var skeleton = App.Scenes.Find<LevelSkeleton>()!;
        Post("rattle");
        game.Wait(0.9f);
        Assert.Equal(6.15f, skeleton.Owner.Position.X, 0.05f);
        game.WaitUntil(() => skeleton.Owner.Position.X < 3.8f, 5);
        Assert.False(skeleton.isCrashed);
    }

    [Fact]
    public void A_press_that_meets_the_floor_again_within_a_second_waits_a_second_from_then()
    {
        using var game = TestLevel.OnFloor(Press(-0.7f));
        var events = RecordEvents();
        game.Tap("lever");
        game.WaitUntil(() => events.Contains("smash_arrives"));
        game.Run("wait 0.3\ntap lever\nwait 0.2\ntap lever");
        game.WaitUntil(() => events.Count(name => name == "smash_arrives") == 2);
        var setOff = events.Count(name => name == "smash_sets_off");
        game.Wait(0.9f);
        Assert.Equal(setOff, events.Count(name => name == "smash_sets_off"));
        game.Wait(0.2f);
        Assert.Equal(setOff + 1, events.Count(name => name == "smash_sets_off"));
    }

    [Fact]
    public void A_press_on_its_own_beat_flattens_a_skeleton_and_keeps_its_beat()
    {
        // It rises 1 s into the level, is at the top a second later, and comes down on the skeleton 2 s after that.
        using var game = TestLevel.OnFloor(
            "- { use: press, path: [5 4.6, 5 1.9], go: smash, beat: true }",
            "- { use: skeleton, at: [8.55, 2.35], own: [rattle] }",
            "- { use: lever, at: [8.2, 1.9], send: [rattle] }");
        var events = RecordEvents();
        game.Run("tap lever\ntap tarko");
        game.WaitUntil(() => AnimationOf("skeleton") == "falls");
        Assert.InRange(App.Scenes.Get("skeleton").Position.X, 4.3f, 5.7f);
        Assert.Contains("Skeleton_KillingPress", Sounds);

        var beats = events.Count(name => name == "smash");
        game.Wait(5);
        Assert.Equal(beats + 2, events.Count(name => name == "smash"));
    }

    [Fact]
    public void The_quarrel_breaks_into_a_march_both_ways_when_the_hero_comes_and_his_escape_is_reported_once()
    {
        // The first skeleton shatters on its way to him, and the second keeps ahead of him; he turns back over the finish
        // and forward again.
        using var game = TestLevel.OnFloor(
            "- { use: skeleton_duel, at: [6, 1.9], safe: 0 }",
            "- { use: skeleton_fall_trigger, at: [3.6, 2.05], size: [0.6, 0.3] }",
            "- { use: button, at: [0.6, 4.5], returning: true, send: [tarko_turn] }");
        SignIn(game);
        var duel = App.Scenes.Get("skeleton_duel");
        var (first, second) = (duel.FindChild("Skeleton1")!, duel.FindChild("Skeleton2")!);
        game.Wait(1);
        Assert.Equal("2FightingSkeletons", AnimationOf("Skeleton2"));
        Assert.False(first.ActiveSelf);

        game.Run("until tarko x > 2.1\nwait 0.3");
        Assert.True(first.ActiveSelf);
        Assert.Equal(("go", "go"), (AnimationOf("Skeleton1"), AnimationOf("Skeleton2")));
        Assert.Equal(-1, second.LocalScale.X);
        Assert.True(first.Position.X < 4.8f && second.Position.X > 6.1f, $"they are at {first.Position.X}, {second.Position.X}");
        Assert.Equal(1, TimesHeard("Sceleton_Going"));

        game.Run("until tarko x > 6.3\ntap button\nuntil tarko x < 5.6\ntap button");
        Assert.Equal(Outcome.Won, game.Play());
        Assert.True(first.IsDestroyed);
        var achievement = AchivementConstant.achievement_trap_for_skeletons;
        Assert.Equal(100, App.Service<IGamesService>().ProgressOf(achievement));
        Assert.Single(game.Log, entry => entry.Message.StartsWith(achievement, StringComparison.Ordinal));
    }

    private static string Press(float x) =>
        $"- {{ use: press, path: [{x} 4.6, {x} 1.9], go: smash }}\n- {{ use: lever, at: [8, 1.9], send: [smash] }}";

    private static void SignIn(TestGame game)
    {
        AchievementsManager.instance.Authenticate();
        game.WaitUntil(AchievementsManager.instance.GetAuthenticated);
    }

    private static IEnumerable<SkeletonAnimation> LavaBlobs() =>
        App.Scenes.FindAll<LevelLavaObject>()
            .Select(blob => blob.Owner.FindChild("graphics")?.Find<SkeletonAnimation>())
            .OfType<SkeletonAnimation>();
}

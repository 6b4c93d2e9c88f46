namespace Tarko.Tests;

public sealed class PirateAndPartyTests
{
    // The heap reaches from 4.55 to 5.55 and the pirate on from there to 6.45. The shovel drops behind him, out of the hero's
    // reach, into the zone that tells the pirate; the second lever sends him down for his chest. There is no boat here.
    private const string DiggingPirate = """
        - { use: pirate, at: [6, 1.9] }
        - { use: pirate_shovel, at: [7.4, 4.2], held: true, own: [drop_shovel] }
        - { use: trigger, at: [7.4, 2.2], size: [1.2, 0.4], onlyForTarko: false, onEnter: ["shovel_cue:LevelCue.Begin"] }
        - { use: cue, name: shovel_cue, send: [falling_shovel] }
        - { use: lever, name: shovel_lever, at: [2, 1.9], send: [drop_shovel] }
        - { use: lever, name: dig_lever, at: [3, 1.9], send: [digging_hole2] }
        """;

    // The pirate hears his two orders and posts his stamp in code, so the content check must not call them loose ends.
    [Fact]
    public void The_check_knows_what_the_pirate_hears_and_posts()
    {
        using var game = new TestGame();
        var scene = SceneFile.Parse(TestGame.Content, "pirate", $$"""
            template: bare_level
            objects:
            {{DiggingPirate}}
            - { use: trigger, name: chest_watch, at: [6, 4], own: [pirateOnButton] }
            """);
        Assert.Empty(LevelEventCheck.LooseEnds(scene));
    }

    [Fact]
    public void The_digging_pirate_greets_the_hero_digs_his_heap_away_for_the_shovel_and_his_own_way_free_for_his_chest()
    {
        using var game = TestLevel.OnFloor(DiggingPirate);
        SignIn(game);
        var events = RecordEvents();
        var pirate = App.Scenes.Find<LevelPirate>()!;
        var bubble = pirate.Owner.Child("babl");
        Assert.False(bubble.ActiveSelf);

        game.Run("until tarko x > 3.9\nwait 0.2");
        Assert.True(bubble.ActiveSelf);
        Assert.Equal(1, TimesHeard("pirate_hi"));

        // The heap holds him until the shovel has come and the first dig is done.
        game.Run("wait 1\ntap shovel_lever");
        game.WaitUntil(() => pirate.isShowel);
        Assert.False(Shows("wendle_shovel"));
        Assert.Equal("pirate_1_digs_a_hole", AnimationOf("pirate"));
        Assert.True(HeroPlace.X < 4.2f, $"he is at {HeroPlace.X}");
        game.WaitUntil(() => AnimationOf("pirate") == "pirate_1_statics2", 4);
        Assert.Equal(1, TimesHeard("shovel_drop"));
        Assert.Equal(3, TimesHeard("pirate_dig"));

        // With the heap gone he walks up to the pirate, who is still in his way.
        game.Wait(2.5f);
        Assert.InRange(HeroPlace.X, 4.4f, 5.2f);
        Assert.True(bubble.ActiveSelf);
        Assert.DoesNotContain(LevelPirate.OnButtonEvent, events);

        game.Run("tap dig_lever");
        game.WaitUntil(() => events.Contains(LevelPirate.OnButtonEvent), 5);
        Assert.Equal(1, TimesHeard("pirate_chest"));
        Assert.Equal(100, App.Service<IGamesService>().ProgressOf(AchivementConstant.achievement_yo_ho_ho));
        Assert.Equal(Outcome.Won, game.Play());
        Assert.Equal("pirate_final_statics", AnimationOf("pirate"));
        Assert.Single(events, name => name == LevelPirate.OnButtonEvent);
        Assert.Equal(5, TimesHeard("pirate_dig"));
    }

    [Fact]
    public void A_shovel_that_comes_before_the_hero_leaves_him_ungreeted_and_a_second_one_changes_nothing()
    {
        using var game = TestLevel.OnFloor(DiggingPirate);
        var pirate = App.Scenes.Find<LevelPirate>()!;
        game.Run("tap shovel_lever");
        game.WaitUntil(() => pirate.isShowel);
        Post(LevelPirate.ShovelFallsEvent);
        game.Run("until tarko x > 4\nwait 1");
        Assert.Equal(0, TimesHeard("pirate_hi"));
        Assert.False(pirate.Owner.Child("babl").ActiveSelf);
        Assert.Equal(1, TimesHeard("shovel_drop"));
        Assert.Equal("pirate_1_statics2", AnimationOf("pirate"));
    }

    // The boat sails in over his head to a beach of its own; the level has no greeting zone, heap, bubble or shovel.
    [Fact]
    public void The_boat_sails_to_its_landing_alone_and_stays_there_while_its_pirate_leaps_ashore()
    {
        using var game = TestLevel.OnFloor(
            "- { use: ground, outline: [2 4.2, 6 4.2, 6 3.9, 2 3.9] }",
            "- { use: pirate_boat, at: [9.6, 4.2] }",
            "- { use: trigger, name: end_trigger, at: [5.7, 4.6], size: [0.2, 0.6], onlyForTarko: false }");
        var events = RecordEvents();
        var boat = App.Scenes.Find<LevelPirate>()!;
        game.Wait(1);
        Assert.Equal(8.8f, boat.Owner.Position.X, 0.05f);
        Assert.Equal("pirate_boat_sails", AnimationOf("pirate_boat"));

        game.WaitUntil(() => !boat.isMoving, 5);
        var landed = boat.Owner.Position.X;
        Assert.InRange(landed, 7.1f, 7.3f);
        Assert.Equal(1, TimesHeard("pirate_boat"));
        Assert.Equal(1, TimesHeard("pirate_hi"));
        Assert.Equal("pirate_boat_ashore", AnimationOf("pirate_boat"));

        game.Wait(2);
        Assert.Equal("pirate_boat_final_statics", AnimationOf("pirate_boat"));
        Assert.Single(events, name => name == LevelPirate.OnButtonEvent);
        Assert.Equal(landed, boat.Owner.Position.X, 0.001f);
        Assert.Equal(Outcome.Won, game.Play());
    }

    // A closed boom stands in the channel at 6.5: the boat lies against it instead of sailing through, and once it is open sails
    // on to the landing beyond.
    [Fact]
    public void A_closed_gate_in_its_way_holds_the_boat_until_it_opens()
    {
        using var game = TestLevel.OnFloor(
            "- { use: ground, outline: [2 4.2, 4 4.2, 4 3.9, 2 3.9] }",
            "- { use: pirate_boat, at: [9.6, 4.2] }",
            "- { use: gate, at: [6.5, 4.1], length: 1.6, own: [boom_open] }",
            "- { use: trigger, name: end_trigger, at: [4.2, 4.6], size: [0.2, 0.6], onlyForTarko: false }");
        var boat = App.Scenes.Find<LevelPirate>()!;
        game.Wait(4);
        var held = boat.Owner.Position.X;
        Assert.InRange(held, 7.9f, 8.2f);
        game.Wait(1);
        Assert.Equal(held, boat.Owner.Position.X, 0.001f);
        Assert.True(boat.isMoving);
        Assert.Equal(0, TimesHeard("pirate_boat"));

        Post("boom_open");
        game.WaitUntil(() => !boat.isMoving, 6);
        Assert.InRange(boat.Owner.Position.X, 5.5f, 5.8f);
        Assert.Equal(1, TimesHeard("pirate_boat"));
    }

    // The ball hangs over the frog that sits in his way, until the lever lets it drop through the zone above the frog.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_ball_dropped_over_the_frog_makes_a_footballer_of_it_and_is_gone(bool isDropped)
    {
        using var game = TestLevel.OnFloor(
            "- { use: frog, name: frog, at: [6, 2.35], isCheff: true }",
            "- { use: willson, at: [6.3, 4.6], held: true, own: [drop_ball] }",
            "- { use: trigger, at: [6.2, 3.4], size: [0.8, 0.3], onlyForTarko: false, onEnter: [\"ball_cue:LevelCue.Begin\"] }",
            "- { use: cue, name: ball_cue, send: [willson_above_frog] }",
            "- { use: lever, at: [2, 1.9], send: [drop_ball] }");
        SignIn(game);
        if (isDropped)
            game.Run("tap lever");
        game.Wait(1.5f);
        Assert.Equal(isDropped, !Shows("willson"));
        Assert.Equal(isDropped ? 1 : 0, TimesHeard("animal3_freedom"));
        if (!isDropped)
        {
            Assert.NotEqual(Outcome.Won, game.Play());
            return;
        }
        Assert.Equal("playing_football", AnimationOf("frog"));
        Assert.Equal(Outcome.Won, game.Play());
        Assert.Equal(100, App.Service<IGamesService>().ProgressOf(AchivementConstant.achievement_frogs_also_love_to_play_football));
    }

    // The dancers stand at 3, 5 and 7.4. Their buttons lie on a shelf over his head, under weights that levers there let drop.
    [Fact]
    public void Each_dancer_falls_to_its_own_button_whatever_the_order_and_then_lets_him_by()
    {
        const string Weight = "{ use: loose_thing, picture: garlic, mass: 0.3, held: true, with: { colliders/solid: { BoxCollider: { size: 0.4 } } }";
        using var game = TestLevel.OnFloor(
            "- { use: club_dancers, at: [5, 1.9], first: [-2, 0], first_button: [-3.7, 2.1], second_button: [-3, 2.1], punk_button: [-2.3, 2.1] }",
            "- { use: ground, outline: [0.9 4, 6.3 4, 6.3 3.7, 0.9 3.7] }",
            $"- {Weight}, at: [1.3, 5], own: [drop_first] }}",
            $"- {Weight}, at: [2, 5], own: [drop_second] }}",
            $"- {Weight}, at: [2.7, 5], own: [drop_punk] }}",
            "- { use: lever, name: first_lever, at: [3.5, 4], send: [drop_first] }",
            "- { use: lever, name: second_lever, at: [4.6, 4], send: [drop_second] }",
            "- { use: lever, name: punk_lever, at: [5.7, 4], send: [drop_punk] }");
        game.Wait(3);
        Assert.InRange(HeroPlace.X, 1.6f, 2.3f);

        (string Dancer, string[] Sounds, string Animation)[] steps =
        [
            ("punk", ["LightFalling", "Wendle_Fail1"], ""),
            ("first", ["Door_Right", "Wendle_Fail2"], ""),
            ("second", ["Spring_Activate", "BoxDropped"], "club_fixated finally"),
        ];
        var down = new List<string>();
        foreach (var (dancer, sounds, animation) in steps)
        {
            game.Run($"tap {dancer}_lever\nwait 2");
            down.Add(dancer);
            Assert.All(sounds, sound => Assert.True(TimesHeard(sound) == 1, $"{dancer}: {sound} among {string.Join(", ", Sounds)}"));
            Assert.Equal(animation, AnimationOf(Dancer(dancer)));
            foreach (var other in new[] { "first", "second", "punk" })
            {
                Assert.Equal(!down.Contains(other), App.Scenes.Get(Dancer(other)).Child("colliders/body").ActiveSelf);
                if (!down.Contains(other))
                    Assert.Equal("club_dances", AnimationOf(Dancer(other)));
            }
        }
        Assert.Equal(Outcome.Won, game.Play());

        static string Dancer(string name) => name == "punk" ? "wendle_punk" : name == "first" ? "wendle_1" : "wendle_2";
    }

    private static void SignIn(TestGame game)
    {
        AchievementsManager.instance.Authenticate();
        game.WaitUntil(AchievementsManager.instance.GetAuthenticated);
    }
}

/*
 * Plays the sheriff and the archer through scripts and checks them by animation, sound, position
 * and outcome. Small scenes such as TollGate come from TestLevel.Staged, and the numbered forest
 * levels are opened by Level. A script runs line by line, and an "until" line holds back the rest
 * until its condition is met, so the checks after a run see the state that its last line left.
 * Each test owns its game and disposes of it at the end.
 */
namespace Tarko.Tests;

public class ArcherTests
{
    private const string Archer = "robin_hood3(Clone)";
    /// <summary>
    /// A losing way through level 18: the ramp is dragged aside between the lever and the button.
    /// Without the drag, the same two taps leave the level open, as the first row of the last
    /// theory shows.
    /// </summary>
    private const string BagToArcher = "wait 1\ntap lever\npress drag_ramp\nmove 5.1 2.05 0.6\nrelease\nwait 1\ntap button";

    /// <summary>
    /// The distances near and far count from the sheriff at x 6: the bubble comes up once the hero
    /// is past 4.5 (6 - 1.5) and goes when he is back below 3 (6 - 3).
    /// </summary>
    private const string TollGate = """
        - { use: toll_sheriff, at: [6, 1.9], near: -1.5, far: -3 }
        - { use: practising_archer, at: [8, 5] }
        """;

    [Fact]
    public void The_sheriff_asks_for_his_toll_whenever_the_hero_comes_near()
    {
        using var game = TestLevel.Staged(TollGate);
        var bubble = App.Scenes.Get("babl_money").Get<SkeletonAnimation>();
        // At 3.5 he is inside the far line but has not yet reached the near one, so the bubble
        // must still be off.
        game.Run("until tarko x > 3.5");
        Assert.False(bubble.Enabled);

        for (var visit = 0; visit < 2; visit++)
        {
            game.Run("until tarko x > 4.9");
            Assert.True(bubble is { Enabled: true, Animation: "RobinHood2_babl_statics" });
            game.Run("tap turn_button\nuntil tarko x < 2.6");
            Assert.False(Shows("babl_money"));
            // Turns him towards the sheriff again, so that the second visit shows that the toll is
            // asked anew.
            game.Tap("turn_button");
        }
    }

    [Fact]
    public void The_open_door_clears_the_way_once_and_takes_the_bubble_with_it()
    {
        using var game = TestLevel.Staged(TollGate);
        game.Wait(8);
        Post("Open_Door_Robin");
        game.Wait(3);
        // The second event falls into the scene that the first one started and must not upset it.
        // The checks come 6.6 seconds (3 + 3.6) after the first event, with the hero still beside
        // the sheriff; Play then takes him through.
        Post("Open_Door_Robin");
        game.Wait(3.6f);

        Assert.False(Shows("babl_money"));
        Assert.InRange(Hero.Owner.Position.X, 5, 5.2f);
        Assert.Equal("Robinhood2_final_statics", AnimationOf("practising_archer"));
        Assert.Empty(Missing("arrow_straw", "arrow_door", "RH_talks", "RH_shoots", "pofler_scared"));
        Assert.Equal(Outcome.Won, game.Play());
    }

    [Fact]
    public void The_nut_falls_only_on_a_sheriff_who_holds_the_bag()
    {
        using var game = Level(18);
        // The button is tapped while the bag is still away, so nothing may happen to the sheriff.
        // The same button beats him further down, once the lever has brought the bag.
        game.Run("wait 1\ntap button\nwait 2");
        Assert.Equal("RobinHood_statics", AnimationOf("greedy_sheriff"));

        game.Run("tap lever\nwait 4");
        Assert.InRange(App.Scenes.Get("bag").Position.Y, 4.5f, 4.8f);

        game.Run("tap button\nuntil bag y < 3");
        Assert.Equal("RobinHood_beaten", AnimationOf("greedy_sheriff"));
        Assert.Empty(Missing("pofler_hurt"));
    }

    [Theory]
    [InlineData("batman", true)]
    [InlineData("easy", false)]
    public void The_jailbreak_ends_in_the_cart_and_rewards_one_outfit(string outfit, bool isRewarded)
    {
        using var game = Level(22);
        // The outfit is set after the level is open and before the script runs. The ending is the
        // same for both outfits, and only the progress of the achievement differs.
        SavesManager.getI.setCurrentSkin(outfit);
        game.Run("until tarko x > 2.9\ntap tarko\nuntil event physics_button_26_pressed\nwait 6");

        Assert.Equal("Robinhood_car", AnimationOf("robin_hood"));
        Assert.Equal(1.4, App.Scenes.Get("robin_hood").Position.X, tolerance: 0.01);
        Assert.False(Shows("bag"));
        Assert.Empty(Missing("RH_car"));
        Assert.Equal(isRewarded, App.Service<IGamesService>().ProgressOf(AchivementConstant.achievement_batwendle__robin) > 0);
    }

    [Fact]
    public void An_archer_freed_too_early_can_still_be_lifted_to_his_bow()
    {
        using var game = Level(24);
        game.Run("until tarko x < 4.9\ntap stone\ntap down_button\nuntil tarko y < 1.2\ntap turn_button\nuntil event cellar_star");
        Assert.True(Shows("hint_text"));
        Assert.True(App.Scenes.Get(Archer).Position.X > 7);

        game.Run("tap firefly_jar\ntap vine_star\nwait 1\ntap jar_star\ntap cellar_star\nwait 6");
        Assert.False(Shows("hint_text"));
        Assert.True(App.Scenes.Get(Archer).Position.Y < 1.5f);

        // The archer now stands low, below 1.5, and two rides up bring him to his bow. The pause
        // of 1.5 keeps the two taps apart.
        game.Run("tap up_button\nwait 1.5\ntap up_button\nwait 7");
        Assert.Equal("Robinhood3_final_statics", AnimationOf(Archer));
        Assert.False(Shows("bow_and_arrow"));
        Assert.Equal(90, App.Scenes.Get("drawbridge").LocalRotation);
    }

    [Fact]
    public void The_plea_stays_away_if_the_stars_were_taken_first()
    {
        using var game = TestLevel.Staged(
            $"{TestLevel.ThreeStars}\n- {{ use: star_plea, show: plead, key: hint_archer_ransom, point: [0, 0] }}");
        foreach (var star in App.Scenes.FindAll<LevelCollectableStar>())
            game.Tap(star.Name);
        // Lets the taking of the stars finish, so that the plea's event arrives when none is left
        // to ask for.
        game.Wait(2);
        Post("plead");
        game.Wait(1);
        Assert.False(Shows("hint_text"));
    }

    [Theory]
    [InlineData(18, "wait 1\ntap lever\nwait 2\ntap button", Outcome.Open)]
    [InlineData(18, BagToArcher, Outcome.Failed)]
    [InlineData(22, "wait 1\ntap lever", Outcome.Failed)]
    [InlineData(22, "until tarko x > 2.9\ntap tarko\nuntil event archer_on\ntap tarko", Outcome.Failed)]
    [InlineData(24, "wait 3\ntap run_button", Outcome.Open)]
    [InlineData(24, "until tarko x < 4.9\ntap up_button", Outcome.Open)]
    public void A_level_is_not_won_without_its_idea(int level, string script, Outcome outcome)
    {
        using var game = Level(level);
        Assert.Equal(outcome, game.Play(script));
    }

    private static TestGame Level(int number)
    {
        var game = new TestGame();
        game.OpenLevel($"forest_Level_{number}", reloaded: true);
        return game;
    }

    /// <summary>
    /// A set difference: neither the order of the sounds nor how often they were heard matters, and
    /// an empty result means that each was heard at least once.
    /// </summary>
    private static IEnumerable<string> Missing(params string[] sounds) => sounds.Except(Sounds);
}

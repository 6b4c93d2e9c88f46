namespace Tarko.Tests;

public sealed class FireTests
{
    private const string Lever = "- { use: lever, at: [8, 4.5], send: [pulled] }";
    private const string Countdown = "- { use: trigger, at: [2.2, 2.4], size: 0.2, send: [start_fireballs] }";
    private const string Block = "- { use: gun_block, at: [6, 1.9] }";

    /// <summary>Takes a gun at (4, 5) by its barrel, swings it toward (6, 2.4) and lets go.</summary>
    private const string ShootDownhill = "press 4.6 5\nmove 6 2.4 0.3\nwait 0.1\nrelease\n";

    private static int Shots => App.Scenes.FindAll<LevelGunFireBall>().Count;

    [Theory]
    [InlineData("use: lift, path: [5 1.9, 5 4], own: [pulled], carries: [{ use: campfire }]", "tap lever", "burns")]
    [InlineData("use: fire_switch, at: [5, 1.9], own: [~, pulled]", "tap lever", "burns")]
    [InlineData("use: fire_switch, at: [5, 1.9], own: [~, ~, pulled]", "tap lever", "burns")]
    [InlineData("use: fire, at: [5, 1.9], burns: 4.5, rests: 5", "until tarko x > 3\ntap tarko\nwait 2\ntap tarko", "burns")]
    [InlineData("use: falling_fire, at: [4.8, 1.9]", "until tarko x > 3\ntap tarko\nwait 2\ntap tarko", "burns")]
    [InlineData("use: wires, live: [4, 1.9], dead: [6.5, 1.9], own: [pulled]",
        "tap lever\nuntil tarko x > 5\ntap lever", "electric_shock")]
    [InlineData("use: wire, name: first, at: [5, 1.9], size: large, own: [~, ~, pulled]", "tap lever", "electric_shock")]
    public void A_hazard_ends_the_hero_unless_the_player_acts(string hazard, string rescue, string death)
    {
        using (var game = TestLevel.OnFloor(Lever, Countdown, $"- {{ {hazard} }}"))
        {
            Assert.Equal(Outcome.Failed, game.Play());
            Assert.Equal(death, Hero.tarko.Animation);
        }
        using var rescued = TestLevel.OnFloor(Lever, Countdown, $"- {{ {hazard} }}");
        Assert.Equal(Outcome.Won, rescued.Play(rescue));
    }

    [Fact]
    public void A_fire_tells_when_it_begins_to_burn_and_when_it_dies_down_on_its_beat_or_on_events()
    {
        using var game = TestLevel.OnFloor(Lever, "- { use: ground, outline: [2 5.4, 7 5.4, 7 5, 2 5] }",
            "- { use: fire, at: [3, 5.4], burns: 2, rests: 1, delay: 0.5, send: [beat_burns, beat_out] }",
            "- { use: fire_switch, at: [6, 5.4], lit: false, own: [~, ~, pulled], send: [switch_burns, switch_out] }");
        var events = RecordEvents();
        int Heard(string name) => events.Count(heard => heard == name);

        // Lit at half a second, it splutters harmlessly for 0.6 more, burns until 2.5 and rests until 3.5.
        game.Wait(1.0f);
        Assert.Equal(0, Heard("beat_burns"));
        game.Wait(0.2f);
        Assert.Equal(1, Heard("beat_burns"));
        game.Wait(1.2f);
        Assert.Equal(0, Heard("beat_out"));
        game.Wait(0.2f);
        Assert.Equal(1, Heard("beat_out"));
        game.Wait(1.5f);
        Assert.Equal(2, Heard("beat_burns"));

        game.Run("tap lever\nwait 0.5");
        Assert.Equal(0, Heard("switch_burns"));
        game.Run("wait 0.2\ntap lever\nwait 0.1");
        Assert.Equal((1, 1), (Heard("switch_burns"), Heard("switch_out")));
    }

    [Theory]
    [InlineData(Block, Outcome.Open)]
    [InlineData("- { use: frog, at: [6, 2.35], asleep: true }", Outcome.Failed)]
    [InlineData("- { use: skeleton, at: [6, 2.35], forMagicBox: true }", Outcome.Failed)]
    [InlineData("- { use: bumblebee, path: [6.1 2.5, 5.9 2.5], speed: 0.1 }", Outcome.Failed)]
    [InlineData("- { use: floor_button, at: [6.3, 1.9], send: [hit] }\n- { use: gate, at: [3.6, 1.9], own: [hit] }", Outcome.Open)]
    public void A_well_aimed_shot_clears_the_way(string obstacle, Outcome unshot)
    {
        using (var game = TestLevel.OnFloor("- { use: gun, at: [4, 5] }", obstacle))
            Assert.Equal(unshot, game.Play("tap gun"));
        using var aimed = TestLevel.OnFloor("- { use: gun, at: [4, 5] }", obstacle);
        Assert.Equal(Outcome.Won, aimed.Play(ShootDownhill));
    }

    // The shot flies level from the barrel into something held in its way: a coconut drops, a crate stays hung.
    [Theory]
    [InlineData("coconut", false)]
    [InlineData("crate", true)]
    public void A_shot_knocks_a_coconut_loose_and_leaves_other_held_things_be(string thing, bool staysHeld)
    {
        using var game = TestLevel.OnFloor("- { use: gun, at: [2, 5] }", $"- {{ use: {thing}, name: target, at: [5, 5], held: true }}");
        game.Run("tap gun\nwait 0.5");
        Assert.Equal(staysHeld, App.Scenes.Get("target").Get<Body>().IsKinematic);
    }

    [Fact]
    public void The_gun_fires_on_release_and_not_while_it_reloads()
    {
        using var game = TestLevel.OnFloor("- { use: gun, at: [0, 5] }");
        game.Run("press gun\nwait 0.5");
        Assert.Equal(0, Shots);
        game.Run("release\nwait 0.1\ntap gun\nwait 0.1");
        Assert.Equal(1, Shots);
        game.Run("wait 1");
        Assert.Equal(0, Shots);
        game.Run("tap gun\nwait 0.1");
        Assert.Equal(1, Shots);
    }

    [Fact]
    public void A_shot_passes_through_portals_to_a_block_behind_the_gun()
    {
        using var game = TestLevel.OnFloor(
            Block, "- { use: gun, at: [7, 5] }", "- { use: magic_portals, from: [9, 5], to: [4.4, 2.65], oneWay: true }");
        Assert.Equal(Outcome.Won, game.Play("tap gun"));
    }

    [Fact]
    public void A_skeleton_gun_answers_its_event_and_no_touch()
    {
        using var game = TestLevel.OnFloor(Lever, "- { use: skeleton_gun, at: [7, 2.7], aim: 180, own: [pulled] }");
        game.Run("tap 7 2.7\nwait 0.1");
        Assert.Equal(0, Shots);
        game.Run("tap lever\nwait 0.1");
        Assert.Equal((1, "statics"), (Shots, App.Scenes.Find<LevelRotatedGun>()!.graphix.Animation));
        Assert.Equal(Outcome.Failed, game.Play());
    }

    [Theory]
    [InlineData("", Outcome.Failed)]
    [InlineData("tap first\nuntil tarko x > 3.5\ntap second", Outcome.Won)]
    public void A_block_shields_him_from_a_skeleton_gun(string script, Outcome outcome)
    {
        using var game = TestLevel.OnFloor(
            Countdown,
            "- { use: skeleton_gun, at: [7, 2.6], aim: 180, own: [start_fireballs] }",
            "- { use: block_pair, at: [5, 4.4], second: [0, -2] }");
        Assert.Equal(outcome, game.Play(script));
    }

    // The island's football prefab names its ball "willson"; an older scene names any ball "wilson".
    [Theory]
    [InlineData("- { use: acorn, name: wilson, at: [5, 2.15] }", "wilson")]
    [InlineData("- { use: willson, at: [5, 2.15] }", "willson")]
    public void A_shot_pushes_the_football_to_the_right(string ball, string name)
    {
        using var game = TestLevel.OnFloor("- { use: gun, at: [5, 5], aim: -90 }", ball);
        game.Run("tap gun\nwait 1");
        Assert.True(App.Scenes.Get(name).Position.X > 5.5f);
    }

    // A wave of falling fire: balls that wait side by side in the sky must not burst one another before they fall.
    [Fact]
    public void Falling_fires_side_by_side_each_fall_and_land()
    {
        using var game = TestLevel.OnFloor(
            Countdown,
            "- { use: falling_fire, name: left_fire, at: [5, 1.9], send: [left_gone] }",
            "- { use: falling_fire, name: right_fire, at: [5.3, 1.9], send: [right_gone] }",
            "- { use: gate, name: left_gate, at: [7.4, 1.9], own: [left_gone] }",
            "- { use: gate, name: right_gate, at: [8, 1.9], own: [right_gone] }");
        game.Wait(1.5f);
        Assert.True(Shows("left_fire") && Shows("right_fire"));
        game.Wait(4);
        Assert.True(App.Scenes.Get("left_gate").Get<LevelTiledDoor>().isOpened);
        Assert.True(App.Scenes.Get("right_gate").Get<LevelTiledDoor>().isOpened);
    }

    [Fact]
    public void Falling_fire_smashes_a_block_and_reports_when_it_is_gone()
    {
        using var game = TestLevel.OnFloor(
            Countdown, Block, "- { use: falling_fire, at: [6, 1.9], send: [gone] }", "- { use: gate, at: [7.2, 1.9], own: [gone] }");
        Assert.Equal(Outcome.Won, game.Play());
        Assert.Null(App.Scenes.Find("falling_fire"));
    }

    [Theory]
    [InlineData("", Outcome.Failed)]
    [InlineData("wait 0.4\ntap lever\nwait 3", Outcome.Open)]
    public void A_launcher_shot_flies_through_blocks_and_burns_the_hero_unless_he_is_lifted(string script, Outcome outcome)
    {
        using var game = TestLevel.OnFloor(
            Block, Lever, "- { name: launcher, at: [8, 2.4] }", "- { use: lift, path: [2 1.9, 2 4], width: 3, own: [pulled] }");
        Template.Load("prefabs/level/Fireball 3").Instantiate().Get<LevelFireballChapter4>().go(App.Scenes.Get("launcher"), speed: 4);
        Assert.Equal(outcome, game.Play(script));
        Assert.False(App.Scenes.Get("gun_block").Get<LevelBlockGun>().isCrashed);
    }

    [Theory]
    [InlineData("- { use: fire_switch, at: [5, 5.4] }")]
    [InlineData("- { use: campfire, at: [5, 5.4] }")]
    public void Fire_takes_the_shadow_only_where_the_level_says_so_and_a_burnt_shadow_presses_nothing(string fire)
    {
        const string Gallery = "- { use: ground, outline: [1.5 5.4, 9 5.4, 9 5, 1.5 5] }";
        const string Plate = "- { use: floor_button, at: [7, 5.4], send: [plate] }";
        foreach (var fireproof in new[] { true, false })
        {
            using var game = TestLevel.OnFloor(Gallery, fire, Plate,
                $"- {{ use: shadow_double, at: [2.2, 5.85], fireproof: {(fireproof ? "true" : "false")}, send: [burnt] }}");
            var events = RecordEvents();
            var shadow = App.Scenes.Get(LevelTarkoShadow.ObjectName);
            game.Wait(4.5f);
            Assert.Equal(fireproof, events.Contains("plate"));
            Assert.Equal(!fireproof, events.Contains("burnt"));
            Assert.Equal(fireproof, shadow.IsActive);
            Assert.False(Hero.isFailed);
        }
    }
}

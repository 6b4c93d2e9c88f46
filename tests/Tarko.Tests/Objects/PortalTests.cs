namespace Tarko.Tests;

public sealed class PortalTests
{
    private const string Pit = "- { use: trigger, at: [4.6, 2.2], size: [0.1, 0.4], send: [tarko_fall] }";
    private const string Ledge = "- { use: ground, outline: [-1.6 4.4, 11.2 4.4, 11.2 4, -1.6 4] }";

    [Theory]
    [InlineData("use: tubes, from: [3.6, 2.5], to: [6, 2.5]")]
    [InlineData("use: tubes, from: [3.6, 2.5], to: [6.5, 5], out: down, skin: stone")]
    [InlineData("use: portal_doors, from: [3.6, 2.5], to: [5.6, 2.5]")]
    [InlineData("children: [{ use: portal_door, name: first, at: [3.6, 2.5] },"
        + " { use: tube, name: second, at: [6, 2.5], mouth: right }]")]
    [InlineData("children: [{ use: tube, name: first, at: [3.6, 2.5] },"
        + " { use: portal_door, name: second, at: [5.6, 2.5], isLeft: false }]")]
    [InlineData("use: magic_portals, from: [3.6, 2.65], to: [6, 4.5]")]
    [InlineData("children: [{ use: magic_portal, name: first, at: [3.6, 2.65], secondPortal: far }," +
        " { use: magic_portal, name: far, at: [6, 2.65], WithoutRotation: true }]")]
    [InlineData("use: yellow_portals, from: [3.6, 2.65], to: [6, 2.65], third: [5, 4]")]
    public void A_pair_takes_the_hero_past_a_pit_and_frees_him(string pair)
    {
        using var game = TestLevel.OnFloor(Pit, $"- {{ name: pair, {pair} }}");
        game.WaitUntil(() => Hero.Owner.Position.X > 5.5f);
        game.WaitUntil(() => !Hero.isBlocked && !Hero.isTarkoInExit);
        Assert.Equal(Outcome.Won, game.Play());
    }

    [Theory]
    [InlineData("use: tubes, from: [0, 2.5], in: right, to: [6, 2.5]")]
    [InlineData("use: portal_doors, from: [0.4, 2.5], fromLeft: false, to: [5.6, 2.5]")]
    [InlineData("use: magic_portals, from: [0.6, 2.65], to: [6, 2.65]")]
    public void A_pair_behind_him_is_of_use_only_if_the_player_turns_him(string pair)
    {
        string[] level = [TestLevel.Floor, Pit, "- { use: enter, at: [2, 2.5], isLeft: false, with: { colliders: { active: false } } }",
            "- { use: exit, at: [8.8, 2.5] }", $"- {{ {pair} }}"];
        using (var alone = TestLevel.With(level))
            Assert.Equal(Outcome.Failed, alone.Play());

        using var game = TestLevel.With(level);
        game.Run("wait 0.6\ntap turn_button\nuntil tarko x > 5.5");
        game.WaitUntil(() => !Hero.isBlocked);
        Assert.Equal(Outcome.Won, game.Play(Hero.isFlipped ? "tap turn_button" : ""));
    }

    [Fact]
    public void Tubes_that_face_the_same_way_turn_him_round_and_take_him_back_again()
    {
        using var game = TestLevel.OnFloor(Ledge, "- { use: tubes, from: [3.6, 2.5], to: [6, 5], out: left }");
        game.WaitUntil(() => Hero.Owner.Position is { X: < 4, Y: > 4 });
        Hero.toReverse();
        game.WaitUntil(() => Hero.Owner.Position is { X: < 2.2f, Y: < 3 });
        Assert.False(Hero.isBlocked);
    }

    [Fact]
    public void A_locked_tube_turns_him_round_and_lets_go_of_him()
    {
        using var game = TestLevel.OnFloor("- { use: tubes, from: [6, 5], to: [4, 2.5], out: left, oneWay: true }");
        game.WaitUntil(() => Hero.isFlipped);
        Assert.True(Hero.isBlocked);
        game.WaitUntil(() => Hero.Owner.Position.X < 2.7f);
        Assert.False(Hero.isBlocked);
    }

    [Fact]
    public void A_hero_who_drops_in_hidden_rolls_out()
    {
        using var game = TestLevel.OnFloor(Ledge, "- { use: tubes, from: [3, 5], in: up, to: [5, 2.5] }");
        game.WaitUntil(() => Hero.Owner.Position.X > 1.5f);
        Hero.stop();
        Hero.Owner.MoveTo(new Vector2(3, 7));
        game.WaitUntil(() => Hero.Owner.Position.X > 6.05f);
        Assert.True(Hero is { isStopped: true, isBlocked: false });
    }

    [Fact]
    public void A_hero_who_drops_in_facing_the_closed_end_still_walks_out()
    {
        using var game = TestLevel.OnFloor(Ledge, "- { use: tubes, from: [3, 5], in: up, to: [5, 2.5] }");
        game.WaitUntil(() => Hero.Owner.Position.X > 1.5f);
        Hero.Mirror();
        Hero.Owner.MoveTo(new Vector2(3, 6.5f));
        Assert.Equal(Outcome.Won, game.Play());
    }

    [Fact]
    public void A_bubble_leaves_along_the_mouth()
    {
        using var game = TestLevel.OnFloor(
            "- { use: bubble_maker, at: [3, 1.9] }", "- { use: tubes, from: [3, 5], in: down, to: [6, 5] }");
        game.WaitUntil(() => Hero.Owner.Position.X > 8);
        Assert.Equal(5, Hero.Owner.Position.Y, tolerance: 0.1f);
    }

    [Fact]
    public void Garlic_falls_on_out_of_the_other_tube()
    {
        using var game = TestLevel.OnFloor(
            "- { use: tubes, from: [4, 4], in: up, to: [7, 5], out: down }",
            "- { name: Garlic, at: [4, 6], Body: ,"
            + " children: [{ name: colliders, children: [{ name: bulb, CircleCollider: { radius: 0.2 } }] }] }");
        game.WaitUntil(() => App.Scenes.Get("Garlic").Position is { X: 7, Y: < 2.5f }, seconds: 3);
    }

    [Fact]
    public void A_bomb_rolled_into_a_tube_goes_before_him_and_knocks_out_the_worm_beyond()
    {
        // Beyond the second tube a worm waits on a ledge, which he drops off to reach the exit.
        using var game = TestLevel.OnFloor(
            "- { use: ground, outline: [5 4.4, 7.9 4.4, 7.9 3.3, 5 3.3] }",
            "- { use: tubes, from: [3.6, 2.5], to: [5.6, 5] }",
            "- { use: worm, at: [7.2, 4.4] }",
            "- { use: bomb, at: [2.0, 2.18], Body: { velocity: [2, 0] } }");
        game.WaitUntil(() => App.Scenes.Get("bomb").Position.Y > 4.4f);
        Assert.True(App.Scenes.Get("bomb").Get<Body>().Velocity.X > 1, "it rolls on out of the mouth");
        Assert.True(Hero.Owner.Position.X < 3);
        game.WaitUntil(() => App.Scenes.Find("bomb") is null);
        Assert.True(Hero.isStopped, "the bang makes him duck");
        Assert.Equal(Outcome.Won, game.Play("tap tarko"));
        Assert.Equal("padded_bomb", App.Scenes.Find<LevelWorm>()!.graphix.Animation);
    }

    [Fact]
    public void The_shadow_goes_through_alone_and_leaves_the_tubes_open()
    {
        using var game = TestLevel.OnFloor(
            "- { use: shadow_double, at: [2.6, 2.4] }", "- { use: tubes, from: [4, 2.5], to: [6, 2.5] }");
        game.WaitUntil(() => App.Scenes.Get(LevelTarkoShadow.ObjectName).Position.X > 5.5f);
        Assert.True(Hero.Owner.Position.X < 3.5f);
        game.WaitUntil(() => Hero.Owner.Position.X > 7.2f);
        Assert.False(Hero.isBlocked);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_yellow_exit_in_his_way_takes_him_back_unless_it_is_one_way(bool oneWay)
    {
        using var game = TestLevel.OnFloor(
            $"- {{ use: yellow_portals, from: [8, 2.65], to: [3, 2.65], third: [5, 4.5], oneWay: {(oneWay ? "true" : "false")} }}");
        game.WaitUntil(() => Hero.Owner.Position.X > 4.2f);
        // Walked through, he is just past it; taken, he comes out at the entrance far along the floor.
        Assert.Equal(oneWay, Hero.Owner.Position.X < 5);
    }

    [Theory]
    [InlineData(1, Outcome.Failed)]
    [InlineData(2, Outcome.Won)]
    [InlineData(3, Outcome.Failed)]
    [InlineData(6, Outcome.Won)]
    public void A_lever_moves_the_yellow_exit_round_its_circle(int pulls, Outcome outcome)
    {
        using var game = TestLevel.OnFloor(
            "- { use: trigger, at: [6, 5], size: [4, 0.4], send: [tarko_fall] }",
            "- { use: lever, at: [8, 4], send: [next] }",
            "- { use: yellow_portals, from: [4, 2.65], to: [5.5, 5.5], third: [7, 5.5], own: [next],"
            + " children: [{ use: yellow_portal, name: fourth, at: [6.2, 2.65] }, { use: yellow_portal, name: fiths, at: [6, 5.5] }] }");
        Assert.Equal(outcome, game.Play(string.Concat(Enumerable.Repeat("tap lever\nwait 0.3\n", pulls))));
    }

    [Theory]
    [InlineData("use: tube, name: first")]
    [InlineData("use: portal_door, name: second")]
    [InlineData("use: magic_portal")]
    [InlineData("use: yellow_portal, name: third")]
    public void A_portal_without_a_partner_is_refused(string portal)
    {
        using var game = new TestGame();
        var scene = SceneFile.Parse(TestGame.Content, "lonely", $"objects: [{{ name: pair, children: [{{ {portal} }}] }}]");
        Assert.Contains("no partner", Assert.Throws<ContentException>(() => scene.Build()).Message);
    }

    [Fact]
    public void A_fake_exit_flees_from_him_and_another_turns_into_the_real_one()
    {
        using var game = TestLevel.OnFloor(
            "- { use: fake_exit, name: decoy, at: [5, 2.5], shown: true, near: [fled], own: [~, fled] }",
            "- { use: fake_exit, name: last, at: [8.8, 2.5], show_exit_door: true, own: [fled] }");
        game.WaitUntil(() => Hero.Owner.Position.X > 2);
        Assert.Null(App.Scenes.Find("exit"));
        Assert.False(Lantern("decoy").Enabled);    // nothing but the exit wears the lantern
        game.WaitUntil(() => Lantern("last").Enabled);
        Assert.Equal(Outcome.Won, game.Play());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_fleeing_exit_runs_to_the_next_and_is_cornered_by_what_bars_its_way(bool barred)
    {
        using var game = TestLevel.OnFloor(
            "- { use: fake_exit, name: first, at: [4, 2.5], shown: true, near: [near_1], own: [~, near_1], fleeBy: [6 2.5], send: [fled] }",
            "- { use: fake_exit, name: second, at: [6, 2.5], near: [near_2], own: [~, near_2, fled], fleeBy: [9.4 2.5], exitIfCornered: true }",
            barred ? "- { use: gate, at: [8, 1.9] }" : "");
        var (first, second) = (Door("first"), Door("second"));
        game.WaitUntil(() => first.isRunning);
        Assert.False(Lantern("first").Enabled);
        game.WaitUntil(() => !first.Owner.ActiveSelf, seconds: 2);
        Assert.True(second.Show_Door);     // it stands where the other ran to

        game.WaitUntil(() => second.isRunning, seconds: 5);
        game.WaitUntil(() => !second.Owner.ActiveSelf, seconds: 4);
        if (!barred)
        {
            game.Wait(1);
            Assert.Null(App.Scenes.Find("exit"));
            return;
        }
        Assert.True(second.isCornered);
        Assert.InRange(App.Scenes.Get("exit").Position.X, 7, 7.4f);   // where the bars stopped it, not where it was placed
        Assert.Equal(Outcome.Won, game.Play());
    }

    private static LevelFakeExit Door(string name) => App.Scenes.Get(name).Get<LevelFakeExit>();

    private static SkeletonAnimation Lantern(string name) => App.Scenes.Get(name).Get<SkeletonAnimation>("pointer");
}

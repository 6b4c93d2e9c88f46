namespace Tarko.Tests;

public sealed class IslandTests
{
    // The guard's zone reaches from 5.2 to 5.7; the ticket hangs over it until the lever lets it drop.
    private const string Guard = """
        - { use: guard, at: [6, 1.9] }
        - { use: ticket, at: [5.45, 4.4], held: true, own: [drop_ticket] }
        - { use: lever, at: [8, 1.9], send: [drop_ticket] }
        """;

    [Fact]
    public void The_guard_throws_the_hero_back_until_a_ticket_drops_into_his_zone_and_the_hero_takes_it_along()
    {
        using var game = TestLevel.OnFloor(Guard);
        SignIn(game);
        var guard = GraphicsOf("guard");
        Assert.Equal("security_statics", guard.Animation);

        game.WaitUntil(() => TimesHeard("Face_punch_01") == 1);
        Assert.Equal("security_noskipstarko", guard.Animation);
        Assert.True(game.TryWaitUntil(() => Hero.Get<Body>().Velocity.X < -2, 0.1f), "the punch did not throw him back");
        Assert.True(game.TryWaitUntil(() => TimesHeard("SndSecirity2") == 1, 0.6f), "he did not grumble after the shove");
        game.WaitUntil(() => guard.Animation == "security_statics");
        game.WaitUntil(() => TimesHeard("Face_punch_01") == 2);
        Assert.True(HeroPlace.X < 5.5f);

        game.Run("wait 1.5\ntap lever");
        game.WaitUntil(() => guard.Animation == "security_skipstarko");
        var ticket = App.Scenes.Get("ticket");
        Assert.True(ticket.Get<Body>().IsKinematic);
        game.Wait(1.1f);
        Assert.Same(Hero.Owner, ticket.Parent);
        Assert.Null(ticket.Find<Body>());
        Assert.Empty(ticket.Child("colliders").Children);

        var punches = TimesHeard("Face_punch_01");
        Assert.Equal(Outcome.Won, game.Play());
        Assert.Equal(punches, TimesHeard("Face_punch_01"));
        Assert.Same(Hero.Owner, ticket.Parent);
        Assert.Equal("security_skipstarko_statics", guard.Animation);
        Assert.Equal(100, App.Service<IGamesService>().ProgressOf(AchivementConstant.achievement_concert_of_my_dream));
    }

    // A ticket that is there long before him must not ride along in the air at a distance: it waits at the guard's feet.
    [Fact]
    public void A_ticket_that_comes_before_the_hero_lies_at_the_guards_feet_until_he_takes_it_along()
    {
        using var game = TestLevel.OnFloor(Guard);
        game.Run("tap lever");
        var ticket = App.Scenes.Get("ticket");
        game.WaitUntil(() => GraphicsOf("guard").Animation == "security_skipstarko");
        game.Wait(2);
        Assert.True(HeroPlace.X < 4, "the hero was meant to be far from the guard still");
        Assert.NotSame(Hero.Owner, ticket.Parent);
        Assert.InRange(ticket.Position.X, 5.2f, 5.7f);
        Assert.True(ticket.Position.Y < 2.2f, "the ticket hangs in the air instead of lying on the ground");

        game.WaitUntil(() => ticket.Parent == Hero.Owner);
        Assert.True(Vector2.Distance(ticket.Position.XY, HeroPlace) < 1.5f);
        Assert.Equal(Outcome.Won, game.Play());
        Assert.True(Vector2.Distance(ticket.Position.XY, HeroPlace) < 1.5f, "the ticket did not stay with him");
        Assert.Equal(0, TimesHeard("Face_punch_01"));
    }

    // A hidden hero is a ball, and the same shove rolls him far: every level with the guard needs a wall behind the hero.
    [Fact]
    public void The_guard_throws_a_hidden_hero_five_to_eight_units_back()
    {
        using var game = TestLevel.With(
            "- { use: ground, outline: [-1.6 1.9, 15 1.9, 15 -0.4, -1.6 -0.4] }",
            "- { use: enter, at: [0.5, 2.5], isLeft: false }",
            "- { use: exit, at: [14, 2.5] }",
            "- { use: guard, at: [11, 1.9] }");
        game.Run("until tarko x > 9.8\ntap tarko");
        game.WaitUntil(() => Hero.Get<Body>().Velocity.X < -1);
        var thrownFrom = HeroPlace.X;
        game.WaitUntil(() => Hero.Get<Body>().Velocity.Length() < 0.01f);
        Assert.InRange(thrownFrom - HeroPlace.X, 5, 8);
    }

    // The crate hangs past the exit, over a loss zone on the floor that sends the bomb straight back.
    private const string Hatch = "- { use: bomb_hatch, hatch: [10.3, 4.6], lever: [6.5, 1.9], lost: [10.3, 2.2], lostSize: [1.2, 0.4] }";

    [Fact]
    public void The_hatch_lever_springs_back_and_drops_the_bomb_only_while_it_is_in_the_hatch()
    {
        using var game = TestLevel.OnFloor(Hatch);
        var bomb = App.Scenes.Get("bomb");
        var lever = App.Scenes.Get("bomb_hatch").Get<LevelLever>("lever");
        var home = bomb.Position;

        game.Run("wait 0.2\ntap lever");
        Assert.False(bomb.Get<Body>().IsKinematic);
        Assert.Equal("open", GraphicsOf("bomb_hatch").Animation);
        Assert.False(lever.isLeft);
        game.Wait(0.35f);
        Assert.True(lever.isLeft && lever.isActive, "the lever did not spring back");

        // Lost in the zone on the floor, it comes back over the crate and slides in.
        game.WaitUntil(() => bomb.Get<Body>().IsKinematic);
        Assert.InRange(bomb.Position.Y - home.Y, 0.2f, 0.3f);
        game.Run("tap lever");
        Assert.True(bomb.Get<Body>().IsKinematic, "a pull dropped a bomb that was not in the hatch");
        game.Wait(0.35f);
        Assert.True(lever.isLeft && lever.isActive);
        Assert.Equal(home, bomb.Position);

        game.Run("tap lever");
        Assert.False(bomb.Get<Body>().IsKinematic);
    }

    // The hero steps on the floor button while the bomb that the lever dropped is still out: the button's one drop waits for
    // the bomb to be back, and the hatch is never counted full while its bomb is gone.
    [Fact]
    public void A_floor_button_pressed_while_the_bomb_is_out_drops_it_once_it_is_home_and_only_once()
    {
        using var game = TestLevel.OnFloor(Hatch, "- { use: floor_button, name: buttonBomb, at: [3.3, 1.9] }");
        var bomb = App.Scenes.Get("bomb");
        var button = App.Scenes.Get("buttonBomb").Get<LevelPhysicsButton>();
        var hatch = App.Scenes.Find<LevelBombsGenerator>()!;
        var home = bomb.Position;

        game.Run("until tarko x > 2.2\ntap lever");
        game.WaitUntil(() => button.isPressed);
        Assert.NotEqual(home, bomb.Position);

        var drops = 0;
        var wasHome = false;
        for (var frame = 0; frame < 4 * 60; frame++)
        {
            game.Wait(1 / 60f);
            var isHome = bomb.Position == home;
            if (wasHome && !isHome)
                drops++;
            wasHome = isHome;
            if (bomb.Get<Body>() is { IsKinematic: false } && hatch.isReady)
                Assert.Fail("the hatch counts itself full while its bomb falls");
        }
        Assert.Equal(1, drops);
        Assert.True(hatch.isReady && bomb.Get<Body>().IsKinematic && bomb.Position == home);
    }

    // The crate hangs over a worm: the bomb that it swallows is not gone for good but comes home, ready to be dropped again,
    // so that one hatch can feed worm after worm.
    [Fact]
    public void A_bomb_that_a_worm_swallows_comes_back_into_the_hatch()
    {
        using var game = TestLevel.OnFloor(
            "- { use: bomb_hatch, hatch: [6, 4.6], lever: [3, 1.9], lost: [6, -2], lostSize: [1, 0.4] }",
            "- { use: worm, at: [6, 1.9] }");
        var bomb = App.Scenes.Get("bomb");
        var hatch = App.Scenes.Find<LevelBombsGenerator>()!;
        var worm = App.Scenes.Find<LevelWorm>()!;
        var home = bomb.Position;

        game.Run("wait 0.2\ntap lever");
        game.WaitUntil(() => worm.isSated, 3);
        game.WaitUntil(() => hatch.isReady, 4);
        Assert.False(bomb.IsDestroyed);
        Assert.Equal(home, bomb.Position);
        game.Run("tap lever");
        Assert.False(bomb.Get<Body>().IsKinematic, "the bomb that came home does not drop again");
    }

    // The machine stands at the far lip of a pit, so that a dropped ticket falls into the loss zone at the bottom.
    private static TestGame TicketMachine() => TestLevel.With(
        "- { use: ground, outline: [-1.6 1.9, 4.1 1.9, 4.1 0.5, 4.95 0.5, 4.95 1.9, 11.2 1.9, 11.2 -0.4, -1.6 -0.4] }",
        "- { use: enter, at: [9.5, 2.5], isLeft: false }",
        "- { use: exit, at: [7.5, 2.5] }",
        "- { use: ticket_machine, at: [5.45, 1.9], lost: [-0.75, -1.1], lostSize: [0.8, 0.5] }",
        "- { use: ticket, at: [1, 2.04] }");

    [Fact]
    public void The_ticket_machine_drops_a_ticket_only_once_it_is_printed_and_prints_a_lost_one_again()
    {
        using var game = TicketMachine();
        var ticket = App.Scenes.Get("ticket");
        var machine = GraphicsOf("ticket_machine");
        var mouth = new Vector2(4.7f, 2.3f);
        game.Run("wait 0.5\ntap button\nwait 0.1");
        AssertPrinting();
        Assert.Equal(mouth, ticket.Position.XY);

        game.Run("wait 1\ntap button\nwait 0.1\ntap button\nwait 0.1");
        Assert.False(ticket.Get<Body>().IsKinematic);
        Assert.True(ticket.Child("graphics").ActiveSelf);
        Assert.True(ticket.Position.Y < mouth.Y - 0.05f, "a second tap put the ticket back in the mouth");
        Assert.Equal(("appearance", 0f, 0f), (machine.Animation, machine.TimeScale, machine.Time));

        // Fallen into the pit, it is printed again, and the button drops the new one as before.
        game.WaitUntil(() => ticket.Get<Body>().IsKinematic);
        AssertPrinting();
        Assert.Equal(mouth, ticket.Position.XY);
        game.Run("tap button\nwait 0.1");
        AssertPrinting();
        game.Run("wait 1.4\ntap button\nwait 0.1");
        Assert.False(ticket.Get<Body>().IsKinematic);

        void AssertPrinting()
        {
            Assert.True(ticket.Get<Body>().IsKinematic);
            Assert.False(ticket.Child("graphics").ActiveSelf);
            Assert.Equal(("appearance", 1f), (machine.Animation, machine.TimeScale));
        }
    }

    // The machine stands on a pillar behind the guard, and its mouth hangs over his zone; the first tap comes too early.
    [Fact]
    public void A_ticket_from_the_machine_lets_the_hero_past_the_guard()
    {
        using var game = TestLevel.With(
            "- { use: ground, outline: [-1.6 1.9, 5.8 1.9, 5.8 3.4, 6.7 3.4, 6.7 1.9, 11.2 1.9, 11.2 -0.4, -1.6 -0.4] }",
            TestLevel.Doors,
            "- { use: guard, at: [6, 1.9] }",
            "- { use: ticket_machine, at: [6.25, 3.4] }",
            "- { use: ticket, at: [1, 2.04] }");
        var guard = GraphicsOf("guard");
        game.Run("wait 1\ntap button\nwait 1");
        Assert.Equal("security_statics", guard.Animation);

        game.Run("wait 0.6\ntap button\nwait 2.5");
        Assert.Equal("security_skipstarko_statics", guard.Animation);
        Assert.Same(Hero.Owner, App.Scenes.Get("ticket").Parent);

        // He walks on into the zone, up to the pillar, and nobody stops him.
        game.WaitUntil(() => HeroPlace.X > 5);
        game.Wait(1);
        Assert.Equal(0, TimesHeard("Face_punch_01"));
    }

    private static void SignIn(TestGame game)
    {
        AchievementsManager.instance.Authenticate();
        game.WaitUntil(AchievementsManager.instance.GetAuthenticated);
    }
}

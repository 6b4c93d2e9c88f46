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
        Assert.Equal(100, App.Service<IGamesService>().ProgressOf(AchivementConstant.achievement_concert_of_my_dream));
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

    private static void SignIn(TestGame game)
    {
        AchievementsManager.instance.Authenticate();
        game.WaitUntil(AchievementsManager.instance.GetAuthenticated);
    }
}

namespace Tarko.Tests;

public sealed class WinterCaptorsTests
{
    // The king's hole is at 4, his plate on it. The nutcracker waits at 6.5 and rolls left to him; his button is over the
    // floor out of everyone's way.
    private static string MouseKing(float nutcracker) => $"""
        - {"{"} use: mouse_king, at: [4, 1.9] {"}"}
        - {"{"} use: nutcracker, at: [{nutcracker}, 2.15], button: [{2 - nutcracker}, 1.6] {"}"}
        """;

    [Fact]
    public void The_king_springs_up_on_his_plate_and_holds_the_hero_until_the_nutcracker_rolls_in_and_strikes_him_down()
    {
        using var game = TestLevel.OnFloor(MouseKing(6.5f));
        var king = App.Scenes.Find<LevelMouseKing>()!;
        var nutcracker = App.Scenes.Find<LevelMouseKingsKiller>()!;
        Assert.False(king.graphix.Owner.ActiveSelf);
        Assert.False(nutcracker.graphix.Owner.ActiveSelf);

        game.WaitUntil(() => king.hasAppeared, 5);
        Assert.True(king.graphix.Owner.ActiveSelf);
        Assert.Equal("king_rat_appears", AnimationOf("Mouse King"));
        game.Wait(1);
        Assert.Equal("king_rat_holds", AnimationOf("Mouse King"));

        // Nobody comes: he stays in the king's grip.
        var held = HeroPlace;
        game.Wait(4);
        Assert.Equal(held.X, HeroPlace.X, 0.02f);
        Assert.True(Hero.IsKinematic);
        Assert.Equal(6.5f, nutcracker.Owner.Position.X, 0.02f);

        game.Run("tap \"Mouse Kings Killer Button\"");
        Assert.True(nutcracker.graphix.Owner.ActiveSelf);
        Assert.Equal(1, nutcracker.stopModificator);
        game.Wait(1);
        Assert.InRange(nutcracker.Owner.Position.X, 5.9f, 6.2f);
        Assert.Equal("nutcracker_rolls", nutcracker.graphix.Animation);

        game.WaitUntil(() => nutcracker.king == king, 6);
        Assert.Equal("nutcracker_attacks", nutcracker.graphix.Animation);
        Assert.True(Hero.IsKinematic);
        game.WaitUntil(() => AnimationOf("Mouse King") == "king_rat_disappears", 0.5f);
        game.Wait(0.4f);
        Assert.True(Hero.IsKinematic);
        game.Wait(0.2f);
        Assert.False(Hero.IsKinematic);
        Assert.Equal("nutcracker_fixatedfinal", nutcracker.graphix.Animation);
        var struck = nutcracker.Owner.Position.X;

        // Free, he crawls on to the soldier, who stands his ground where he struck.
        game.Wait(2);
        Assert.True(HeroPlace.X > held.X + 0.5f, $"he is at {HeroPlace.X}");
        Assert.Equal(struck, nutcracker.Owner.Position.X, 0.1f);
    }

    [Fact]
    public void A_nutcracker_tapped_before_the_king_has_appeared_still_reaches_him_and_the_hero_is_never_held()
    {
        using var game = TestLevel.OnFloor(MouseKing(5.6f));
        var king = App.Scenes.Find<LevelMouseKing>()!;
        var nutcracker = App.Scenes.Find<LevelMouseKingsKiller>()!;
        game.Run("tap \"Mouse Kings Killer Button\"");

        // He stops at the king's hidden hole, not at the wall beyond.
        game.WaitUntil(() => nutcracker.king == king, 4);
        Assert.False(king.hasAppeared);
        var struck = nutcracker.Owner.Position.X;
        Assert.InRange(struck, 4.9f, 5.15f);
        game.WaitUntil(() => king.isDead, 1);

        game.WaitUntil(() => king.hasAppeared, 5);
        Assert.Equal("king_rat_disappears", AnimationOf("Mouse King"));
        var pressed = HeroPlace.X;
        for (var second = 0; second < 3; second++)
        {
            game.Wait(1);
            Assert.False(Hero.IsKinematic);
        }
        Assert.NotEqual(pressed, HeroPlace.X, 0.2f);
        Assert.Equal(struck, nutcracker.Owner.Position.X, 0.1f);
    }
}

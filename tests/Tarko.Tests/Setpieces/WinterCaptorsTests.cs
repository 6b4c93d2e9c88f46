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

public sealed class WashingDayTests
{
    // A ramp of ice high over the hero's floor, falling a tenth to the right, with the tub at its top and three pieces of
    // washing along it. Below, the vacuum hangs over his way until a lever lets it drop onto its socket.
    private const string WashingDay = """
        - { use: ground, outline: [1 5.6, 9.5 4.75, 9.5 4.45, 1 5.3] }
        - { use: wash_tub, at: [1.8, 5.55] }
        - { use: washing, name: wear1, trigger: wear1_trigg, at: [3.2, 7.3], skin: shirt }
        - { use: washing, name: wear2, trigger: wear2_trigg, at: [5.2, 7.1], skin: socks }
        - { use: washing, name: wear3, trigger: wear3_trigg, at: [7.2, 6.9], skin: scarf }
        - { use: vacuum, at: [5, 3.4], held: true, own: [drop_vacuum] }
        - { use: trigger, name: OffVacuum_Trigger, at: [5, 1.96], size: [0.6, 0.1], onlyForTarko: false }
        - { use: lever, name: vacuum_lever, at: [3, 1.9], send: [drop_vacuum] }
        """;

    [Fact]
    public void The_tub_stops_half_a_second_under_each_piece_of_washing_while_it_drops_in_and_slides_on_with_it()
    {
        using var game = TestLevel.OnFloor(WashingDay);
        var tub = App.Scenes.Find<LevelWearsBowl>()!;
        var body = tub.Owner.Get<Body>();
        (string Piece, float Under)[] pieces = [("wear1", 3.2f), ("wear2", 5.2f), ("wear3", 7.2f)];
        for (var i = 0; i < pieces.Length; i++)
        {
            var (piece, under) = pieces[i];
            Assert.Equal("statics", AnimationOf(piece));
            game.WaitUntil(() => TimesHeard("pants_fall") == i + 1, 6);
            Assert.Equal(under, tub.Owner.Position.X, 0.15f);
            Assert.Equal("drops", AnimationOf(piece));
            Assert.True(body.IsKinematic);

            // Still for the drop, then away with the load.
            var stopped = tub.Owner.Position;
            game.Wait(0.45f);
            Assert.Equal(stopped.X, tub.Owner.Position.X, 0.001f);
            Assert.Equal(stopped.Y, tub.Owner.Position.Y, 0.001f);
            game.Wait(0.3f);
            Assert.False(body.IsKinematic);
            Assert.Equal(i + 1, tub.gathered);
            Assert.Equal(i == 0 ? "one" : i == 1 ? "two" : "three", GraphicsOf("wash_tub").Skin);
            foreach (var (later, _) in pieces[(i + 1)..])
                Assert.Equal("statics", AnimationOf(later));
        }
        game.Wait(2);
        Assert.True(tub.Owner.Position.X > 8, $"the tub is at {tub.Owner.Position.X}");
        Assert.Equal(3, TimesHeard("pants_fall"));
    }

    [Fact]
    public void The_vacuum_that_rolls_onto_its_socket_falls_silent_and_lets_the_hero_by()
    {
        using var game = TestLevel.OnFloor(WashingDay);
        var vacuum = App.Scenes.Get("Vacuum");
        game.Run("tap vacuum_lever");
        game.WaitUntil(() => !vacuum.Child("colliders").ActiveSelf, 3);
        Assert.True(vacuum.Get<Body>().IsKinematic);
        Assert.Equal("off", AnimationOf("Vacuum"));
        var stopped = vacuum.Position;
        Assert.InRange(stopped.Y, 1.9f, 2.05f);
        Assert.Equal(Outcome.Won, game.Play());
        Assert.Equal(stopped, vacuum.Position);
    }

    // He drops off his ledge into the tub, held at the top of a long ramp by a board, and hides; the lever lowers the board.
    [Fact]
    public void The_tub_ferries_a_hidden_hero_down_the_ice_and_he_climbs_out_over_its_rim()
    {
        using var game = TestLevel.With(
            "- { use: ground, outline: [-1.6 3.9, 2.2 3.9, 2.2 3.6, -1.6 3.6] }",
            "- { use: ground, outline: [2.2 2.7, 11 1.9, 11 1.6, 2.2 2.4] }",
            "- { use: enter, at: [0.5, 4.5], isLeft: false }",
            "- { use: exit, at: [10, 2.5] }",
            "- { use: wash_tub, at: [3.1, 2.63] }",
            "- { use: sliding_door, at: [4.1, 2.52], length: 0.9, own: [lower_board] }",
            "- { use: lever, at: [1, 3.9], send: [lower_board] }");
        var tub = App.Scenes.Find<LevelWearsBowl>()!;
        game.Run("until tarko y < 3.4\nwait 0.4\ntap tarko\nwait 0.5\ntap lever");
        game.Wait(2.5f);
        Assert.True(tub.Owner.Position.X > 4.6f, $"the tub is at {tub.Owner.Position.X}");
        Assert.Equal(tub.Owner.Position.X, HeroPlace.X, 0.8f);
        Assert.Equal(Outcome.Won, game.Play("until tub x > 8.3\ntap tarko".Replace("tub", "wash_tub", StringComparison.Ordinal)));
    }

    // A pond too wide to crawl over between two banks, its bed flush with the far one, and the tub on the near bank.
    private static TestGame Pond() => TestLevel.With(
        "- { use: ground, outline: [-1.6 3.9, 2.2 3.9, 2.2 2.7, 4.5 2.6, 4.5 0, 6.5 0, 6.5 2.52, 11.2 2.4, 11.2 -0.4, -1.6 -0.4] }",
        "- { use: pond, at: [4.5, 2.6], width: 2, depth: 2.4 }",
        "- { use: enter, at: [0.5, 4.5], isLeft: false }",
        "- { use: exit, at: [10, 3.0] }",
        "- { use: wash_tub, at: [3.1, 2.66] }",
        "- { use: sliding_door, at: [4.1, 2.62], length: 0.9, own: [lower_board] }",
        "- { use: lever, at: [1, 3.9], send: [lower_board] }");

    [Fact]
    public void The_pond_floats_the_tub_and_the_hero_hidden_in_it_but_drowns_him_on_foot()
    {
        using (var ferried = Pond())
            Assert.Equal(Outcome.Won, ferried.Play("until tarko y < 3.4\nwait 0.4\ntap tarko\nwait 0.5\ntap lever\nuntil wash_tub x > 7.4\ntap tarko"));

        // The tub sent off on its own: he follows it down on foot and goes under, well short of the far bank.
        using var walked = Pond();
        Assert.Equal(Outcome.Failed, walked.Play("wait 1\ntap lever"));
        Assert.InRange(HeroPlace.X, 4.4f, 6f);
    }
}

namespace Tarko.Tests;

public sealed class WinterReactionsTests
{
    // The cannon stands past the exit with its mouth 0.5 above the floor, so its shots sweep the whole way.
    private const string Cannon = "- { use: snow_cannon, at: [10.5, 2.4], delay: 0.5, step: 0.8 }";

    [Fact]
    public void The_cannon_fires_on_its_beat_burns_the_hero_in_its_line_and_fires_no_more_once_the_level_has_failed()
    {
        using var game = TestLevel.OnFloor(Cannon);
        var cannon = GraphicsOf("snow_cannon");
        Assert.Equal(0, ShotsFiredWithin(game, 0.45f));
        game.WaitUntil(() => App.Scenes.Find<LevelFireballChapter4>() is not null);
        Assert.Equal(LevelSimpleGun.Shot, cannon.Animation);

        Assert.Equal(Outcome.Failed, game.Play());
        Assert.True(Hero.isFailed);
        Assert.Equal(0, ShotsFiredWithin(game, 3));
        Assert.Equal(LevelSimpleGun.Statics, cannon.Animation);
    }

    // A cannon on a ledge fires along the upper floor: its shots pass over the lower one and burst on the wall at its end.
    [Fact]
    public void Shots_fly_along_their_own_floor_only_and_burst_on_the_ground_they_meet()
    {
        using var game = TestLevel.OnFloor(
            "- { use: ground, outline: [5 3.6, 11.2 3.6, 11.2 3.3, 5 3.3] }",
            "- { use: ground, outline: [2.6 6, 3 6, 3 3.6, 2.6 3.6] }",
            "- { use: snow_cannon, at: [10.5, 4.1], step: 0.5 }");
        var lowest = float.MaxValue;
        game.Run("wait 1\ntap tarko\nwait 0.5\ntap tarko");
        game.TryWaitUntil(() =>
        {
            foreach (var shot in App.Scenes.FindAll<LevelFireballChapter4>())
                lowest = Math.Min(lowest, shot.Owner.Position.X);
            return false;
        }, 3);
        Assert.InRange(lowest, 2.6f, 3.6f);
        Assert.Equal(Outcome.Won, game.Play());
    }

    [Theory]
    [InlineData("step: 0")]
    [InlineData("step: -1")]
    public void A_cannon_that_would_fire_every_frame_is_refused(string setting)
    {
        using var game = new TestGame();
        var scene = SceneFile.Parse(TestGame.Content, "cannon", $"objects: [{{ use: snow_cannon, {setting} }}]");
        Assert.IsType<ContentException>(Record.Exception(() => scene.Build()));
    }

    // The freezer's zone reaches from 4 to 6.5, on the hero's way; the lever on his way stops it.
    private const string Freezer = """
        - { use: freezer, at: [7.5, 1.9], off: freezer_off }
        - { use: lever, at: [3, 1.9], send: [freezer_off] }
        """;

    [Theory]
    [InlineData("", Outcome.Failed)]
    [InlineData("tap lever", Outcome.Won)]
    public void The_freezer_freezes_the_hero_who_walks_into_its_breath_unless_it_was_stopped_first(string script, Outcome outcome)
    {
        using var game = TestLevel.OnFloor(Freezer);
        var counted = Counted(LevelFrost.AchievementCounter);
        var blast = App.Scenes.Get("frost").Child("blast");
        Assert.False(blast.IsActive);

        Assert.Equal(outcome, game.Play(script));
        game.Wait(1.1f);
        var frozen = outcome == Outcome.Failed;
        Assert.Equal(frozen, blast.IsActive);
        if (frozen)
            Assert.Equal("freezes", Hero.tarko.Animation);
        Assert.Equal(frozen ? 1 : 0, TimesHeard("Freezer"));
        Assert.Equal(frozen ? 1 : 0, TimesHeard("TarkoIsFrozen"));
        Assert.Equal(counted + (frozen ? 1 : 0), Counted(LevelFrost.AchievementCounter));
    }

    // The frog sleeps on the hero's way with the parcel hanging over it; the lever lets the parcel go.
    private const string Parcel = """
        - { use: frog_gift, at: [6, 2.35] }
        - { use: parcel, at: [6, 4.6], held: true, own: [drop_parcel] }
        - { use: lever, at: [3, 1.9], send: [drop_parcel] }
        """;

    [Fact]
    public void A_parcel_dropped_on_the_frog_flattens_it_into_the_snow_and_the_hero_pushes_the_parcel_on_past_it()
    {
        using var game = TestLevel.OnFloor(Parcel);
        var mask = App.Scenes.Get(LevelFrogGiftForFrog.MaskName);
        var behind = mask.LocalPosition.Z;
        Assert.True(behind > 0);

        game.Run("tap lever");
        game.WaitUntil(() => AnimationOf("frog_gift") == "pressed_down");
        Assert.Equal(-behind, mask.LocalPosition.Z);
        Assert.Equal([1, 1, 1], new[] { "GroundIsBroken", "FrogIsShouting", "BoxDropped" }.Select(TimesHeard));
        game.WaitUntil(() => AnimationOf("frog_gift") == LevelFrogGiftForFrog.PressedIdle);
        Assert.Equal(Outcome.Won, game.Play());

        // A second parcel's news turns the bank back again and sounds again.
        Post("frog_got_parcel");
        Assert.Equal(behind, mask.LocalPosition.Z);
        Assert.Equal(2, TimesHeard("BoxDropped"));
    }

    [Fact]
    public void Without_its_parcel_the_frog_swallows_the_hero()
    {
        using var game = TestLevel.OnFloor(Parcel);
        Assert.Equal(Outcome.Failed, game.Play());
        Assert.Equal(0, TimesHeard("BoxDropped"));
        Assert.True(App.Scenes.Get(LevelFrogGiftForFrog.MaskName).LocalPosition.Z > 0);
    }

    // The squirrels quarrel on a branch over the hero's head; the boughs in front of the way go once they are friends.
    private const string Quarrel = """
        - { use: squirrel_quarrel, at: [4, 4.4], send: [settled], EnableSounds: false }
        - { use: fir_veil, at: [6, 1.9], event: settled }
        - { use: fir_veil, name: evergreen, at: [2, 1.9], event: never_posted }
        """;

    [Fact]
    public void A_tap_settles_the_squirrels_quarrel_and_the_boughs_that_hid_the_way_are_gone()
    {
        using var game = TestLevel.OnFloor(Quarrel);
        var veil = App.Scenes.Get("fir_veil").Child("graphics");
        Assert.Equal("static_1", AnimationOf("squirrel_quarrel"));
        Assert.False(App.Scenes.Find<LevelWendleSquirell>()!.EnableSounds);
        Assert.True(veil.IsActive);

        // The level has silenced the prop, yet the slap and the making up are heard.
        game.Run("tap squirrel_quarrel");
        Assert.Equal("click_1", AnimationOf("squirrel_quarrel"));
        game.WaitUntil(() => TimesHeard("Face_punch_01") == 1, 1);
        Assert.True(veil.IsActive);
        game.WaitUntil(() => TimesHeard("tarko_inlove") == 1, 2);
        game.WaitUntil(() => !veil.IsActive, 1);
        game.WaitUntil(() => AnimationOf("squirrel_quarrel") == "friends", 1);

        // Friends take no more taps, and boughs that hear another event stay.
        game.Run("tap squirrel_quarrel\nwait 3");
        Assert.Equal("friends", AnimationOf("squirrel_quarrel"));
        Assert.Equal(1, TimesHeard("Face_punch_01"));
        Assert.True(App.Scenes.Get("evergreen").Child("graphics").IsActive);
        Assert.Equal(Outcome.Won, game.Play());
    }

    // The rink is a ledge over the floor, with the walrus at its right end and the snowbank that sends the puck home at its
    // left. The hero hides in his shell by the door, out of the way of the finger.
    private const string Rink = """
        - { use: ground, outline: [0 4, 11 4, 11 3.7, 0 3.7] }
        - { use: snowbank, at: [1, 4] }
        - { use: hockey_walrus, at: [9.5, 4], hit: slap }
        - { use: lever, at: [3, 1.9], send: [slap] }
        """;

    private static TestGame OnRink()
    {
        var game = TestLevel.OnFloor(Rink);
        game.Run("until tarko x > 1.3\ntap tarko");
        return game;
    }

    private static LevelHockeyBall Puck => App.Scenes.Find<LevelHockeyBall>()!;

    // Trap: coming home does not re-arm the puck; only "hockeyMessage" does.
    [Fact]
    public void The_puck_takes_one_hit_comes_home_from_the_snowbank_and_is_hit_again_only_once_re_armed()
    {
        using var game = OnRink();
        var home = App.Scenes.Get("puck_home").Position.XY;
        var counted = Counted(LevelHockeyBall.AchievementCounter);
        Assert.True(Vector2.Distance(home, Puck.Owner.Position.XY) < 0.05f);

        game.Run("tap lever");
        Assert.Equal(LevelBrolund.Hit, AnimationOf("walrus"));
        game.Wait(0.5f);
        Assert.Equal(home.X, Puck.Owner.Position.X, 0.01);
        game.WaitUntil(() => Puck.Owner.Position.X < home.X - 1, 0.3f);
        Assert.Equal((1, counted + 1), (TimesHeard("Hockeystick"), Counted(LevelHockeyBall.AchievementCounter)));
        game.WaitUntil(() => Puck.Owner.Position.X < 3, 2);
        game.WaitUntil(() => Vector2.Distance(Puck.Owner.Position.XY, home) < 0.05f, 2);
        game.WaitUntil(() => AnimationOf("walrus") == LevelBrolund.Statics);
        Assert.True(Puck.isBlock);

        game.Run("tap lever");
        Assert.Equal(LevelBrolund.Hit, AnimationOf("walrus"));
        game.Wait(1.5f);
        Assert.Equal(home.X, Puck.Owner.Position.X, 0.05);
        Assert.Equal((1, counted + 1), (TimesHeard("Hockeystick"), Counted(LevelHockeyBall.AchievementCounter)));

        Post(LevelHockeyBall.ReArmEvent);
        game.Run("tap lever\nwait 1");
        Assert.True(Puck.Owner.Position.X < home.X - 1);
        Assert.Equal(2, TimesHeard("Hockeystick"));
    }

    // Trap: a puck that slides home without having been hit is still armed.
    [Fact]
    public void A_puck_that_comes_home_unhit_can_still_be_hit()
    {
        using var game = OnRink();
        var home = App.Scenes.Get("puck_home").Position.XY;
        Puck.Get<Body>().Velocity = new Vector2(-8, 0);
        game.WaitUntil(() => Puck.Owner.Position.X < 3, 2);
        game.WaitUntil(() => Vector2.Distance(Puck.Owner.Position.XY, home) < 0.05f, 2);
        Assert.False(Puck.isBlock);

        game.Run("tap lever\nwait 1");
        Assert.True(Puck.Owner.Position.X < home.X - 1);
        Assert.Equal(1, TimesHeard("Hockeystick"));
    }

    private static int Counted(string feat) => AchievementsManager.instance.returnNodeByName(feat)!.Int("count");

    /// <summary>How many shots leave the cannon in so many seconds from now.</summary>
    private static int ShotsFiredWithin(TestGame game, float seconds)
    {
        var seen = new HashSet<LevelFireballChapter4>();
        var before = App.Scenes.FindAll<LevelFireballChapter4>();
        game.TryWaitUntil(() =>
        {
            seen.UnionWith(App.Scenes.FindAll<LevelFireballChapter4>());
            return false;
        }, seconds);
        seen.ExceptWith(before);
        return seen.Count;
    }
}

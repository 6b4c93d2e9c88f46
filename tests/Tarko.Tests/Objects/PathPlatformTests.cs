/*
 * Checks platforms that follow a path: lifts worked by events or taps, ferries cranked by a wheel,
 * and a ladybug that patrols by herself. Tests of crossing play a whole level over the chasm and
 * compare the Outcome. The others open a bare level, post events or turn the wheel, and measure
 * the platform's place or the hero's offset from it, his seat. A seat is taken only after a wait
 * has let him settle, or later offsets would include his landing.
 */
using static Tarko.Tests.BareLevel;

namespace Tarko.Tests;

public class PathPlatformTests
{
    /// <summary>
    /// The gap runs from x 3.4 to 5, so a deck 1.6 wide centred on 4.2 just fills it.
    /// </summary>
    private const string Chasm = """
        - { use: ground, outline: [-1.6 1.9, 3.4 1.9, 3.4 -0.4, -1.6 -0.4] }
        - { use: ground, outline: [5 1.9, 11.2 1.9, 11.2 -0.4, 5 -0.4] }
        - { use: pit, at: [3.4, 1.9], width: 1.6 }
        """;

    /// <summary>
    /// Ground 20 below the origin: a hero who slips off the deck falls far away, and the seat
    /// checks notice.
    /// </summary>
    private const string FarBelow = "-30 -20, 30 -20, 30 -21, -30 -21";
    /// <summary>
    /// The place in the list gives an event its command, so the order must stay; the names
    /// themselves are free.
    /// </summary>
    private const string Slots = "own: [toggle, back, on, home, end], send: [left, arrived]";

    /// <summary>
    /// Looked up on each read, so it follows the level now open; a level here should hold a single
    /// such platform.
    /// </summary>
    private static LevelMovablePlatform Platform => App.Scenes.Find<LevelMovablePlatform>()!;

    private static Vector2 PlatformPlace => Platform.Owner.Position.XY;

    [Theory]
    [InlineData("lift, width: 1.6, own: [go] }\n- { use: lever, at: [6, 1.9], send: [go]", "tap lever")]
    [InlineData("flower_platform", "tap flower_platform")]
    [InlineData("stone_platform", "tap stone_platform")]
    public void He_crosses_the_chasm_only_once_the_platform_is_down(string kind, string script)
    {
        foreach (var (played, outcome) in new[] { (script, Outcome.Won), ("", Outcome.Failed) })
        {
            // The kind comes last so that it can close its own brace and open a lever's, which the
            // final brace here then closes.
            using var game = TestLevel.With(Chasm, TestLevel.Doors, $"- {{ path: [4.2 3.6, 4.2 1.9], use: {kind} }}");
            Assert.Equal(outcome, game.Play(played));
        }
    }

    /// <summary>
    /// A dot waits 0.3 seconds; other words are posted at once. With "toggle . toggle" from point 0
    /// it sets off for 3, turns back on the way and rests at 0, which makes one arrival. Points
    /// passed on the way count for none, nor does a command to go where it already is.
    /// </summary>
    [Theory]
    [InlineData("toggle", 0, 3, 1)]
    [InlineData("toggle", 3, 0, 1)]
    [InlineData("toggle . toggle", 0, 0, 1)]
    [InlineData("toggle . . toggle . toggle", 0, 3, 1)]
    [InlineData("on . on", 0, 1, 1)]
    [InlineData("back", 2, 1, 1)]
    [InlineData("back home", 0, 0, 0)]
    [InlineData("on end", 3, 3, 0)]
    [InlineData("end", 1, 3, 1)]
    [InlineData("home", 2, 0, 1)]
    [InlineData("end . home", 0, 0, 1)]
    [InlineData("on . end . end", 0, 3, 1)]
    public void Commands_bring_it_to_rest_on_a_point(string commands, int start, int end, int arrivals)
    {
        using var game = Open($"{{ use: lift, path: [0 5, 2 5, 4 5, 6 5], start: {start}, {Slots} }}");
        var events = RecordEvents();
        foreach (var command in commands.Split(' '))
        {
            if (command == ".")
                game.Wait(0.3f);
            else
                Post(command);
        }
        game.Wait(5);

        Assert.Equal(end, Platform.currentPoint);
        // Point n lies at x = 2n.
        Assert.InRange(Vector2.Distance(new Vector2(2 * end, 5), PlatformPlace), 0, 0.001f);
        Assert.Equal(arrivals, events.Count(name => name == "arrived"));
    }

    [Fact]
    public void A_leg_starts_gently_and_a_diagonal_one_shares_its_speed_between_the_axes()
    {
        using var game = Open($"{{ use: lift, path: [0 5, 3 8], speed: 2.4, {Slots} }}");
        Post("toggle");
        foreach (var divisor in new[] { 10, 8, 6, 4, 2, 1, 1 })
        {
            // Legs of 3 across and 3 up halve the speed of 2.4 into 1.2 an axis, not 1.7 as by
            // Pythagoras. The first frame has a tenth of that, 0.12, and the sixth has it all.
            Assert.InRange(Vector2.Distance(new Vector2(1.2f / divisor), Platform.ChangeSpeed), 0, 0.001f);
            game.Step();
        }
    }

    [Fact]
    public void It_stops_for_good_when_the_level_ends()
    {
        using var game = TestLevel.OnFloor("- { use: stone_platform, path: [2 5, 8 5] }");
        game.Tap("stone_platform");
        game.Wait(1);
        Post("tarko_fall");
        var slab = Platform.Child("colliders");
        var stopped = slab.Position;
        // A tap after the fall must not set it going again.
        game.Tap("stone_platform");
        game.Wait(1);

        Assert.InRange(Vector3.Distance(stopped, slab.Position), 0, 0.001f);
    }

    [Theory]
    [InlineData("0 4", 2)]
    [InlineData("0 -4", 2)]
    [InlineData("0 4", 6)]
    [InlineData("0 -4", 6)]
    [InlineData("4 0", 6)]
    [InlineData("2 2, -2 0, -2 -2", 6)]
    public void The_hero_stays_on_the_deck_there_and_back(string path, float speed)
    {
        foreach (var hides in new[] { false, true })
        {
            using var game = Open($"{{ use: lift, path: [0 0, {path}], width: 14, speed: {speed}, {Slots} }}", FarBelow);
            game.Wait(0.5f);
            if (hides)
                game.Tap("tarko");
            game.Wait(1.5f);
            var seat = HeroPlace - PlatformPlace;
            for (var trip = 0; trip < 2; trip++)
            {
                Post("toggle");
                for (var frame = 0; frame < 140; frame++)
                {
                    game.Step();
                    Assert.InRange(HeroPlace.Y - PlatformPlace.Y - seat.Y, -0.015f, 0.015f);
                }
            }
            // Hidden, he keeps his place; walking, he gains 4 to 5 units on the deck, which is why
            // it is 14 wide.
            Assert.InRange(HeroPlace.X - PlatformPlace.X - seat.X, hides ? -0.1f : 4, hides ? 0.1f : 5);
        }
    }

    /// <summary>
    /// The same three backward turns end at the last point of a level way but at the first of an
    /// upright one.
    /// </summary>
    [Theory]
    [InlineData("path: [-1 0, 0 0, 3 0]", 3, 0)]
    [InlineData("path: [0 2, 0 0, 0 -1], upright: true", 0, 2)]
    public void Cranking_carries_the_hidden_hero_to_the_end_of_the_ferrys_way(string way, float x, float y)
    {
        using var game = Open($"{{ use: ferry, {way}, wheel: [6, 3] }}", FarBelow);
        game.Tap("tarko");
        game.Wait(1.5f);
        var seat = HeroPlace - PlatformPlace;
        game.Crank(new Vector2(6, 3), turns: -3);

        Assert.InRange(Vector2.Distance(new Vector2(x, y), PlatformPlace), 0, 0.001f);
        Assert.InRange(Vector2.Distance(seat, HeroPlace - PlatformPlace), 0, 0.05f);
    }

    [Fact]
    public void A_loose_ice_cube_rides_the_cranked_ferry_with_the_hidden_hero_against_it()
    {
        using var game = Open("{ use: ferry, path: [-1 0, 0 0, 3 0], width: 4, wheel: [6, 3] }, { use: icecube, name: cube, at: [1.4, 0] }", FarBelow);
        // Time for him to walk up to the cube before he hides against it.
        game.Wait(1.5f);
        game.Tap("tarko");
        game.Wait(1.5f);
        var cube = App.Scenes.Find("cube")!;
        var (heroSeat, cubeSeat) = (HeroPlace - PlatformPlace, cube.Position.XY - PlatformPlace);
        game.Crank(new Vector2(6, 3), turns: -3);

        Assert.InRange(PlatformPlace.X, 2.999f, 3.001f);
        Assert.InRange(Vector2.Distance(cubeSeat, cube.Position.XY - PlatformPlace), 0, 0.05f);
        Assert.InRange(Vector2.Distance(heroSeat, HeroPlace - PlatformPlace), 0, 0.05f);
    }

    [Fact]
    public void An_upright_ferry_lifts_the_walking_hero_without_swallowing_him()
    {
        using var game = Open("{ use: ferry, path: [0 9, 0 0, 0 -9], upright: true, width: 14, wheel: [6, 3] }", FarBelow);
        game.Wait(0.5f);
        var seat = HeroPlace.Y;
        foreach (var turns in new[] { -1, 1 })
        {
            // Checked on every frame, as a brief sinking into the deck would not show at the end.
            game.Crank(new Vector2(6, 3), turns,
                everyFrame: () => Assert.InRange(HeroPlace.Y - PlatformPlace.Y - seat, -0.02f, 0.02f));
        }
    }

    /// <summary>
    /// Uncranked, the ferry hangs at height 4 and he falls; 1.5 turns bring it down to 1.9, level
    /// with both banks.
    /// </summary>
    [Theory]
    [InlineData(0, Outcome.Failed)]
    [InlineData(1.5f, Outcome.Won)]
    public void He_walks_over_the_lips_of_a_ferry_once_it_is_cranked_into_the_gap(float turns, Outcome outcome)
    {
        using var game = TestLevel.With(
            Chasm, TestLevel.Doors, "- { use: ferry, path: [4.2 4, 4.2 4, 4.2 1.9], upright: true, width: 1.6, wheel: [7, 2.7] }");
        game.Crank(new Vector2(7, 2.7f), turns);
        Assert.Equal(outcome, game.Play());
    }

    /// <summary>
    /// He hides a unit short of the edge and sets off once her deck is within 0.4 of the bank's
    /// height.
    /// </summary>
    [Theory]
    [InlineData("", Outcome.Failed)]
    [InlineData("until tarko x > 2.4\ntap tarko\nuntil ladybug/movable_platform y < 2.3\ntap tarko", Outcome.Won)]
    public void He_crosses_on_the_ladybug_if_he_waits_for_her(string script, Outcome outcome)
    {
        using var game = TestLevel.With(Chasm, TestLevel.Doors, "- { use: ladybug, path: [4.2 6.5, 4.2 1.9], pause: 3 }");
        Assert.Equal(outcome, game.Play(script));
    }

    [Fact]
    public void The_ladybug_patrols_with_her_rider_facing_where_she_flies()
    {
        using var game = Open("{ use: ladybug, path: [0 0, 2 0], send: [left, arrived] }", FarBelow);
        var events = RecordEvents();
        var figure = Platform.Get<SkeletonAnimation>("graphics");
        game.Tap("tarko");
        Assert.True(figure.FlipX);

        game.WaitUntil(() => events.Contains("arrived"));
        // She is still resting 0.9 seconds after arriving, and a second later has flown 0.6 to 1
        // unit back.
        game.Wait(0.9f);
        Assert.Equal(2, PlatformPlace.X, 0.001f);
        game.Wait(1);
        Assert.False(figure.FlipX);
        Assert.InRange(PlatformPlace.X, 1, 1.4f);
        game.Wait(12);
        Assert.InRange(Vector2.Distance(HeroPlace, PlatformPlace), 0.4f, 0.9f);
    }

    /// <summary>
    /// The starting point is no arrival, so the first stop is the middle one; from there she flies
    /// on to the far end before turning.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { 2f, 4f, 2f, 0f, 2f })]
    [InlineData(2, new[] { 2f, 0f, 2f, 4f, 2f })]
    public void A_ladybug_that_calls_everywhere_rests_at_each_point_and_keeps_her_way_to_the_end(int start, float[] stops)
    {
        using var game = Open($"{{ use: ladybug, path: [0 0, 2 0, 4 0], start: {start}, everyPoint: true, send: [left, arrived] }}", FarBelow);
        var events = RecordEvents();
        foreach (var (arrival, stop) in stops.Index())
        {
            game.WaitUntil(() => events.Count(name => name == "arrived") > arrival);
            Assert.Equal(stop, PlatformPlace.X, 0.001f);
            game.Wait(0.9f);
            Assert.Equal(stop, PlatformPlace.X, 0.001f);
        }
    }
}

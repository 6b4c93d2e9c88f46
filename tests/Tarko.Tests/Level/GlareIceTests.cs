using static Tarko.Tests.BareLevel;

namespace Tarko.Tests;

public class GlareIceTests
{
    private const double WalkingPace = 1.02;

    // Far below the ice, so that the hero's only floor is the ice that each case lays.
    private const string Depths = "-9 -20, 30 -20, 30 -21, -9 -21";

    [Theory]
    [InlineData("ground", false, 0.3, 0.42)]       // the brake in his shell, as ever
    [InlineData("ice_ground", false, 1.2, 2)]
    [InlineData("ice_ground", true, 6, 9)]          // the way of a run carries him across the screen
    public void Hidden_on_glare_ice_he_glides_on_with_the_way_he_had(string kind, bool running, double from, double to)
    {
        using var game = Walking($"{{ use: {kind}, outline: [-9 0, 30 0, 30 -1, -9 -1] }}", Depths);
        if (running)
        {
            Post("tarko_run");
            game.Wait(1);
        }
        var tappedAt = HeroPlace.X;
        game.Tap("tarko");
        game.Wait(12);
        Assert.InRange(HeroPlace.X - tappedAt, from, to);
        Assert.Equal(0, game.Pace(), 0.001);
    }

    [Fact]
    public void He_walks_on_ice_as_anywhere_and_where_the_ice_ends_his_shell_stops_him_again()
    {
        using var game = Walking("""
            { use: ice_ground, outline: [-9 0, 6 0, 6 -1, -9 -1] },
            { use: ground, outline: [6 0, 30 0, 30 -1, 6 -1] }
            """, Depths);
        Assert.Equal(WalkingPace, game.Pace(), 0.02);
        Post("tarko_run");
        game.Wait(1);
        game.Tap("tarko");
        game.Wait(8);
        Assert.InRange(HeroPlace.X, 6, 7.2);
        Assert.Equal(0, game.Pace(), 0.001);
    }
}

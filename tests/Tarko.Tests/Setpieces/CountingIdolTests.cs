namespace Tarko.Tests;

public sealed class CountingIdolTests
{
    // Behind a shut gate, so that the level runs on for as long as the idol needs.
    private const string Idol = """
        - { use: counting_idol, at: [4, 1.9] }
        - { use: gate, at: [6, 1.9] }
        """;

    private static string Digits => TextOf("counting_idol/counter");

    private static string Dance => AnimationOf("counting_idol");

    [Fact]
    public void The_idol_counts_down_in_three_digits_dances_at_nought_and_races_back_up_to_count_again()
    {
        using var game = TestLevel.OnFloor(Idol);
        var opened = App.Time.Now;
        Assert.Equal("108", Digits);
        game.WaitUntil(() => Digits == "099");
        Assert.Equal(2.7, App.Time.Now - opened, 0.05);
        game.WaitUntil(() => Digits == "007", 40);
        game.WaitUntil(() => Digits == "000");
        Assert.Equal(32.4, App.Time.Now - opened, 0.05);

        // It stands at nought for a step, and then dances.
        game.WaitUntil(() => Dance == LevelDharmaDisplay.Show);
        Assert.Equal(32.7, App.Time.Now - opened, 0.05);

        // Up at a step every two frames once the dance is over, a pause at the top, and down again.
        game.WaitUntil(() => Digits == "001");
        var countingUp = App.Time.Now;
        game.WaitUntil(() => Digits == "108");
        var full = App.Time.Now;
        Assert.InRange(full - countingUp, 3.4, 3.7);
        game.WaitUntil(() => Digits == "107");
        Assert.Equal(LevelDharmaDisplay.Idle, Dance);
        Assert.Equal(0.8, App.Time.Now - full, 0.05);
    }

    [Fact]
    public void A_tap_starts_the_dance_and_the_count_goes_up_from_where_it_stopped_deaf_to_taps_until_it_counts_down_again()
    {
        using var game = TestLevel.OnFloor(Idol);
        game.WaitUntil(() => Digits == "098");
        game.Tap("counting_idol");
        Assert.Equal(LevelDharmaDisplay.Show, Dance);
        game.Wait(0.6f);
        Assert.Equal("098", Digits);

        // Taps in the dance and in the count up neither start the dance over nor hold the count.
        var danced = GraphicsOf("counting_idol").Time;
        game.Tap("counting_idol");
        Assert.True(GraphicsOf("counting_idol").Time > danced);
        game.WaitUntil(() => Digits != "098");
        Assert.Equal("099", Digits);
        game.Tap("counting_idol");
        game.Wait(0.1f);
        Assert.NotEqual(LevelDharmaDisplay.Show, Dance);
        Assert.NotEqual("099", Digits);
        game.WaitUntil(() => Digits == "108");
        game.WaitUntil(() => Digits == "107");

        game.Tap("counting_idol");
        Assert.Equal(LevelDharmaDisplay.Show, Dance);
        game.Wait(2.1f);
        Assert.Equal("108", Digits);
    }

    [Theory]
    [InlineData("count: 109")]
    [InlineData("count: -1")]
    [InlineData("step: 0")]
    public void A_count_that_would_never_come_round_is_refused(string setting)
    {
        using var game = new TestGame();
        var scene = SceneFile.Parse(TestGame.Content, "idol", $"objects: [{{ use: counting_idol, {setting} }}]");
        Assert.IsType<ContentException>(Record.Exception(() => scene.Build()));
    }
}

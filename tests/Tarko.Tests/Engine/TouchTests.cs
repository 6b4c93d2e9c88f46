/*
 * Checks which item hears a press, release, click or hover when boxes overlap, are clipped or are
 * switched off, and how queued input is spread over frames. The constructor makes the scene's
 * touch items write what they hear into one list, whose order the tests compare. Input is either
 * queued by hand and delivered by the next step, or sent through the game's press, move, release
 * and tap helpers.
 */
namespace Tarko.Tests;

public sealed class TouchTests : IDisposable
{
    private readonly List<string> heard = [];

    /// <summary>
    /// The far box spans x from -3 to 3 behind both near and cover. Cover has a box but no item, so
    /// it can block a press without hearing it. The row's own clip area is as wide as its box, but
    /// its parent's is narrower.
    /// </summary>
    private readonly TestGame game = TestGame.WithScene("""
        objects:
          - { name: near, at: [0, 0, -1], TouchBox: {}, TouchItem: {} }
          - { name: far, TouchBox: { size: [6, 1] }, TouchItem: {} }
          - { name: cover, at: [2, 0, -1], TouchBox: {} }
          - name: list
            at: [0, 2]
            ClipArea: { area: [-1, -1, 1, 1] }
            children: [{ name: row, ClipArea: { area: [-3, -1, 3, 1] }, TouchBox: { size: [6, 1] }, TouchItem: {} }]
        """);

    public TouchTests()
    {
        foreach (var item in App.Scenes.FindAll<TouchItem>())
        {
            item.Down += () => heard.Add($"{item.Name} down");
            item.Up += () => heard.Add($"{item.Name} up");
            item.Click += () => heard.Add($"{item.Name} click");
        }
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// At (2, 0) cover takes the press and far gets nothing. At (2, 2) the point is inside the
    /// row's box and its own clip area but outside the list's, so nested areas clip together.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "near")]
    [InlineData(-2, 0, "far")]
    [InlineData(2, 0, null)]
    [InlineData(0.5f, 2, "row")]
    [InlineData(2, 2, null)]
    public void A_click_within_one_frame_goes_whole_to_the_nearest_box_alone(float x, float y, string? taker)
    {
        var pixel = Camera.Main.ToPixel(new Vector2(x, y));
        App.Input.QueuePress(pixel);
        App.Input.QueueRelease(pixel);
        game.Step();
        Assert.Equal(taker is null ? [] : [$"{taker} down", $"{taker} up", $"{taker} click"], heard);
    }

    [Fact]
    public void The_release_goes_to_the_item_that_was_pressed_and_is_no_click_elsewhere()
    {
        game.Press("near");
        // This point is over far, which must hear neither the release nor a click.
        game.Move(new Vector2(-2, 0), 0.1f);
        game.Release();
        Assert.Equal(["near down", "near up"], heard);
    }

    [Fact]
    public void A_disabled_box_lets_presses_through_and_the_master_switch_stops_all()
    {
        App.Scenes.Get("cover").Get<TouchBox>().Enabled = false;
        // With its box off, cover no longer blocks, and the tap reaches far behind it.
        game.Tap("cover");
        App.Input.TouchEnabled = false;
        game.Tap("near");
        Assert.Equal(["far down", "far up", "far click"], heard);
    }

    [Fact]
    public void Hovering_leaves_one_item_before_it_enters_the_next()
    {
        App.Scenes.Get("near").Get<TouchItem>().HoverOut += () => heard.Add("near out");
        App.Scenes.Get("far").Get<TouchItem>().HoverOver += () => heard.Add("far over");
        // Near lies in front of far here, so entering far at this point would put "far over" first
        // and fail the test.
        game.Move(Vector2.Zero);
        game.Move(new Vector2(-2, 0), 0.2f);
        Assert.Equal(["near out", "far over"], heard);
    }

    [Fact]
    public void Nothing_can_be_touched_behind_the_bars_of_a_tall_window()
    {
        App.Screen.Resize(600, 1200);
        App.Scenes.Get("near").MoveTo(new Vector2(0, 7.5f));
        game.Tap("near");
        Assert.Empty(heard);
    }

    [Fact]
    public void Clicks_and_escapes_that_piled_up_in_a_stall_come_in_order_one_to_a_frame()
    {
        Click(Vector2.Zero);
        App.Input.QueueBack();
        Click(new Vector2(-2, 0));
        // The three calls run from left to right, a frame apiece, though all the input was queued
        // before the first step.
        Assert.Equal(["near click", "escape", "far click"], [Frame(), Frame(), Frame()]);

        static void Click(Vector2 world)
        {
            App.Input.QueuePress(Camera.Main.ToPixel(world));
            App.Input.QueueRelease(Camera.Main.ToPixel(world));
        }

        string Frame()
        {
            game.Step();
            // Escape is asked for first, because in its frame the last entry heard is still the
            // earlier click.
            return App.Input.TakeBack() ? "escape" : heard[^1];
        }
    }

    [Fact]
    public void Each_press_of_escape_lasts_one_frame_and_has_one_taker()
    {
        App.Input.QueueBack();
        App.Input.QueueBack();
        // The second call takes no step, so it asks again within the first escape's frame and gets
        // nothing. The second escape arrives with the next step, and the last step finds none
        // left.
        bool[] taken = [Take(), App.Input.TakeBack(), Take(), Take()];
        Assert.Equal([true, false, true, false], taken);

        bool Take()
        {
            game.Step();
            return App.Input.TakeBack();
        }
    }
}

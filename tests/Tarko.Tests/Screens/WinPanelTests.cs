/*
 * Tests the panel that appears when a level is won: which of its parts show, and where its buttons
 * lead. Win stages a level, taps the things to be collected and returns once the panel is ready
 * for input. The tests that follow events start recording after that, so what was posted during
 * the win does not count.
 */
namespace Tarko.Tests;

public class WinPanelTests
{
    /// <summary>
    /// The names are filtered in this order, so the expected lists in the rows above the test must
    /// keep to it as well.
    /// </summary>
    private const string Optional = "star_1 star_2 star_3 puzzle_button roulette_button lives twitter_button facebook_button";

    [Theory]
    [InlineData(0, 4, "a", "star_1")]
    [InlineData(1, 2, "", "roulette_button lives")]
    [InlineData(1, 2, "a b c puzzle_piece", "star_1 star_2 star_3 puzzle_button roulette_button lives")]
    public void It_shows_what_was_found_and_is_soon_ready(int room, int level, string taken, string shown)
    {
        using var game = Win(room, level, taken);

        Assert.Equal(shown.Split(' '), Optional.Split(' ').Where(Shows));
    }

    [Fact]
    public void Only_the_first_way_out_is_taken()
    {
        using var game = Win();
        var events = RecordEvents();

        // Two taps and two posted requests compete. Level 2 must become 3 and not 4, and the
        // request for the levels menu must come to nothing.
        game.Tap("next_button");
        game.Tap("next_button");
        Post(UI_Level.NextLevelRequestEvent);
        Post(UI_Level.LevelsMenuRequestEvent);
        game.WaitUntil(() => events.Contains(Level.NextLevelEvent), seconds: 1);

        Assert.Equal(3, Game.getI.currentLevel);
        Assert.DoesNotContain("to_levels_menu", events);
    }

    [Fact]
    public void A_social_button_with_an_address_opens_it()
    {
        // Only one of the two social buttons gets an address here, and the other must stay hidden.
        using var game = Win(prepare: () => PlatformSettings.Current.Addresses["twitter"] = "https://example.org/tarko");

        game.Tap("twitter_button");

        // The staged level has no analytics services, and the link opens all the same.
        Assert.StartsWith("SendEventAnalytics failed: ", game.TakeError().Message);
        Assert.Equal("https://example.org/tarko", App.Service<IBrowser>().LastOpened);
        Assert.False(Shows("facebook_button"));
    }

    [Fact]
    public void The_developers_button_wins_with_everything()
    {
        using var game = TestLevel.Staged(level: 2, prepare: () => SavesManager.getI.SecretButton = true);

        game.Tap("secret_button");

        // The time limit is the check: the wait has to be met within 2.2 seconds.
        game.WaitUntil(() => Shows("star_3") && Shows("puzzle_button"), seconds: 2.2f);
    }

    [Fact]
    public void The_wheel_comes_and_goes_with_its_overlay()
    {
        using var game = Win();

        game.Tap("roulette_button");
        game.Wait(1);
        Assert.Equal((true, false), (Shows("overlay"), Shows("next_button")));
        game.Tap("wheel_close");
        game.Wait(1);

        Assert.Equal((false, false, true), (Shows("overlay"), Shows("Roulette"), Shows("next_button")));
    }

    [Fact]
    public void After_the_puzzle_the_level_can_still_be_replayed()
    {
        using var game = Win(taken: "puzzle_piece");
        var events = RecordEvents();

        game.Tap("puzzle_button");
        game.Wait(2);
        // The puzzle is opened and left again first, since the panel has to accept its replay
        // button after coming back.
        game.Tap("puzzle_back");
        game.Wait(2);
        Assert.False(Shows("puzzle_back"));
        game.Tap("again_button");

        game.WaitUntil(() => events.Contains("reload_level"), seconds: 1);
    }

    /// <summary>
    /// Names in taken are tapped from left to right, and an empty string takes nothing. The limit
    /// of 2.1 seconds checks in each caller that the next button comes soon. The caller owns the
    /// returned game and disposes of it.
    /// </summary>
    private static TestGame Win(int room = 1, int level = 2, string taken = "", Action? prepare = null)
    {
        var game = TestLevel.Staged($"{TestLevel.ThreeStars}\n{TestLevel.Piece}", room, level, prepare: prepare);
        Array.ForEach(taken.Split(' ', StringSplitOptions.RemoveEmptyEntries), game.Tap);
        game.WaitUntil(() => Shows("level_complete_panel"));
        game.WaitUntil(() => Shows("next_button"), seconds: 2.1f);
        game.Wait(0.3f);
        return game;
    }
}

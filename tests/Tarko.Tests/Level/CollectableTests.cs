/*
 * Plays small staged levels to check how stars and the puzzle piece are found, counted and
 * revealed. Taps and posted events drive the level, while the shared level parameters, the
 * recorded events and sounds, and what is on show give the results. The reveal tests depend on
 * timing, so their waits are part of what is checked.
 */
namespace Tarko.Tests;

public class CollectableTests
{
    private static int Counted => LevelParams.getInstance().numOfFoundedStars;

    [Fact]
    public void Stars_and_the_piece_fly_to_the_counter_and_count_once()
    {
        using var game = TestLevel.Staged($"{TestLevel.ThreeStars}\n{TestLevel.Piece}", level: 2);
        var events = RecordEvents();
        var corner = Camera.Main[Anchor.UpperLeft];

        foreach (var (name, x) in new[] { ("a", 1.15f), ("b", 1.45f), ("c", 1.75f), ("puzzle_piece", 2.42f) })
        {
            // The object is looked up before the taps, as its last position is read after it has
            // been destroyed.
            var find = App.Scenes.Get(name);
            game.Tap(name);
            // The second tap lands while the find is on its way and must not count it again.
            game.Tap(name);
            game.WaitUntil(() => find.IsDestroyed, seconds: 2);
            Assert.Equal(corner.X + x, find.Position.X, precision: 3);
        }

        Assert.Equal((3, true), (Counted, LevelParams.getInstance().isPuzzleCollected));
        Assert.Single(events, "all_stars_collected");
        Assert.Equal(["Star1_Take", "Star2_Take", "Star3_Take"], Sounds.Where(sound => sound.EndsWith("_Take", StringComparison.Ordinal)));
    }

    [Fact]
    public void Events_decide_when_a_star_can_be_taken()
    {
        using var game = TestLevel.Staged("- { use: star, at: [4, 4.5], isInvisible: true, own: [open, shut] }");

        // The stages build on one another in a single level. "open shut" leaves the star in sight
        // but out of reach, so the tap counts nothing; "open" then lets it be taken, and a further
        // "open" and tap keep the count at 1.
        var stages = new[] { ("shut", false, 0), ("open shut", true, 0), ("open", true, 1), ("open", true, 1) };
        foreach (var (change, isSeen, counted) in stages)
        {
            Array.ForEach(change.Split(' '), Post);
            game.Tap(new Vector2(4, 4.5f));
            Assert.Equal((isSeen, counted), (Shows("star"), Counted));
        }
    }

    [Fact]
    public void The_reveal_brings_out_hidden_stars_but_not_one_that_is_on_its_way()
    {
        using var game = TestLevel.Staged("""
            - { use: star, name: open, at: [6, 4.5] }
            - { use: star, name: unseen, at: [4, 4.5], isInvisible: true }
            - { name: leaves, at: [5, 4.5, -5], TouchBox: }
            - { use: star, name: covered, at: [5, 4.5], behind: leaves }
            """);
        // The leaves lie in front and take this tap, so the count is still 0 below.
        game.Tap("covered");
        game.Tap("reveal_button");
        game.Tap("reveal_yes");
        game.Wait(1.3f);
        Assert.Equal((0, false), (Counted, Shows("unseen")));

        // The hidden star has not come out yet, so this one is already flying when the reveal
        // takes effect.
        game.Tap("open");
        game.Wait(0.25f);
        foreach (var star in new[] { "open", "unseen", "covered" })
            game.Tap(star);

        // The second tap on "open" adds nothing, and the two that were hidden can now be taken:
        // three in all.
        Assert.Equal(3, Counted);
        game.Tap("reveal_button");
        Assert.Equal((true, false), (Shows("all_found"), Shows("reveal_yes")));
    }

    [Theory]
    [InlineData("", true)]
    [InlineData(TestLevel.Piece, false)]
    public void The_hint_window_offers_the_reveal_while_anything_is_left_and_else_soon_goes_by_itself(string piece, bool isAllFound)
    {
        using var game = TestLevel.Staged($"{TestLevel.ThreeStars}\n{piece}", level: 2);
        Array.ForEach(["a", "b", "c"], game.Tap);
        game.Wait(1.5f);

        game.Tap("reveal_button");
        Assert.Equal((isAllFound, !isAllFound), (Shows("all_found"), Shows("reveal_yes")));

        // Closed and opened again, it is not cut short by what was timed for the first opening.
        game.Wait(2);
        game.Tap(isAllFound ? "reveal_close" : "reveal_no");
        game.Tap("reveal_button");
        // Over four seconds after the first opening but about two after the second, the window
        // must still be up. A second later it has gone if all was found, while an offer of the
        // reveal stays.
        game.Wait(2);
        Assert.True(Shows("hint_window"));
        game.Wait(1);
        Assert.Equal(!isAllFound, Shows("hint_window"));
    }
}

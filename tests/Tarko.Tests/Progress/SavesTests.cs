/*
 * Checks what SavesManager keeps: results, open levels, pieces, outfits, choices and the wheel's
 * timer. Start opens a game on the test's own sandbox folder, so a second Start reads what the
 * first one left on disk. Several tests change or move saves.xml between two starts to see which
 * copy is believed. The calls go through the static Saves, which needs a started game.
 */
namespace Tarko.Tests;

public sealed class SavesTests : IDisposable
{
    private readonly Sandbox sandbox = new();

    private static SavesManager Saves => SavesManager.getI;

    public void Dispose() => sandbox.Dispose();

    [Fact]
    public void A_fresh_save_has_every_room_and_outfit_and_nothing_won()
    {
        using var game = Start();
        Assert.Equal((0, 363, 33), (Saves.getNumOfCollectedStars(), Saves.getNumOfTotalStars(), Saves.GetCollectedOutfits()));
        Assert.All(Campaign.StoryRooms, room => Assert.Equal([1], OpenLevels(room)));
        Assert.Equal(3, Saves.getLife());
    }

    [Fact]
    public void A_win_keeps_the_best_result_counts_a_piece_once_and_outlasts_the_run()
    {
        using (Start())
        {
            (Game.getI.currentChapter, Game.getI.currentLevel) = (2, 8);
            // A middling, a best and a weaker result in turn. The 3 stars stay, the piece is still
            // "new" and counted once, and "helped" stays True although the later wins had no help.
            Saves.saveLevelResults(2, 8, 1, puzzleIsCollected: true, isHelped_in: true);
            Saves.saveLevelResults(2, 8, 3, puzzleIsCollected: true, isHelped_in: false);
            Saves.saveLevelResults(2, 8, 2, puzzleIsCollected: false, isHelped_in: false);
        }
        using var again = Start();
        var level = Saves.getLevelSaves(2, 8);
        Assert.Equal((3, "new", "True"), (level.Int("stars"), level.Text("puzzle_taked"), level.Text("helped")));
        Assert.Equal((1, 2, 0), (Saves.getNewCollectedPuzzleItemsNum(2), Game.getI.currentChapter, Game.getI.currentLevel));
        // Winning level 8 opens level 9 but not level 8 itself, which was played here without ever
        // being opened.
        Assert.Equal([1, 9], OpenLevels(2));
    }

    [Fact]
    public void A_run_of_changes_that_is_deferred_is_written_once_at_its_end()
    {
        using var game = Start();
        Saves.saveLevelResults(1, 1, 1, puzzleIsCollected: false, isHelped_in: false);
        var before = File.ReadAllText(sandbox.PathOf("saves.xml"));
        // Deferrals nest: the end of the inner one must not write yet, so the file is compared
        // with its earlier text while the outer one is still open.
        using (Saves.Deferred())
        {
            using (Saves.Deferred())
                Saves.saveLevelResults(1, 1, 3, puzzleIsCollected: false, isHelped_in: false);
            Saves.saveLevelResults(1, 2, 2, puzzleIsCollected: false, isHelped_in: false);
            Assert.Equal(before, File.ReadAllText(sandbox.PathOf("saves.xml")));
        }
        // The first game is still open, so the results read here were written when the outer
        // deferral ended and not when the game closed.
        using var again = Start();
        Assert.Equal((3, 2), (Saves.getLevelSaves(1, 1).Int("stars"), Saves.getLevelSaves(1, 2).Int("stars")));
    }

    [Fact]
    public void Only_the_twelfth_piece_opens_the_bonus_levels()
    {
        using var game = Start();
        // The even levels up to 24 would give twelve pieces; leaving out level 10 makes eleven.
        // Winning level 25 must therefore not open level 26.
        for (var level = 1; level <= 25; level++)
            Saves.saveLevelResults(1, level, 3, puzzleIsCollected: level % 2 == 0 && level != 10, isHelped_in: false);
        Assert.Equal(Enumerable.Range(1, 25), OpenLevels(1));
        // No stars, just the missing piece, so that nothing but the twelfth piece can have opened
        // levels 26 to 30.
        Saves.saveLevelResults(1, 10, 0, puzzleIsCollected: true, isHelped_in: false);
        Assert.Equal(Enumerable.Range(1, 30), OpenLevels(1));
    }

    [Fact]
    public void A_reset_forgets_the_progress_for_good_and_keeps_the_choices()
    {
        using (var game = Start())
        {
            Saves.saveLevelResults(1, 1, 3, puzzleIsCollected: false, isHelped_in: false);
            Saves.setMusic(false);
            Saves.setCurrentSkin("ninja");
            Saves.ShowReviewInChapter(2);
            (Saves.user_age, Saves.isFirstRoulette) = (30, false);
            Saves.removeSaves();
            Assert.Contains(game.Log, entry => entry.Message.Contains("saves.xml has been started over"));
        }

        // Not even the last good copy may bring the stars back.
        File.WriteAllText(sandbox.PathOf("saves.xml"), "");
        using var again = Start();
        // Stars, age and the first turn of the wheel are back at their starting values, whereas
        // the music, the outfit and the chapter's review mark set before the reset are still
        // there.
        Assert.Equal((0, 1, true), (Saves.getNumOfCollectedStars(), Saves.user_age, Saves.isFirstRoulette));
        Assert.Equal((false, "ninja", true), (Saves.getMusic(), Game.getI.currentSkin, Saves.ShowReviewInChapter(2)));
    }

    /// <summary>
    /// Each row leaves XML that is well formed but breaks a rule: stars that are no number or too
    /// many, a chapter out of range, one level too many in a room, or a document type with an
    /// entity.
    /// </summary>
    [Theory]
    [InlineData("stars=\"3\"", "stars=\"many\"")]
    [InlineData("stars=\"3\"", "stars=\"99\"")]
    [InlineData("<current_chapter>0", "<current_chapter>7")]
    [InlineData("</winter>", "<level /></winter>")]
    [InlineData("<saves>", "<!DOCTYPE saves [<!ENTITY leak SYSTEM \"prefs.xml\">]><saves>")]
    public void A_save_that_is_well_formed_but_unsound_gives_way_to_the_last_good_copy(string sound, string unsound)
    {
        using (Start())
            Saves.saveLevelResults(1, 1, 3, puzzleIsCollected: false, isHelped_in: false);
        // If the first text no longer occurs in the file, Replace changes nothing, no .broken
        // appears and the last check fails. The rows therefore depend on the exact way in which
        // saves are written.
        var damaged = File.ReadAllText(sandbox.PathOf("saves.xml")).Replace(sound, unsound);
        File.WriteAllText(sandbox.PathOf("saves.xml"), damaged);

        using var again = Start();
        Assert.Equal(3, Saves.getNumOfCollectedStars());
        Assert.Equal(damaged, File.ReadAllText(sandbox.PathOf("saves.xml.broken")));
    }

    [Fact]
    public void Saves_of_an_earlier_install_are_used_where_they_lie()
    {
        using (Start())
            Saves.saveLevelResults(1, 1, 2, puzzleIsCollected: false, isHelped_in: false);
        Directory.CreateDirectory(sandbox.PathOf("files"));
        // Moved, not copied, so the stars can come only from the subfolder. The last check makes
        // sure that no second saves.xml is begun beside it.
        File.Move(sandbox.PathOf("saves.xml"), sandbox.PathOf("files/saves.xml"));

        using var again = Start();
        Assert.Equal(2, Saves.getNumOfCollectedStars());
        Assert.False(File.Exists(sandbox.PathOf("saves.xml")));
    }

    [Fact]
    public void A_save_that_cannot_be_written_is_logged_and_caught_up_later()
    {
        // A folder named saves.xml makes writing the file fail, yet the game has to start and play
        // on.
        Directory.CreateDirectory(sandbox.PathOf("saves.xml"));
        using var game = Start();
        Saves.saveLevelResults(1, 1, 2, puzzleIsCollected: false, isHelped_in: false);
        Assert.Contains(game.Log, entry => entry.Message.StartsWith("[EXCEPTION][SAVE]", StringComparison.Ordinal));

        Directory.Delete(sandbox.PathOf("saves.xml"));
        Saves.save();
        // Loading replaces what is in memory by what is on disk, so the 2 stars prove that the
        // second attempt was written.
        Saves.loadSaves();
        Assert.Equal(2, Saves.getNumOfCollectedStars());
    }

    [Fact]
    public void The_wheels_cooldown_ends_three_minutes_on()
    {
        using var game = Start();
        var now = App.WallClock.GetLocalNow().DateTime;
        // Before the wheel is started the stored time lies in the past, which means that there is
        // no cooldown.
        Assert.True(Saves.GetStartedRouletteLastTimerData() < now);
        Saves.SetStartRouletteTimerData();
        Assert.Equal(now.AddMinutes(3), Saves.GetStartedRouletteLastTimerData(), TimeSpan.FromSeconds(1));
    }

    [Fact]
    public void Every_listed_outfit_has_its_record_and_its_pictures()
    {
        using var game = Start();
        var outfits = Saves.getHideSkinsConfig().Elements().Select(entry => entry.Text("name")).ToList();
        // Both lists are sorted and compared whole, so an outfit without a record fails as well as
        // a record without an outfit.
        Assert.Equal(outfits.Order(), Saves.getSkinsNewConfig().Elements().Select(record => record.Text("name")).Order());
        // Head may give null, which OfType drops. There is no assert inside: a picture counts as
        // missing when Picture.Named throws.
        Assert.All(outfits.Select(Outfit.Cover).Concat(outfits.Select(Outfit.Head).OfType<string>()), name => Picture.Named(name));
    }

    private static IEnumerable<int> OpenLevels(int room) =>
        Enumerable.Range(1, 30).Where(level => Saves.getAvailableLevel(room, level));

    private TestGame Start() => TestGame.WithScene(setup: sandbox.Setup);
}

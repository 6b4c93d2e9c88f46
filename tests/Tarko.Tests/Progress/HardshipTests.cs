/*
 * Runs the game under poor conditions: two copies on one folder, a folder that cannot be written,
 * a write cut off half-way and a foreign locale. Progress is made through the static Saves and
 * Win, then checked in the running game or, where it must have reached the disk, in a fresh start
 * on the same sandbox. The obstacles are plain files and folders placed where the game wants to
 * write.
 */
using System.Globalization;

namespace Tarko.Tests;

/// <summary>The game on a machine that is not kind to it.</summary>
public sealed class HardshipTests : IDisposable
{
    private readonly Sandbox sandbox = new();

    private static SavesManager Saves => SavesManager.getI;

    public void Dispose() => sandbox.Dispose();

    [Fact]
    public void Two_copies_on_one_folder_keep_each_others_progress()
    {
        using (var first = sandbox.StartGame())
        using (var second = sandbox.StartGame())
        {
            // The calls below go through static accessors, so a copy takes a step before its turn
            // and another after it.
            first.Step();
            Win(1, stars: 3);
            Win(2, stars: 2, piece: true);
            Saves.setMusic(false);
            Saves.user_age = 30;
            App.Service<IGamesService>().ReportProgress("first", 50, _ => { });
            first.Step();

            second.Step();
            Win(1, stars: 1);
            Win(7, stars: 1);
            Saves.setSounds(false);
            Saves.restrict_push = true;
            App.Service<IGamesService>().ReportProgress("second", 60, _ => { });
            second.Step();

            // The first copy now has to take up what the second stored. If its next save wrote
            // only what it knew itself, the star of level 7 would be lost.
            first.Step();
            Win(3, stars: 1);
        }

        using var next = sandbox.StartGame();
        // Level 1 keeps its better 3 stars, and levels 2, 7 and 3 add 2 + 1 + 1, which makes 7.
        Assert.Equal((7, 1), (Saves.getNumOfCollectedStars(), Saves.getNumCollectedPuzzleItems(1)));
        Assert.True(Saves.getAvailableLevel(1, 4) && Saves.getAvailableLevel(1, 8));
        Assert.Equal((false, false, 30, true), (Saves.getMusic(), Saves.getSounds(), Saves.user_age, Saves.restrict_push));
        Assert.Equal((50, 60), (App.Service<IGamesService>().ProgressOf("first"), App.Service<IGamesService>().ProgressOf("second")));
    }

    [Fact]
    public void Without_a_folder_to_write_in_the_game_plays_on_and_says_so()
    {
        // A plain file stands where the data folder's parent should be, so "file/below" cannot be
        // created.
        sandbox.Write("file", "");
        using var game = Sandbox.RunStartUp(new TestGame(new GameSetup { DataFolder = sandbox.PathOf("file/below") }));
        Win(1, stars: 2);
        game.Wait(1);
        Assert.Equal(2, Saves.getNumOfCollectedStars());
        Assert.Contains(game.Log, entry => entry.Level == LogLevel.Warning && entry.Message.Contains("write saves.xml"));
    }

    [Fact]
    public void What_could_not_be_written_is_written_once_it_can_be()
    {
        using (var game = sandbox.StartGame())
        {
            // Folders under the names of the temporary files block the writing. ToList matters:
            // Select is lazy, and without it no folder would exist yet when the game saves.
            var obstacles = new[] { "saves.xml.tmp", "preferences.json.tmp" }
                .Select(sandbox.PathOf).Select(Directory.CreateDirectory).ToList();
            Win(1, stars: 2);
            Saves.user_age = 30;
            game.Step();
            obstacles.ForEach(obstacle => obstacle.Delete());
            // The age is not set again, so the 30 found after the restart must come from the
            // change that failed to be written before.
            Win(2, stars: 1);
        }
        using (sandbox.StartGame())
            Assert.Equal((3, 30), (Saves.getNumOfCollectedStars(), Saves.user_age));
    }

    [Fact]
    public void A_write_that_was_cut_off_leaves_nothing_behind_after_the_next_start()
    {
        sandbox.Write("games_profile.json.tmp", "{ \"achie");
        using var game = sandbox.StartGame();
        Assert.Empty(Directory.GetFiles(sandbox.Folder, "*.tmp"));
    }

    [Theory]
    [InlineData("de-DE")]
    [InlineData("tr-TR")]
    public void A_decimal_comma_or_a_dotless_i_changes_nothing(string locale)
    {
        var level = new LevelId(1, 2);
        // Proved before the culture changes, so that it serves as the measure for the second
        // proof.
        var expected = new LevelProof(TestGame.Content, level).Prove();
        CultureInfo.CurrentCulture = new CultureInfo(locale);

        // A library of its own, so that the files are parsed under this culture.
        Assert.Equal(expected, new LevelProof(TarkoApp.OpenContent(), level).Prove());
    }

    private static void Win(int level, int stars, bool piece = false) => Saves.saveLevelResults(1, level, stars, piece, isHelped_in: false);
}

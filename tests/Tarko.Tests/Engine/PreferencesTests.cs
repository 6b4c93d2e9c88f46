/*
 * Saves preferences with one game and reads them back with another over the same data folder,
 * damaging, deleting or locking files in between. The stored file has a `.bak` beside it with the
 * state of the save before, and a damaged file ends up as `.broken`. `SaveAges` sets up the usual
 * start: after 8 and then 9, the file holds 9 and the copy 8, so the age that is read tells which
 * of them was used.
 */
using System.Runtime.Versioning;
using System.Text.Json.Nodes;

namespace Tarko.Tests;

public sealed class PreferencesTests : IDisposable
{
    /// <summary>
    /// Shared by the games of one test, so that they meet in the same folder; xUnit creates the
    /// class anew for each case, which gives each its own.
    /// </summary>
    private readonly GameSetup setup = new() { DataFolder = Directory.CreateTempSubdirectory("tarko-").FullName };

    private string StoredFile => Path.Combine(setup.DataFolder!, Preferences.FileName);

    public void Dispose() => Directory.Delete(setup.DataFolder!, recursive: true);

    [Fact]
    public void Values_are_on_disk_by_the_end_of_their_frame()
    {
        using var first = new TestGame(setup);
        App.Prefs.SetInt("age", 9);
        App.Prefs.SetFloat("luck", 0.25f);
        App.Prefs.SetString("greeting", "Привет \"you\"");
        // `first` is still open when `second` reads, so the values must have been written by this
        // step and not by closing the game.
        first.Step();

        using var second = new TestGame(setup);
        Assert.Equal((9, 0.25f, "Привет \"you\""), (App.Prefs.GetInt("age"), App.Prefs.GetFloat("luck"), App.Prefs.GetString("greeting")));
        // A string read as a number gives the fallback instead of an error.
        Assert.Equal(-1, App.Prefs.GetInt("greeting", -1));
    }

    [Theory]
    [InlineData("")]
    [InlineData("{ \"age\": 1")]
    [InlineData("[1, 2]")]
    [InlineData("{ \"age\": { } }")]
    public void A_damaged_file_is_set_aside_and_the_last_good_copy_is_used(string damage)
    {
        SaveAges(8, 9);
        File.WriteAllText(StoredFile, damage);

        using var game = new TestGame(setup);
        Assert.Equal(8, App.Prefs.GetInt("age"));
        Assert.Equal(damage, File.ReadAllText(StoredFile + ".broken"));
    }

    [Fact]
    public void A_missing_file_comes_back_from_its_last_good_copy_and_only_without_one_is_it_a_first_run()
    {
        SaveAges(8, 9);
        File.Delete(StoredFile);
        using (var game = new TestGame(setup))
        {
            Assert.Equal(8, App.Prefs.GetInt("age"));
            // Recovery also writes the copy back as the main file, during the start of the game.
            Assert.Equal(File.ReadAllText(StoredFile + ".bak"), File.ReadAllText(StoredFile));
            Assert.Contains(game.Log, entry => entry.Level == LogLevel.Warning && entry.Message.Contains("was missing"));
        }

        File.Delete(StoredFile);
        File.Delete(StoredFile + ".bak");
        using var firstRun = new TestGame(setup);
        Assert.False(App.Prefs.Has("age"));
        Assert.DoesNotContain(firstRun.Log, entry => entry.Level == LogLevel.Warning);
    }

    [UnreadableFilesTheory]
    [Trait("Files", "Unreadable")]
    [InlineData(null)]
    [InlineData("{ \"age\": ")]
    [UnsupportedOSPlatform("windows")]
    public void A_last_good_copy_that_cannot_be_read_is_kept_while_the_file_is_saved_beside_it(string? damage)
    {
        // A null `damage` stands for a missing file, other text for a broken one.
        SaveAges(8, 9);
        if (damage is null)
            File.Delete(StoredFile);
        else
            File.WriteAllText(StoredFile, damage);
        File.SetUnixFileMode(StoredFile + ".bak", UnixFileMode.None);
        using (var game = new TestGame(setup))
        {
            Assert.False(App.Prefs.Has("age"));
            Assert.Contains(game.Log, entry => entry.Level == LogLevel.Warning && entry.Message.Contains("copy cannot be read"));
            // Saves twice, because the second save finds a good file of its own to back up; even
            // then the locked copy must not be replaced.
            foreach (var age in new[] { 10, 11 })
            {
                App.Prefs.SetInt("age", age);
                App.Prefs.Save();
            }
        }

        // Reading is allowed again so that the test can see that the copy still holds 8.
        File.SetUnixFileMode(StoredFile + ".bak", UnixFileMode.UserRead | UnixFileMode.UserWrite);
        Assert.Equal(8, (int)JsonNode.Parse(File.ReadAllText(StoredFile + ".bak"))!["age"]!);
        using var again = new TestGame(setup);
        Assert.Equal(11, App.Prefs.GetInt("age"));
    }

    /// <summary>
    /// Saves after each age, since it is the separate saves that move the earlier value into the
    /// copy.
    /// </summary>
    private void SaveAges(params int[] ages)
    {
        using var game = new TestGame(setup);
        foreach (var age in ages)
        {
            App.Prefs.SetInt("age", age);
            App.Prefs.Save();
        }
    }
}

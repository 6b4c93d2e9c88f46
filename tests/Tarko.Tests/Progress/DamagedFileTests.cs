/*
 * Starts the game over a sandbox folder in which one stored file has been spoilt, deleted or made
 * unreadable, or in which folders block the lock and the last good copies, and checks which
 * progress survives. The tests for a single file begin with PlayAndStartAgain, so that there is
 * progress in the file and in its .bak, then harm the file and start again. MakeProgress leaves
 * marks for a stage and FilesThatForgot looks for them, so the two must change together. The marks
 * are read through static managers, so the questions are asked while a started game is open.
 */
using System.Runtime.Versioning;

namespace Tarko.Tests;

/// <summary>The real start-up, from the first scene to the main menu, over each stored file in turn in a bad state.</summary>
public sealed class DamagedFileTests : IDisposable
{
    /// <summary>
    /// A name added here also needs a mark in MakeProgress and an arm in FilesThatForgot. Without
    /// an arm it falls to the last one, which reads user_age, the mark of Preferences.FileName.
    /// </summary>
    private static readonly string[] StoredFiles = ["saves.xml", "prefs.xml", "costumeXML.xml", "achievements.xml", Preferences.FileName];

    private readonly Sandbox sandbox = new();

    public enum Damage { Empty, CutShort, Garbage, WrongShape }

    public static IEnumerable<object[]> Files => StoredFiles.Select(file => new object[] { file });

    /// <summary>
    /// Crosses the five files with the four kinds of damage, which makes twenty cases.
    /// </summary>
    public static IEnumerable<object[]> Cases =>
        from file in StoredFiles from damage in Enum.GetValues<Damage>() select new object[] { file, damage };

    public void Dispose() => sandbox.Dispose();

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_game_starts_from_the_last_good_copy_or_else_afresh(string file, Damage damage)
    {
        PlayAndStartAgain();
        // The spoilt bytes are kept because the start must move them unchanged to .broken, while
        // the progress comes from .bak.
        var spoilt = Spoil(sandbox.PathOf(file), damage);
        using (var game = sandbox.StartGame())
        {
            Assert.Empty(FilesThatForgot(1));
            Assert.Equal(spoilt, File.ReadAllBytes(sandbox.PathOf(file + ".broken")));
            Assert.Contains(game.Log, entry => entry.Level == LogLevel.Warning && entry.Message.Contains(file));
        }

        // Spoil reads the file before it overwrites it, so the start above must have put a sound
        // one back. This time .bak is ruined too, so this one file loses its progress and the
        // other four keep theirs.
        Spoil(sandbox.PathOf(file), damage);
        File.WriteAllText(sandbox.PathOf(file + ".bak"), "spoilt as well");
        using (sandbox.StartGame())
            Assert.Equal([file], FilesThatForgot(1));
        Assert.All(StoredFiles, stored => Assert.True(File.Exists(sandbox.PathOf(stored))));
    }

    [Theory]
    [MemberData(nameof(Files))]
    public void A_missing_file_comes_back_from_its_last_good_copy(string file)
    {
        PlayAndStartAgain();
        File.Delete(sandbox.PathOf(file));
        using (var game = sandbox.StartGame())
        {
            Assert.Empty(FilesThatForgot(1));
            Assert.Contains(game.Log, entry => IsWarning(entry, $"{file} was missing"));
        }
        Assert.True(File.Exists(sandbox.PathOf(file)) && File.Exists(sandbox.PathOf(file + ".bak")));
        // A second start shows that the recovered progress was stored again and did not live only
        // in the run before.
        using (sandbox.StartGame())
            Assert.Empty(FilesThatForgot(1));
    }

    [UnreadableFilesTheory]
    [Trait("Files", "Unreadable")]
    [MemberData(nameof(Files))]
    [UnsupportedOSPlatform("windows")]
    public void An_unreadable_file_is_left_as_it_is_while_the_game_plays_from_its_last_good_copy_or_the_defaults(string file)
    {
        PlayAndStartAgain();
        var path = sandbox.PathOf(file);
        // Read before the permissions go, since afterwards the test could not read the file
        // either.
        var stored = File.ReadAllBytes(path);
        File.SetUnixFileMode(path, UnixFileMode.None);
        using (var game = sandbox.StartGame())
        {
            Assert.Empty(FilesThatForgot(1));
            // The second stage is played while the file is shut: the other files store it, this
            // one cannot. The last block of the test looks for that difference.
            MakeProgress(2);
            Assert.Contains(game.Log, entry => IsWarning(entry, $"{file} cannot be read") && entry.Message.Contains("good copy"));
        }
        // With .bak gone as well there is nothing to recover from, so the run falls back on the
        // defaults for this file.
        File.Delete(path + ".bak");
        using (var game = sandbox.StartGame())
        {
            Assert.Equal([file], FilesThatForgot(1));
            Assert.Contains(game.Log, entry => IsWarning(entry, $"{file} cannot be read") && entry.Message.Contains("defaults"));
        }

        Assert.Equal(UnixFileMode.None, File.GetUnixFileMode(path));
        // The mode is checked first and then given back, because the bytes can be compared only
        // once the file is readable again.
        File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        Assert.Equal(stored, File.ReadAllBytes(path));
        Assert.False(File.Exists(path + ".broken"));

        // What the run stored in the other files is there, and only what was meant for this one is not.
        using (sandbox.StartGame())
        {
            Assert.Empty(FilesThatForgot(1));
            Assert.Equal([file], FilesThatForgot(2));
        }
    }

    [Fact]
    public void A_lock_and_last_copies_that_cannot_be_opened_or_replaced_do_not_stop_the_saving()
    {
        Directory.CreateDirectory(sandbox.PathOf(".lock"));
        // A folder under the name of the .bak, with another folder inside it, can be neither
        // opened as a file nor simply replaced by one.
        foreach (var file in StoredFiles)
            Directory.CreateDirectory(sandbox.PathOf($"{file}.bak/in the way"));

        using (var game = sandbox.StartGame())
        {
            MakeProgress(1);
            Assert.Contains(game.Log, entry => IsWarning(entry, "The folder's lock could not be had"));
            Assert.Contains(game.Log, entry => IsWarning(entry, "The last good copy of saves.xml could not be renewed"));
        }
        using (sandbox.StartGame())
            Assert.Empty(FilesThatForgot(1));
        Assert.All(StoredFiles, file => Assert.True(Directory.Exists(sandbox.PathOf($"{file}.bak/in the way"))));
    }

    private static bool IsWarning(LogEntry entry, string start) =>
        entry.Level == LogLevel.Warning && entry.Message.StartsWith(start, StringComparison.Ordinal);

    // Afterwards the last good copies hold all of the progress too.
    private void PlayAndStartAgain()
    {
        using (sandbox.StartGame())
            MakeProgress(1);
        sandbox.StartGame().Dispose();
    }

    // Each stage leaves its own mark in every stored file.
    private static void MakeProgress(int stage)
    {
        // Two stars on the level numbered like the stage: 2 stars in all after the first stage and
        // 4 after the second, which is the 2 * stage that FilesThatForgot asks for.
        SavesManager.getI.saveLevelResults(1, stage, 2, puzzleIsCollected: false, isHelped_in: false);
        (stage == 1 ? (Action<bool>)SavesManager.getI.setMusic : SavesManager.getI.setSounds)(false);
        SavesManager.getI.setCurrentSkin(stage == 1 ? "ninja" : "pirate");
        SavesManager.getI.user_age = 29 + stage;
        AchievementsManager.instance.CounterToAchievements("Pit_10_Times");
    }

    /// <summary>
    /// The checks ask for at least the stage's mark, so progress of stage 2 also passes for stage
    /// 1. One outfit is worn at a time, hence "pirate" counts for both stages. Where is lazy: the
    /// managers are read when the assert walks the result, not when this is called.
    /// </summary>
    private static IEnumerable<string> FilesThatForgot(int stage) => StoredFiles.Where(file => !(file switch
    {
        "saves.xml" => SavesManager.getI.getNumOfCollectedStars() >= 2 * stage,
        "prefs.xml" => stage == 1 ? !SavesManager.getI.getMusic() : !SavesManager.getI.getSounds(),
        "costumeXML.xml" => Game.getI.currentSkin is "pirate" || (stage == 1 && Game.getI.currentSkin is "ninja"),
        "achievements.xml" => AchievementsManager.instance.returnNodeByName("Pit_10_Times")?.Int("count") >= stage,
        _ => SavesManager.getI.user_age >= 29 + stage,
    }));

    /// <summary>
    /// Overwrites the file and returns what was written. Garbage depends on value and place alone,
    /// so it is the same in each run: a byte 60 at place 2 gives 60 * 31 + 2 = 1862, cut to 70.
    /// WrongShape takes the last two arms and can still be parsed: XML with empty sections, or JSON
    /// with a list where user_age should be a number.
    /// </summary>
    private static byte[] Spoil(string path, Damage damage)
    {
        var sound = File.ReadAllBytes(path);
        byte[] spoilt = damage switch
        {
            Damage.Empty => [],
            Damage.CutShort => sound[..(sound.Length / 2)],
            Damage.Garbage => [.. sound.Select((value, place) => (byte)(value * 31 + place))],
            _ when path.EndsWith(".xml", StringComparison.Ordinal) => [.. "<prefs><rooms /><puzzles /><skins /><achievement /></prefs>"u8],
            _ => [.. """{ "user_age": [30] }"""u8],
        };
        File.WriteAllBytes(path, spoilt);
        return spoilt;
    }
}

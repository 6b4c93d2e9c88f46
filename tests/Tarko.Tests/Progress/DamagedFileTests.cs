namespace Tarko.Tests;

/// <summary>The real start-up, from the first scene to the main menu, over each stored file in turn in a bad state.</summary>
public sealed class DamagedFileTests
{
    private static readonly string[] StoredFiles = ["saves.xml", "prefs.xml", "costumeXML.xml", "achievements.xml", Preferences.FileName];

    public enum Damage { Empty, CutShort, Garbage, WrongShape }

    public static IEnumerable<object[]> Cases =>
        from file in StoredFiles from damage in Enum.GetValues<Damage>() select new object[] { file, damage };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_game_starts_from_the_last_good_copy_or_else_afresh(string file, Damage damage)
    {
        using var sandbox = new Sandbox();
        using (sandbox.StartGame())
        {
            SavesManager.getI.saveLevelResults(1, 1, 2, puzzleIsCollected: false, isHelped_in: false);
            SavesManager.getI.setMusic(false);
            SavesManager.getI.setCurrentSkin("ninja");
            SavesManager.getI.user_age = 30;
            AchievementsManager.instance.CounterToAchievements("Pit_10_Times");
        }

        // After one more start, the copies hold all of that too.
        sandbox.StartGame().Dispose();
        var spoilt = Spoil(sandbox.PathOf(file), damage);
        using (var game = sandbox.StartGame())
        {
            Assert.Empty(FilesThatForgot());
            Assert.Equal(spoilt, File.ReadAllBytes(sandbox.PathOf(file + ".broken")));
            Assert.Contains(game.Log, entry => entry.Level == LogLevel.Warning && entry.Message.Contains(file));
        }

        Spoil(sandbox.PathOf(file), damage);
        File.WriteAllText(sandbox.PathOf(file + ".bak"), "spoilt as well");
        using (sandbox.StartGame())
            Assert.Equal([file], FilesThatForgot());
        Assert.All(StoredFiles, stored => Assert.True(File.Exists(sandbox.PathOf(stored))));
    }

    private static IEnumerable<string> FilesThatForgot() => StoredFiles.Where(file => !(file switch
    {
        "saves.xml" => SavesManager.getI.getNumOfCollectedStars() == 2,
        "prefs.xml" => !SavesManager.getI.getMusic(),
        "costumeXML.xml" => Game.getI.currentSkin == "ninja",
        "achievements.xml" => AchievementsManager.instance.returnNodeByName("Pit_10_Times")?.Int("count") == 1,
        _ => SavesManager.getI.user_age == 30,
    }));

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

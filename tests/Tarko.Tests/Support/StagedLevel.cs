namespace Tarko.Tests;

/// <summary>A flat test level that stands in for a given level of the campaign, with its curtain already open.</summary>
public static class StagedLevel
{
    public const string ThreeStars = """
        - { use: star, name: a, at: [3, 4.5] }
        - { use: star, name: b, at: [4, 4.5] }
        - { use: star, name: c, at: [5, 4.5] }
        """;

    public const string Piece = "- { use: puzzle_piece, at: [6, 4.5] }";

    public static IReadOnlyCollection<string> Sounds => App.Shared<AudioHistory>().Fired;

    /// <summary>Level 1-1 hides no piece; 1-2 does.</summary>
    public static TestGame Open(string objects = "", int room = 1, int level = 1, string settings = "", Action? prepare = null)
    {
        var game = new TestGame();
        (Game.getI.currentChapter, Game.getI.currentLevel) = (room, level);
        GlobalScenesManager.instance.isReloaded = true;
        prepare?.Invoke();
        game.OpenText($"template: level_template\n{settings}\nobjects:\n{TestLevel.Floor}\n{TestLevel.Doors}\n{objects}", "test_Level");
        game.Wait(1);
        return game;
    }

    /// <summary>A list that fills with every event delivered from now on.</summary>
    public static List<string> RecordEvents()
    {
        var events = new List<string>();
        NotificationCenter.getI.Delivering += events.Add;
        return events;
    }

    public static bool Shows(string name) => App.Scenes.Find(name) is not null;

    public static void Post(string name) => NotificationCenter.getI.postNotification(name, null);
}

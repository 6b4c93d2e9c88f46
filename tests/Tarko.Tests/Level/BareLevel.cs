namespace Tarko.Tests;

/// <summary>The hero on plain ground, for testing him and the level's frame apart from everything else.</summary>
public static class BareLevel
{
    public const string Flat = "-9 0, 30 0, 30 -1, -9 -1";

    public static TarkoController Hero => TarkoController.Current;

    public static Vector2 HeroPlace => Hero.Owner.Position.XY;

    /// <summary>He starts at (0, 0.46) unless the objects include a door named "enter".</summary>
    public static TestGame Open(string objects = "", string outline = Flat, string hero = "", Action? before = null)
    {
        var game = new TestGame();
        before?.Invoke();
        var hasEntrance = objects.Contains("use: enter", StringComparison.Ordinal) ? "true" : "false";
        game.OpenText($$"""
            template: bare_level
            level: { tarkoBeginOnEnter: {{hasEntrance}} }
            outline: [{{outline}}]
            hero: { {{hero}} }
            objects: [{{objects.ReplaceLineEndings(" ")}}]
            """, "bare");
        return game;
    }

    /// <summary>As <see cref="Open"/>, a second later, when he is under way.</summary>
    public static TestGame Walking(string objects = "", string outline = Flat)
    {
        var game = Open(objects, outline);
        game.Wait(1);
        return game;
    }

    public static void Post(string name) => NotificationCenter.getI.postNotification(name);

    /// <summary>The events that are delivered from now on.</summary>
    public static List<string> RecordEvents()
    {
        var names = new List<string>();
        NotificationCenter.getI.Delivering += names.Add;
        return names;
    }

    /// <summary>How far the object moves along x in the next second.</summary>
    public static float Pace(this TestGame game, SceneObject? walker = null)
    {
        walker ??= Hero.Owner;
        var start = walker.Position.X;
        game.Wait(1);
        return walker.Position.X - start;
    }
}

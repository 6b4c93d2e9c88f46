namespace Tarko.Tests;

/// <summary>The hero on plain ground, for testing him and the level's frame apart from everything else.</summary>
public static class BareLevel
{
    public const string Flat = "-9 0, 30 0, 30 -1, -9 -1";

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

    /// <summary>How far the object moves along x in the next second.</summary>
    public static float Pace(this TestGame game, SceneObject? walker = null)
    {
        walker ??= Hero.Owner;
        var start = walker.Position.X;
        game.Wait(1);
        return walker.Position.X - start;
    }
}

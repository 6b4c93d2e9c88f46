namespace Tarko.Tests;

/// <summary>Small levels for trying one object: the real level template around a few lines of objects.</summary>
public static class TestLevel
{
    /// <summary>Flat ground with its top at y 1.9.</summary>
    public const string Floor = "- { use: ground, outline: [-1.6 1.9, 11.2 1.9, 11.2 -0.4, -1.6 -0.4] }";

    /// <summary>The hero sets out to the right from x 1.3, half a second in, and wins at x 8.8.</summary>
    public const string Doors = "- { use: enter, at: [0.5, 2.5], isLeft: false }\n- { use: exit, at: [8.8, 2.5] }";

    public static TarkoController Hero => App.Scenes.Find<TarkoController>(includeInactive: true)!;

    /// <summary>A level, entered as after a restart, that holds these lines of a YAML list and nothing else.</summary>
    public static TestGame With(params string[] objects)
    {
        var game = new TestGame();
        GlobalScenesManager.instance.isReloaded = true;
        game.OpenText($"template: level_template\nobjects:\n{string.Join('\n', objects)}", "test_Level");
        return game;
    }

    /// <summary>As <see cref="With"/>, on the flat floor between the two doors.</summary>
    public static TestGame OnFloor(params string[] objects) => With([Floor, Doors, .. objects]);

    /// <summary>Plays a script and no further.</summary>
    public static void Run(this TestGame game, string script) => Script.Parse(script).Play(game);

    /// <summary>Plays a script, and then on until the level is won or lost, or nothing has come of a minute's wait.</summary>
    public static Outcome Play(this TestGame game, string script = "")
    {
        game.PlayToTheEnd(Script.Parse(script));
        return game.Referee.Score.Outcome;
    }
}

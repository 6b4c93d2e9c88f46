namespace Tarko.Tests;

/// <summary>Small levels for trying one object: the real level template around a few lines of objects.</summary>
public static class TestLevel
{
    /// <summary>Flat ground with its top at y 1.9.</summary>
    public const string Floor = "- { use: ground, outline: [-1.6 1.9, 11.2 1.9, 11.2 -0.4, -1.6 -0.4] }";

    /// <summary>The hero sets out to the right from x 1.3, half a second in, and wins at x 8.8.</summary>
    public const string Doors = "- { use: enter, at: [0.5, 2.5], isLeft: false }\n- { use: exit, at: [8.8, 2.5] }";

    public const string ThreeStars = """
        - { use: star, name: a, at: [3, 4.5] }
        - { use: star, name: b, at: [4, 4.5] }
        - { use: star, name: c, at: [5, 4.5] }
        """;

    public const string Piece = "- { use: puzzle_piece, at: [6, 4.5] }";

    /// <summary>Where a finger takes hold of a wheel: half a unit to the right of its hub.</summary>
    public static readonly Vector2 Grip = new(0.5f, 0);

    /// <summary>A level, entered as after a restart, that holds these lines of a YAML list and nothing else.</summary>
    public static TestGame With(params string[] objects) => Open(new TestGame(), objects);

    /// <summary>As <see cref="With"/>, in a game whose chance runs from this seed.</summary>
    public static TestGame Seeded(int seed, params string[] objects) => Open(new TestGame(new GameSetup { Seed = seed }), objects);

    /// <summary>As <see cref="With"/>, on the flat floor between the two doors.</summary>
    public static TestGame OnFloor(params string[] objects) => With([Floor, Doors, .. objects]);

    /// <summary>
    /// As <see cref="OnFloor"/>, standing in for a level of the campaign, with its curtain open. 1-1 hides no piece; 1-2 does.
    /// </summary>
    public static TestGame Staged(string objects = "", int room = 1, int level = 1, string settings = "", Action? prepare = null)
    {
        var game = new TestGame();
        (Game.getI.currentChapter, Game.getI.currentLevel) = (room, level);
        prepare?.Invoke();
        Open(game, [Floor, Doors, objects], settings).Wait(1);
        return game;
    }

    /// <summary>Plays a script and no further.</summary>
    public static void Run(this TestGame game, string script) => Script.Parse(script).Play(game);

    /// <summary>Plays a script, and then on until the level is won or lost, or nothing has come of a minute's wait.</summary>
    public static Outcome Play(this TestGame game, string script = "")
    {
        game.PlayToTheEnd(Script.Parse(script));
        return game.Referee.Score.Outcome;
    }

    /// <summary>Drags round the hub at a turn a second, counter-clockwise for turns above 0.</summary>
    public static void Crank(this TestGame game, Vector2 hub, float turns, float degreesPerFrame = 6, Action? everyFrame = null)
    {
        game.Press(hub + Grip);
        game.DragRound(hub, 0, turns, degreesPerFrame, everyFrame);
        game.Release();
    }

    /// <summary>Moves the finger that holds a wheel round its hub from one angle to another, in turns from the first grip.</summary>
    public static void DragRound(this TestGame game, Vector2 hub, float from, float to, float degreesPerFrame = 6, Action? everyFrame = null)
    {
        var way = MathF.Sign(to - from);
        for (var step = 1; step * degreesPerFrame <= MathF.Abs(to - from) * 360 + 0.01f; step++)
        {
            App.Input.QueueMove(Camera.Main.ToPixel(hub + Grip.Rotated(from * 360 + step * degreesPerFrame * way)));
            game.Step();
            everyFrame?.Invoke();
        }
    }

    private static TestGame Open(TestGame game, string[] objects, string settings = "")
    {
        GlobalScenesManager.instance.isReloaded = true;
        game.OpenText($"template: level_template\n{settings}\nobjects:\n{string.Join('\n', objects)}", "test_Level");
        return game;
    }
}

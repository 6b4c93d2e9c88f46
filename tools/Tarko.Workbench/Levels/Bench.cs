using System.Diagnostics;

namespace Tarko.Workbench;

/// <param name="LongestFrameMs">The longest that a frame of the first play took to step, list and rasterise.</param>
public readonly record struct LevelFigures(
    LevelId Level, double RealtimeFactor, double BytesPerFrame, double EnterMs, double ReloadMs, double LongestFrameMs)
{
    public LevelFigures BestWith(LevelFigures other) => new(
        Level,
        Math.Max(RealtimeFactor, other.RealtimeFactor),
        Math.Min(BytesPerFrame, other.BytesPerFrame),
        Math.Min(EnterMs, other.EnterMs),
        Math.Min(ReloadMs, other.ReloadMs),
        Math.Min(LongestFrameMs, other.LongestFrameMs));
}

/// <summary>One sitting at the game, timed: from the main menu through levels in turn, with one draw list as in the window.</summary>
public sealed class Bench : IDisposable
{
    /// <summary>The best of these counts, which leaves out the compiler's first pass and whatever else the machine was doing.</summary>
    private const int Sittings = 3;

    private const int Restarts = 200;
    private const int RestartsToSettle = 20;
    private const float SecondsBetweenRestarts = 2;
    private const float SecondsInMenu = 3;

    private readonly HeadlessGame game;
    private readonly DrawList frame = new() { PaintsAhead = true };

    private Bench(ContentLibrary content)
    {
        game = new HeadlessGame(content, new GameSetup());
        game.Open(SceneNames.MainMenu);
        Drawing(() => game.Wait(SecondsInMenu));
    }

    public static LevelFigures[] Measure(IReadOnlyList<LevelId> levels) =>
        Enumerable.Range(0, Sittings)
            .Select(_ => Sit(levels))
            .Aggregate((best, next) => [.. best.Zip(next, (one, other) => one.BestWith(other))]);

    /// <summary>How much the managed heap grows over 200 restarts of a level.</summary>
    public static double LeakKilobytes(ContentLibrary content, LevelId level)
    {
        using var bench = new Bench(content);
        bench.Enter(level);
        var before = bench.HeapAfter(RestartsToSettle);
        return (bench.HeapAfter(Restarts) - before) / 1024.0;
    }

    public void Dispose()
    {
        game.Dispose();
        frame.Dispose();
    }

    // The content is opened anew, so that nothing has been read or painted before a player would have met it.
    private static LevelFigures[] Sit(IReadOnlyList<LevelId> levels)
    {
        using var bench = new Bench(TarkoApp.OpenContent());
        return [.. levels.Select(bench.Measure)];
    }

    private static double Milliseconds(Action action)
    {
        var start = Stopwatch.GetTimestamp();
        action();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    private LevelFigures Measure(LevelId level)
    {
        var path = level.SolutionPath(App.Content);
        var solution = Script.Parse(App.Content.ReadText(path), Path.GetFileName(path));

        var enter = Milliseconds(() => Enter(level));
        var longestFrame = Drawing(() => Win(level, solution));

        var reload = Milliseconds(Restart);
        var (bytesBefore, frameBefore) = (GC.GetAllocatedBytesForCurrentThread(), App.Time.Frame);
        Drawing(() => Win(level, solution));
        var bytesPerFrame = (double)(GC.GetAllocatedBytesForCurrentThread() - bytesBefore) / (App.Time.Frame - frameBefore);

        reload = Math.Min(reload, Milliseconds(Restart));
        var simulated = Milliseconds(() => Win(level, solution));
        return new LevelFigures(level, game.Referee.Score.Seconds * 1000 / simulated, bytesPerFrame, enter, reload, longestFrame);
    }

    private void Enter(LevelId level)
    {
        GlobalScenesManager.instance.isReloaded = false;
        GlobalScenesManager.instance.LoadLevel(level.Chapter, level.Number, isBlack_in: false);
        Arrive();
    }

    private void Restart()
    {
        GlobalScenesManager.instance.reloadCurrentLevel();
        Arrive();
    }

    /// <summary>Goes through the preload scene as far as the level's first drawn frame.</summary>
    private void Arrive() => Drawing(() =>
    {
        game.Step();
        game.TryWaitUntil(() => App.Scenes.Name != SceneNames.Preload);
    });

    private void Win(LevelId level, Script solution)
    {
        game.PlayToTheEnd(solution);
        if (game.Errors is [var first, ..])
            throw new PlayException($"{level}: {first.Message}");
        if (game.Referee.Score.Outcome != Outcome.Won)
            throw new PlayException($"{level} is not won by its solution");
    }

    private long HeapAfter(int restarts)
    {
        for (var i = 0; i < restarts; i++)
        {
            Restart();
            Drawing(() => game.Wait(SecondsBetweenRestarts));
        }
        game.ForgetLog();
        return GC.GetTotalMemory(forceFullCollection: true);
    }

    /// <summary>Plays with every frame drawn, and answers how long the longest took, in milliseconds.</summary>
    private double Drawing(Action play)
    {
        var (longest, start) = (0.0, Stopwatch.GetTimestamp());
        game.Stepped += Draw;
        play();
        game.Stepped -= Draw;
        return longest;

        void Draw()
        {
            frame.Build();
            longest = Math.Max(longest, Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            start = Stopwatch.GetTimestamp();
        }
    }
}

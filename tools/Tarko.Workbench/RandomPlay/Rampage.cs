using static System.FormattableString;

namespace Tarko.Workbench;

public enum Standing { Fresh, Advanced, Developer }

/// <summary>
/// One seeded spell of random play, from start-up or in a level. It fails on what the <see cref="Watchdog"/> finds, and on
/// a state from which the main menu cannot be reached.
/// </summary>
public sealed record Rampage(int Seed, float Seconds)
{
    private const int FramesPerDrawing = 7;

    private static readonly string[] Languages = ["en", "ar", "ja"];

    /// <summary>Left out, the game begins with the first scene.</summary>
    public LevelId? Level { get; init; }

    public Standing Standing { get; init; }

    public bool Draws { get; init; }

    public Action<string>? Narrator { get; init; }

    /// <summary>Where the picture of a failure goes.</summary>
    public string? ShotPath { get; init; }

    /// <summary>Plays until the time is used up, starting the game again whenever the monkey has quit it.</summary>
    public RampageResult Run(ContentLibrary content)
    {
        var (random, result) = (new RandomSource(Seed), new RampageResult());
        var folder = Directory.CreateTempSubdirectory("tarko-");
        try
        {
            if (Standing != Standing.Fresh)
                PrepareSaves(content, folder.FullName, random);
            while (result is { Failure: null } && result.Seconds < Seconds)
            {
                var setup = new GameSetup { DataFolder = folder.FullName, Seed = Seed, Language = random.Pick(Languages) };
                using var game = new HeadlessGame(content, setup);
                Sit(game, random, result);
            }
            return result;
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    public override string ToString() => Invariant($"{Level?.ToString() ?? Standing.ToString().ToLowerInvariant()} --seed {Seed}");

    private void PrepareSaves(ContentLibrary content, string folder, RandomSource random)
    {
        using var game = new HeadlessGame(content, new GameSetup { DataFolder = folder });
        var saves = SavesManager.getI;
        foreach (var level in LevelId.All.Where(level => level.Number <= Campaign.LastStoryLevel))
        {
            var hidesPiece = LevelsConfigManager.getI.getLevelConfig(level.Chapter, level.Number).Int("puzzle_part_num") >= 0;
            var isThorough = level.Chapter % 2 == 1 || random.Range(0, 2) == 0;
            saves.saveLevelResults(level.Chapter, level.Number, random.Range(0, level.Stars + 1), hidesPiece && isThorough, false);
        }
        saves.setCurrentChapter(random.Range(1, Campaign.LastRoom + 1));
        saves.SecretButton = Standing == Standing.Developer;
    }

    private void Sit(HeadlessGame game, RandomSource random, RampageResult result)
    {
        using var frame = Draws ? new DrawList() : null;
        game.Stepped += () => (App.Time.Frame % FramesPerDrawing == 0 ? frame : null)?.Build();
        game.Stepped += new Watchdog(result).Check;
        if (Narrator is not null)
            Narrate(Narrator);
        try
        {
            Begin(game, random);
            var monkey = new Monkey(game, random) { KeepsPlaying = Level is not null && random.Range(0, 3) > 0 };
            var spell = Level is null ? random.Range(20f, 240) : random.Range(5f, 45);
            var until = App.Time.RealNow + Math.Min(spell, Seconds - result.Seconds);
            while (App.Time.RealNow < until && !game.App.QuitRequested)
                monkey.MakeAMove();
            if (!game.App.QuitRequested)
                WayHome.Walk(game);
        }
        catch (PlayException exception)
        {
            result.Failure = Invariant($"at {result.Seconds + App.Time.RealNow:0.0} s in {App.Scenes.Name}: {exception.Message}");
            if (ShotPath is not null)
            {
                App.Screen.Resize(1280, 720);
                game.Shot(ShotPath);
            }
        }
        result.Seconds += App.Time.RealNow;
    }

    // Chance alone seldom gets far into a level, so the solution leads the way for a while, often up to the win.
    private void Begin(HeadlessGame game, RandomSource random)
    {
        if (Level is not { } level)
        {
            game.Open(TarkoApp.FirstScene);
            return;
        }
        game.OpenLevel(level.Scene(App.Content), reloaded: random.Range(0, 2) == 0);
        var until = App.Time.RealNow + random.Range(-10f, 40);
        var solution = Script.Parse(App.Content.ReadText(level.SolutionPath(App.Content)));
        solution.Play(game, isOver: () => App.Time.RealNow >= until);
        game.TryWaitUntil(() => App.Time.RealNow >= until || game.Referee.IsDecided);
        game.Release();
    }

    private static void Narrate(Action<string> narrator)
    {
        App.Log.Written += entry => narrator(Invariant($"{App.Time.RealNow,7:0.00} s  {entry}"));
        NotificationCenter.getI.Delivering += name => narrator(Invariant($"{App.Time.RealNow,7:0.00} s  {name}"));
    }
}

public sealed class RampageResult
{
    /// <summary>The game time that was played.</summary>
    public double Seconds { get; set; }

    public string? Failure { get; set; }

    public HashSet<string> Scenes { get; } = [];
}

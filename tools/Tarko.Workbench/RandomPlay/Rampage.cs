using static System.FormattableString;

namespace Tarko.Workbench;

public enum Standing { Fresh, Advanced, Developer }

/// <summary>
/// One seeded spell of random play, from start-up or in a level. It fails on a logged error, a listener left behind, a paused
/// level that runs on, or a state from which the main menu cannot be reached.
/// </summary>
public sealed record Rampage(int Seed, float Seconds)
{
    /// <summary>How far outside the play field the hero counts as gone, in units.</summary>
    private const float StrayMargin = 0.5f;

    /// <summary>A jump out of the top of the screen is over sooner.</summary>
    private const int StrayFrames = 4 * GameTime.FramesPerSecond;

    private const int FramesPerDrawing = 7;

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
                var language = random.Range(0, 2) == 0 ? "en" : "ar";
                using var game = new HeadlessGame(content, new GameSetup { DataFolder = folder.FullName, Seed = Seed, Language = language });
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
        Watch(game, frame, result);
        try
        {
            Begin(game, random);
            var monkey = new Monkey(game, random);
            var until = App.Time.RealNow + Math.Min(Seconds - result.Seconds, Level is null ? random.Range(20f, 240) : random.Range(5f, 45));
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

    private void Watch(HeadlessGame game, DrawList? frame, RampageResult result)
    {
        var (isNewScene, framesAstray) = (false, 0);
        LogEntry? firstError = null;
        App.Scenes.Loaded += _ => isNewScene = true;
        App.Log.Written += entry => firstError ??= entry.Level == LogLevel.Error ? entry : null;
        if (Narrator is { } narrate)
        {
            App.Log.Written += entry => narrate(Invariant($"{App.Time.RealNow,7:0.00} s  {entry}"));
            NotificationCenter.getI.Delivering += name => narrate(Invariant($"{App.Time.RealNow,7:0.00} s  {name}"));
        }

        game.Stepped += () =>
        {
            if (App.Time.Frame % FramesPerDrawing == 0)
                frame?.Build();
            if (firstError is { } error)
                throw new PlayException(error.ToString());
            if (isNewScene && ListenerAudit.Abandoned() is [var listener, ..])
                throw new PlayException($"a destroyed object still listens to {listener}");
            if (isNewScene)
                result.Scenes.Add(App.Scenes.Name);
            isNewScene = false;
            if (App.Time.Scale == 0)
                return;
            if (App.FindService<LevelParams>()?.Owner.Find<Level>() is { isPaused: true } && !RestartLayer.restartingProcess)
                throw new PlayException("the level runs on behind its pause window");
            framesAstray = HeroAstray(game) is null ? 0 : framesAstray + 1;
            if (framesAstray == StrayFrames)
                result.Strays.Add(Invariant($"the hero is alive off the screen in {App.Scenes.Name}, at {HeroAstray(game):0.0}"));
        };
    }

    private static Vector2? HeroAstray(HeadlessGame game) =>
        !game.Referee.IsDecided && App.FindService<TarkoController>() is { IsLive: true } hero
        && !Rect.Around(Camera.Main.Position.XY, Camera.Field + new Vector2(2 * StrayMargin)).Contains(hero.Owner.Position.XY)
            ? hero.Owner.Position.XY
            : null;
}

public sealed class RampageResult
{
    /// <summary>The game time that was played.</summary>
    public double Seconds { get; set; }

    public string? Failure { get; set; }

    public HashSet<string> Scenes { get; } = [];

    /// <summary>Where the hero got out of sight without dying. The player can still restart, but the level should be mended.</summary>
    public List<string> Strays { get; } = [];
}

using System.Diagnostics.CodeAnalysis;

namespace Tarko.Workbench;

/// <summary>The real game without a window, worked through the same pointer path as a player's mouse.</summary>
public class HeadlessGame : IDisposable
{
    /// <summary>How long a wait for something lasts before it gives up, in seconds.</summary>
    public const float Patience = 60;

    /// <summary>How long the games service may take to take a report, in seconds.</summary>
    private const float AnswerSeconds = 2;

    private readonly List<LogEntry> log = [];

    // What was queued for the pointer and the back key, and in which frame, so that another game can be played alike.
    private readonly List<(int Frame, Happening What, Vector2 Pixel)> input = [];
    private readonly ContentLibrary content;
    private readonly GameSetup setup;
    private readonly bool ownsDataFolder;

    // How the level was opened, if it was the first thing that the game did, so that it can be played again.
    private Action? opening;
    private bool isDisposed;

    private enum Happening { Press, Move, Release, Back }

    public HeadlessGame(ContentLibrary content, GameSetup setup)
    {
        (this.content, this.setup) = (content, setup);
        ownsDataFolder = setup.DataFolder is null;
        Start();
    }

    /// <summary>Raised after every frame.</summary>
    public event Action? Stepped;

    /// <summary>Raised as a <see cref="Rewind"/> starts the game again, before it plays the same frames over.</summary>
    public event Action? Restarted;

    /// <summary>The running game; another one after a <see cref="Rewind"/>.</summary>
    public App App { get; private set; }

    public Referee Referee { get; private set; }

    public string DataFolder { get; private set; }

    /// <summary>The frames played so far.</summary>
    public int Frame { get; private set; }

    public IReadOnlyList<LogEntry> Log => log;

    public List<LogEntry> Errors => log.FindAll(entry => entry.Level == LogLevel.Error);

    /// <summary>Drops all but the errors, for a run in which the log would pass for a leak.</summary>
    public void ForgetLog()
    {
        log.RemoveAll(entry => entry.Level != LogLevel.Error);
        log.TrimExcess();
    }

    /// <summary>Opens a scene and plays its first frame.</summary>
    public void Open(string scene)
    {
        App.Scenes.Load(scene);
        Step();
    }

    /// <summary>Opens a level as from the level grid; or opens it and restarts it, as after a failure.</summary>
    public void OpenLevel(string scene, bool reloaded)
    {
        opening = Frame == 0 ? () => OpenLevel(scene, reloaded) : null;
        Open(scene);
        var first = App.FindService<LevelParams>() ?? throw new PlayException($"{scene} did not open as a level");
        if (!reloaded)
            return;
        GlobalScenesManager.instance.reloadCurrentLevel();
        TryWaitUntil(() => first.IsDestroyed && App.Scenes.Name == scene);
    }

    /// <summary>Plays the script in the open level, and then on until that is won or lost.</summary>
    public void PlayToTheEnd(Script script, float lag = 0) => PlayToTheEnd(script, new PlayOptions { Lag = lag });

    public void PlayToTheEnd(Script script, PlayOptions options)
    {
        var start = Frame;
        script.Play(this, options with { IsOver = () => Referee.IsDecided });
        // A level may end in the middle of a drag; the finger comes off the glass with it, or the next tap is lost.
        if (App.Input.IsPointerHeld)
            Release();
        var left = options.Deadline is { } deadline ? deadline - (float)(Frame - start) / GameTime.FramesPerSecond : Patience;
        TryWaitUntil(() => Referee.IsDecided, Math.Min(left, Patience));
        foreach (var id in script.Expected)
        {
            if (!TryWaitUntil(() => App.Service<IGamesService>().ProgressOf(id) >= IGamesService.Complete, AnswerSeconds))
                throw new PlayException($"{id} is not earned");
        }
    }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            App.Step();
            Frame++;
            Stepped?.Invoke();

            // A server answers in real time, so while one is being asked the frames come no faster than in the window.
            if (App.Service<IWebClient>().IsBusy)
                Thread.Sleep(TimeSpan.FromSeconds(GameTime.Step));
        }
    }

    public void Wait(float seconds) => Step(Frames(seconds));

    /// <summary>
    /// Goes back so many frames, by playing the game again from its start with the same input: the same seed and input give the
    /// same run. Only a level that was opened first thing, and has been played through this class since, can go back.
    /// </summary>
    public void Rewind(int frames)
    {
        var reopen = opening is not null && ownsDataFolder
            ? opening
            : throw new PlayException("only a level played from its start, in a data folder of its own, can go back in time");
        var (history, until) = (input.ToArray(), Frame - frames);
        Stop();
        log.Clear();
        input.Clear();
        Start();
        Restarted?.Invoke();
        reopen();
        if (history is [var first, ..] && first.Frame < Frame)
            throw new PlayException("the level opened more slowly when it was played again");
        for (var next = 0; Frame < until; Step())
        {
            for (; next < history.Length && history[next].Frame == Frame; next++)
                Queue(history[next].What, history[next].Pixel);
        }
    }

    /// <summary>Plays until the condition holds. False if it did not within the time.</summary>
    public bool TryWaitUntil(Func<bool> condition, float seconds = Patience)
    {
        for (var left = Frames(seconds); !condition(); left--)
        {
            if (left <= 0)
                return false;
            Step();
        }
        return true;
    }

    /// <summary>The middle of the named object's touch box, or of the first one under it.</summary>
    public static Vector2 TouchPoint(string name)
    {
        var target = App.Scenes.Find(name) ?? throw new PlayException($"there is no active object '{name}'");
        var boxes = target.FindAllInChildren<TouchBox>(includeInactive: true);
        return (boxes.Find(box => box.IsLive) ?? boxes.FirstOrDefault())?.WorldCenter
            ?? throw new PlayException($"'{name}' has no touch box");
    }

    public void Tap(string name) => Tap(TouchPoint(name));

    /// <summary>A press and, a frame later, its release.</summary>
    public void Tap(Vector2 world)
    {
        Press(world);
        Release();
    }

    public void Press(string name) => Press(TouchPoint(name));

    public void Press(Vector2 world)
    {
        Queue(Happening.Press, PixelInWindow(world));
        Step();
    }

    public void Move(Vector2 world, float seconds = 0)
    {
        var (from, to) = (App.Input.PointerPixel, PixelInWindow(world));
        var frames = Math.Max(1, Frames(seconds));
        for (var frame = 1; frame <= frames; frame++)
        {
            Queue(Happening.Move, Vector2.Lerp(from, to, (float)frame / frames));
            Step();
        }
    }

    public void Release()
    {
        Queue(Happening.Release, App.Input.PointerPixel);
        Step();
    }

    public void Escape()
    {
        Queue(Happening.Back, default);
        Step();
    }

    /// <summary>Writes what the window would show to a PNG.</summary>
    public void Shot(string path)
    {
        App.MakeCurrent();
        Snapshot.Take().Save(path);
    }

    /// <summary>Prints the errors that were logged, and gives the exit code that they call for.</summary>
    internal int ReportErrors(string prefix = "")
    {
        Errors.ForEach(error => Console.Error.WriteLine(prefix + error.Message));
        return Errors.Count == 0 ? 0 : 1;
    }

    public virtual void Dispose()
    {
        if (isDisposed)
            return;
        isDisposed = true;
        Stop();
    }

    [MemberNotNull(nameof(App), nameof(Referee), nameof(DataFolder))]
    private void Start()
    {
        DataFolder = setup.DataFolder ?? Directory.CreateTempSubdirectory("tarko-").FullName;
        App = TarkoApp.Create(new AppOptions
        {
            Content = content,
            DataFolder = DataFolder,
            Seed = setup.Seed,
            SystemLanguage = setup.Language,
            WallClock = setup.WallClock,
            LogHandler = log.Add,
        });
        App.Screen.Resize(setup.Width, setup.Height);
        Referee = new Referee();
        Frame = 0;
    }

    private void Stop()
    {
        App.Dispose();
        if (ownsDataFolder)
            Directory.Delete(DataFolder, recursive: true);
    }

    private void Queue(Happening what, Vector2 pixel)
    {
        input.Add((Frame, what, pixel));
        Action<Vector2> queue = what switch
        {
            Happening.Press => App.Input.QueuePress,
            Happening.Move => App.Input.QueueMove,
            Happening.Release => App.Input.QueueRelease,
            _ => _ => App.Input.QueueBack(),
        };
        queue(pixel);
    }

    private static int Frames(float seconds) => (int)MathF.Round(seconds * GameTime.FramesPerSecond);

    private static Vector2 PixelInWindow(Vector2 world) =>
        Camera.Main.View.Contains(world)
            ? Camera.Main.ToPixel(world)
            : throw new PlayException(FormattableString.Invariant($"({world.X:0.##}, {world.Y:0.##}) is outside the window"));
}

using System.Collections.Concurrent;

namespace Tarko.Engine;

/// <summary>
/// One running game. The static members are doors to the app of the calling thread, so several games can run side by side.
/// </summary>
public sealed class App : IDisposable
{
    [ThreadStatic] private static App? current;

    private readonly AppOptions options;
    private readonly Log log = new();
    private readonly GameTime time = new();
    private readonly RandomSource random;
    private readonly TimeProvider wallClock;
    private readonly Screen screen = new();
    private readonly InputState input = new();
    private readonly SceneManager scenes = new();
    private readonly Lifecycle lifecycle = new();
    private readonly Scheduler scheduler = new();
    private readonly PhysicsWorld physics = new();
    private readonly Dictionary<Type, object> shared = [];
    private readonly ConcurrentQueue<Action> posted = new();
    private float physicsStepsOwed;

    public App(AppOptions options)
    {
        this.options = options;
        random = new RandomSource(options.Seed);
        wallClock = options.WallClock ?? new FrameClock(time);
        log.Written += options.LogHandler;
        MakeCurrent();
    }

    public static App Current => current ?? throw new InvalidOperationException("No game is running on this thread.");

    public static Log Log => Current.log;
    public static GameTime Time => Current.time;
    public static RandomSource Random => Current.random;
    public static TimeProvider WallClock => Current.wallClock;
    public static Screen Screen => Current.screen;
    public static InputState Input => Current.input;
    public static SceneManager Scenes => Current.scenes;
    public static PhysicsWorld Physics => Current.physics;
    public static Preferences Prefs => Shared<Preferences>();
    public static Localization Localization => Shared<Localization>();
    public static ContentLibrary Content => Current.options.Content;
    public static string DataFolder => Current.options.DataFolder;
    public static string SystemLanguage => Current.options.SystemLanguage;
    public static string Version => typeof(App).Assembly.GetName().Version!.ToString(3);

    internal static Lifecycle Lifecycle => Current.lifecycle;
    internal static Scheduler Scheduler => Current.scheduler;

    /// <summary>The game has asked to end; the window or the workbench does the ending.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>This game's one instance of a class, made on first use. What would be a static field lives in one of these.</summary>
    public static T Shared<T>() where T : class, new()
    {
        var shared = Current.shared;
        if (!shared.TryGetValue(typeof(T), out var instance))
            shared[typeof(T)] = instance = new T();
        return (T)instance;
    }

    /// <summary>What was last given to <see cref="Provide"/> for the type.</summary>
    public static T Service<T>() where T : class =>
        FindService<T>() ?? throw new InvalidOperationException($"No {typeof(T).Name} has been provided.");

    /// <summary>As <see cref="Service"/>, but null when there is none or it is a component that has been destroyed.</summary>
    public static T? FindService<T>() where T : class =>
        Current.shared.GetValueOrDefault(typeof(T)) is T service and not Component { IsDestroyed: true } ? service : null;

    public static void Provide<T>(T service) where T : class => Current.shared[typeof(T)] = service;

    public static void Quit() => Current.QuitRequested = true;

    public void MakeCurrent() => current = this;

    /// <summary>Runs the action at the start of the next frame. The one member that other threads may call.</summary>
    public void Post(Action action) => posted.Enqueue(action);

    /// <summary>Plays one frame of 1/60 s.</summary>
    public void Step()
    {
        MakeCurrent();
        scenes.OpenRequestedScene();
        time.Advance();
        RunPosted();
        lifecycle.StartPending();
        for (physicsStepsOwed += time.Scale; physicsStepsOwed >= 1; physicsStepsOwed--)
            StepPhysics();
        input.Deliver();
        lifecycle.Run(Phase.Frame);
        scheduler.Run();
        lifecycle.Run(Phase.LateFrame);
        lifecycle.StartPending();
        lifecycle.DestroyPending();
        FindService<Preferences>()?.Save();
    }

    /// <summary>Tells the game that its window has gained or lost the input focus.</summary>
    public void SetFocus(bool hasFocus) => Broadcast(component => component.OnAppFocus(hasFocus));

    /// <summary>Tells the game that its window has been minimised or brought back.</summary>
    public void SetPaused(bool paused) => Broadcast(component => component.OnAppPause(paused));

    public void Dispose()
    {
        Broadcast(component => component.OnAppQuit());
        scenes.DestroyEverything();
        foreach (var disposable in shared.Values.OfType<IDisposable>().Distinct().ToList())
            disposable.Dispose();
        current = null;
    }

    private void StepPhysics()
    {
        lifecycle.Run(Phase.PhysicsStep);
        physics.Step();
    }

    private void RunPosted()
    {
        for (var count = posted.Count; count > 0 && posted.TryDequeue(out var action); count--)
            Scheduler.Guard(null, action);
    }

    private void Broadcast(Action<Component> callback)
    {
        MakeCurrent();
        foreach (var component in scenes.FindAll<Component>())
            component.Guard(callback);
    }
}

namespace Tarko;

/// <summary>A core service that <see cref="GameCoreModuleLoader"/> sets up in the first scene.</summary>
public abstract class GameCoreModule : Component
{
    public SceneEvent OnReadySceneEvent = new();

    public Action? OnReady { get; set; }

    public abstract void Setup(Action onComplete);

    /// <summary>Tells the loader first, then the code that listens, then the scene.</summary>
    protected void ReportReady(Action onComplete)
    {
        onComplete();
        OnReady?.Invoke();
        OnReadySceneEvent.Invoke();

        // A module outlives the scene that waited for it.
        OnReadySceneEvent = new();
    }
}

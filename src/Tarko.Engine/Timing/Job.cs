namespace Tarko.Engine;

/// <summary>Something that goes on over several frames: a timed call, a routine or a tween.</summary>
public abstract class Job
{
    private protected Job(SceneObject? owner) => Owner = owner;

    public bool IsRunning { get; private set; } = true;

    internal SceneObject? Owner { get; }

    /// <summary>A job never takes two turns in one frame, nor one in the frame that made it.</summary>
    internal long LastTurn { get; set; } = App.Time.Frame;

    public void Cancel() => IsRunning = false;

    internal abstract void TakeTurn(GameTime time);
}

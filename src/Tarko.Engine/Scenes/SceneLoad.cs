namespace Tarko.Engine;

/// <summary>A scene change that has been asked for.</summary>
public sealed class SceneLoad
{
    internal const int BackgroundFrames = 3;

    internal SceneLoad(Func<SceneFile> scene) => Scene = scene;

    /// <summary>While false, a scene that is ready waits.</summary>
    public bool MayOpen { get; set; } = true;

    public bool IsReady => FramesLeft == 0;

    public bool IsDone { get; internal set; }

    internal Func<SceneFile> Scene { get; }

    internal int FramesLeft { get; set; }

    internal bool CountDown()
    {
        FramesLeft = Math.Max(0, FramesLeft - 1);
        return IsReady && MayOpen;
    }
}

namespace Tarko.Engine;

/// <summary>Counts frames. "Real" time ignores <see cref="Scale"/> but is still counted in frames, never read from a clock.</summary>
public sealed class GameTime
{
    public const int FramesPerSecond = 60;

    /// <summary>The length in seconds of one frame, and of one physics step.</summary>
    public const float Step = 1f / FramesPerSecond;

    private double scaledFrames;

    /// <summary>Game seconds per real second; 0 pauses the game.</summary>
    public float Scale { get; set => field = Math.Max(0, value); } = 1;

    /// <summary>The game seconds that this frame lasts.</summary>
    public float Delta { get; private set; } = Step;

    public long Frame { get; private set; }

    public double Now => scaledFrames / FramesPerSecond;

    public double RealNow => (double)Frame / FramesPerSecond;

    internal void Advance()
    {
        Frame++;
        scaledFrames += Scale;
        Delta = Step * Scale;
    }

    /// <summary>Forgives the rounding in a delay such as 0.8f, which would otherwise cost a frame.</summary>
    internal static bool HasReached(double now, double deadline) => now >= deadline - 1e-5;
}

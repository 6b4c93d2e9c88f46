namespace Tarko.Engine;

/// <summary>Keeps the mix from clipping. It holds the sound back by one block, and so can turn down smoothly before a peak.</summary>
internal sealed class Limiter
{
    public const float Ceiling = 0.95f;

    /// <summary>After a peak it lets go in about a fifth of a second.</summary>
    private const float RecoveryPerBlock = 5f * Voice.Block / Mixer.SampleRate;

    private readonly Vector2[] held = new Vector2[Voice.Block];
    private float heldLimit = 1;
    private float gain = 1;
    private float peakSinceTaken;

    /// <summary>Blocks that rose above the ceiling, and so were turned down.</summary>
    public long BlocksOver { get; private set; }

    /// <summary>The highest sample that came in since the last call. Only the thread that reads the mix may ask.</summary>
    public float TakePeak()
    {
        var peak = peakSinceTaken;
        peakSinceTaken = 0;
        return peak;
    }

    /// <summary>Takes the block, and leaves the one before it in its place.</summary>
    public void Exchange(Span<Vector2> block)
    {
        var sides = Vector2.Zero;
        foreach (var pair in block)
            sides = Vector2.Max(sides, Vector2.Abs(pair));
        var peak = Math.Max(sides.X, sides.Y);
        var limit = Ceiling / peak;
        var nextGain = Math.Min(float.Lerp(gain, 1, RecoveryPerBlock), Math.Min(heldLimit, limit));
        for (var i = 0; i < block.Length; i++)
            (block[i], held[i]) = (held[i] * (gain + (nextGain - gain) * i / block.Length), block[i]);
        (gain, heldLimit) = (nextGain, limit);
        peakSinceTaken = Math.Max(peakSinceTaken, peak);
        BlocksOver += peak > Ceiling ? 1 : 0;
    }
}

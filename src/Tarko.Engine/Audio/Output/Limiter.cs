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

    /// <summary>Blocks that rose above the ceiling, and so were turned down.</summary>
    public long BlocksOver { get; private set; }

    /// <summary>The highest sample that came in since it was last taken.</summary>
    public float Peak { get; private set; }

    public float TakePeak()
    {
        var peak = Peak;
        Peak = 0;
        return peak;
    }

    /// <summary>Takes the block, and leaves the one before it in its place.</summary>
    public void Exchange(Span<Vector2> block)
    {
        var peak = Vector2.Zero;
        foreach (var pair in block)
            peak = Vector2.Max(peak, Vector2.Abs(pair));
        var highest = Math.Max(peak.X, peak.Y);
        var limit = Ceiling / highest;
        var nextGain = Math.Min(float.Lerp(gain, 1, RecoveryPerBlock), Math.Min(heldLimit, limit));
        for (var i = 0; i < block.Length; i++)
            (block[i], held[i]) = (held[i] * (gain + (nextGain - gain) * i / block.Length), block[i]);
        (gain, heldLimit) = (nextGain, limit);
        Peak = Math.Max(Peak, highest);
        BlocksOver += highest > Ceiling ? 1 : 0;
    }
}

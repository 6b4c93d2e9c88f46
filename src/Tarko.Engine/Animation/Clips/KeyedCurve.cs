namespace Tarko.Engine;

/// <param name="Ease">How the value arrives at this key; null for smoothly.</param>
/// <param name="Jumps">The value stays as it was until this key's moment.</param>
internal readonly record struct Key(float Progress, KeyValue Value, Ease? Ease = null, bool Jumps = false);

/// <summary>Runs through its keys. Left to itself it flows through a key on the way, and comes to rest on one where it turns.</summary>
internal sealed class KeyedCurve : Curve
{
    private readonly Key[] keys;
    private readonly Vector4[] slopes;

    public KeyedCurve(IEnumerable<Key> keys)
    {
        this.keys = [.. keys];
        slopes = new Vector4[this.keys.Length];
        for (var i = 1; i < slopes.Length - 1; i++)
            slopes[i] = SlopeBetween(MeanSlopeTo(i), MeanSlopeTo(i + 1));
    }

    public override KeyValue At(float progress)
    {
        var next = 0;
        while (next < keys.Length && keys[next].Progress <= progress)
            next++;
        if (next == 0)
            return keys[0].Value;
        var from = keys[next - 1];
        if (next == keys.Length || keys[next].Jumps)
            return from.Value;

        var to = keys[next];
        var span = to.Progress - from.Progress;
        var t = (progress - from.Progress) / span;
        var numbers = Vector4.Lerp(from.Value.Numbers, to.Value.Numbers, to.Ease?.Apply(t) ?? t * t * (3 - 2 * t));
        if (to.Ease is null)
            numbers += span * t * (1 - t) * ((1 - t) * slopes[next - 1] - t * slopes[next]);
        return new KeyValue(numbers, t < 0.5f ? from.Value.Name : to.Value.Name);
    }

    // The harmonic mean never overshoots a key.
    private static Vector4 SlopeBetween(Vector4 before, Vector4 after)
    {
        var slope = Vector4.Zero;
        for (var i = 0; i < 4; i++)
            slope[i] = before[i] * after[i] > 0 ? 2 * before[i] * after[i] / (before[i] + after[i]) : 0;
        return slope;
    }

    private Vector4 MeanSlopeTo(int key) =>
        keys[key].Progress - keys[key - 1].Progress is > 0 and var span && !keys[key].Jumps
            ? (keys[key].Value.Numbers - keys[key - 1].Value.Numbers) / span
            : Vector4.Zero;
}

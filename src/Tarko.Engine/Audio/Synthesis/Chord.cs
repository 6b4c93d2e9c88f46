namespace Tarko.Engine;

/// <summary>A chord by its symbol, such as "F#m7". Accompaniments are written in its degrees, and so follow the harmony.</summary>
internal sealed record Chord(int Root, int Third, int Fifth, int? Seventh)
{
    public static Chord Read(string symbol, ContentNode where)
    {
        var rootLength = symbol is [_, '#' or 'b', ..] ? 2 : 1;
        var root = Phrase.PitchClass(symbol[..rootLength]);
        return (symbol[0] is >= 'A' and <= 'G' ? symbol[rootLength..] : null) switch
        {
            "" => new(root, 4, 7, null),
            "m" => new(root, 3, 7, null),
            "6" => new(root, 4, 7, 9),
            "7" => new(root, 4, 7, 10),
            "m7" => new(root, 3, 7, 10),
            "maj7" => new(root, 4, 7, 11),
            "sus" => new(root, 5, 7, null),
            "dim" => new(root, 3, 6, null),
            _ => throw where.Error($"'{symbol}' is not a chord"),
        };
    }

    /// <summary>The tones within the octave above a pitch, so that they move little from chord to chord.</summary>
    public IEnumerable<float> Folded(float lowest) =>
        new[] { 0, Third, Fifth, Seventh }.OfType<int>().Select(interval => Above(lowest, Root + interval));

    /// <summary>1 is the first root from the given pitch up, 8 the next, and so on. Null for any other degree.</summary>
    public float? Degree(int degree, float lowest) => Above(lowest, Root) + degree switch
    {
        1 => 0,
        3 => Third,
        5 => Fifth,
        7 => Seventh ?? 12,
        8 => 12,
        10 => Third + 12,
        12 => Fifth + 12,
        _ => (int?)null,
    };

    private static float Above(float lowest, int pitchClass) => lowest + ((pitchClass - lowest) % 12 + 12) % 12;
}

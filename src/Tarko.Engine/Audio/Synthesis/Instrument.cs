namespace Tarko.Engine;

/// <summary>How a note sounds: a set of sine partials and a band of noise under one envelope.</summary>
internal sealed class Instrument
{
    public Partial[] Partials = [];

    /// <summary>Adds this many whole multiples of the pitch, the n-th with the level 1 / n ^ <see cref="Slope"/>.</summary>
    public int Harmonics = 0;
    public float Slope = 1;

    /// <summary>How much sooner the n-th harmonic dies away, as on a string: its decay is divided by n to this power.</summary>
    public float Damping = 0;

    /// <summary>Seconds to full level.</summary>
    public float Attack = 0.004f;

    /// <summary>Seconds in which a held note sinks to about a third. Zero holds it level.</summary>
    public float Decay = 0;

    /// <summary>Seconds from the end of the note to silence.</summary>
    public float Release = 0.08f;

    /// <summary>The note starts this many semitones off (x) and finds its pitch in about so many seconds (y).</summary>
    public Vector2 Scoop = Vector2.Zero;

    /// <summary>Cycles a second (x) and depth in semitones (y).</summary>
    public Vector2 Vibrato = Vector2.Zero;

    /// <summary>Cycles a second (x) and depth from 0 to 1 (y).</summary>
    public Vector2 Tremolo = Vector2.Zero;

    public NoiseBand? Noise = null;

    /// <summary>Makes a voice: the vowels that shape the harmonics of a note which names none of its own.</summary>
    public string Vowels = "";

    /// <summary>The size of the voice's throat; a small one is brighter.</summary>
    public float Throat = 1;

    /// <summary>The listed partials and the harmonics together.</summary>
    internal Partial[] Spectrum => field ??=
    [
        .. Partials,
        .. Enumerable.Range(1, Harmonics).Select(n => new Partial(n, MathF.Pow(n, -Slope), Decay / MathF.Pow(n, Damping))),
    ];
}

/// <summary>One sine of a note, written "ratio level" or "ratio level decay".</summary>
internal readonly record struct Partial(float Ratio, float Level, float? Decay) : IContentValue<Partial>
{
    public static Partial Read(ContentNode node, ContentLibrary library) => node.Numbers() switch
    {
        [var ratio, var level] => new Partial(ratio, level, null),
        [var ratio, var level, var decay] => new Partial(ratio, level, decay),
        _ => throw node.Error("a partial is a ratio, a level and perhaps a decay"),
    };
}

/// <summary>Breath, hiss or the knock of a mallet: noise round a multiple of the note's pitch.</summary>
internal sealed class NoiseBand
{
    public float Level = 1;
    public float Ratio = 1;

    /// <summary>The filter's Q: 0.5 is a wash, 10 nearly a whistle.</summary>
    public float Focus = 1;

    /// <summary>In place of the instrument's own decay.</summary>
    public float? Decay = null;

    /// <summary>Breaks the noise into this many random grains a second: gravel, fire, sparks.</summary>
    public float Grains = 0;
}

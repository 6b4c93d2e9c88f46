/*
 * Renders one note into a buffer, a block at a time. AddTo works out pitch, level and formants for
 * the end of the block, then adds one sine for each partial of the instrument and, if it has one,
 * a band of noise. Phases, levels and filter state carry over from call to call, so the blocks
 * must be asked for in order. Samples are added to what the buffer holds, which lets voices be
 * mixed in it.
 */
namespace Tarko.Engine;

/// <summary>One note while it sounds. Pitch and levels are worked out once a block, and levels slide across it.</summary>
internal sealed class Voice
{
    /// <summary>Samples that are made at a time, about 3 ms.</summary>
    public const int Block = 128;

    private const float BlockSeconds = (float)Block / Mixer.SampleRate;
    private const float RadiansPerHertz = MathF.Tau / Mixer.SampleRate;
    private const float HighestHertz = 12000;
    private const float Inaudible = 0.0003f;
    private const float VibratoOnsetSeconds = 0.2f;

    private readonly Instrument instrument;
    /// <summary>
    /// The phase in radians and the level that each partial had reached at the end of the last
    /// block. Both start at 0, so a note slides in from silence.
    /// </summary>
    private readonly (float Phase, float Level)[] sines;
    private readonly RandomSource random;
    private int blocks;
    /// <summary>
    /// band and low are the memory of the band-pass, smoothed that of the low-pass after it.
    /// </summary>
    private float noiseLevel, grain, band, low, smoothed;

    public Voice(Note note, int seed)
    {
        Note = note;
        instrument = note.Instrument;
        sines = new (float, float)[instrument.Spectrum.Length];
        random = new RandomSource(seed);
    }

    public Note Note { get; }

    /// <summary>
    /// The last block is the first whose end reaches Note.Seconds. Envelope has fallen to 0 there,
    /// so the levels slide down to silence and do not stop with a click.
    /// </summary>
    public bool IsOver => blocks * BlockSeconds >= Note.Seconds;

    /// <summary>Adds the next <see cref="Block"/> samples to the buffer.</summary>
    public void AddTo(Span<float> buffer)
    {
        // Counted up first, so this is the time at the end of the block and never 0. AddNoise
        // relies on blocks being 1 during the first block.
        var time = ++blocks * BlockSeconds;
        var progress = Math.Min(1, time / Note.Hold);
        // Pitch 69 is 440 Hz and 12 more doubles it, so 81 gives 880 Hz.
        var hertz = 440 * MathF.Pow(2, (Pitch(time, progress) - 69) / 12);
        var level = Note.Level * Envelope(time);
        var formants = Note.Vowels is "" ? (Vector2?)null : Vowel.Formants(Note.Vowels, progress) / instrument.Throat;

        for (var i = 0; i < sines.Length; i++)
        {
            var partial = instrument.Spectrum[i];
            var partialHertz = hertz * partial.Ratio;
            // A partial that glides above the limit gets the target 0, so it fades out over a
            // block.
            var target = partialHertz > HighestHertz ? 0 : level * partial.Level * Decayed(time, partial.Decay);
            if (formants is { } mouth)
                target *= Vowel.Response(mouth, partialHertz);
            AddSine(buffer, ref sines[i], partialHertz * RadiansPerHertz, target);
        }
        if (instrument.Noise is { } noise)
            AddNoise(buffer, noise, Math.Min(HighestHertz, hertz * noise.Ratio), level * noise.Level * Decayed(time, noise.Decay));
    }

    private float Pitch(float time, float progress)
    {
        var pitches = Note.Pitches;
        // With three pitches and progress 0.75, place is 1.5, halfway from the second to the
        // third. At progress 1 the index is already the last, so the next one has to be capped.
        var place = progress * (pitches.Length - 1);
        var index = (int)place;
        var pitch = float.Lerp(pitches[index], pitches[Math.Min(index + 1, pitches.Length - 1)], place - index);
        // The note starts up to Scoop.X semitones off and closes in on its pitch, with Scoop.Y as
        // the time constant in seconds. The test also keeps a zero out of the division.
        if (instrument.Scoop.Y > 0)
            pitch += instrument.Scoop.X * MathF.Exp(-time / instrument.Scoop.Y);
        var depth = instrument.Vibrato.Y * Math.Min(1, time / VibratoOnsetSeconds);
        return pitch + depth * MathF.Sin(MathF.Tau * instrument.Vibrato.X * time);
    }

    private float Envelope(float time)
    {
        var rise = MathF.Sin(MathF.PI / 2 * Math.Min(1, time / instrument.Attack));
        // Falls from 1 to 0 over the last Release seconds and is squared below: halfway through
        // the release the level is a quarter.
        var left = Math.Clamp((Note.Seconds - time) / instrument.Release, 0, 1);
        var tremolo = 1 - instrument.Tremolo.Y * (1 - MathF.Cos(MathF.Tau * instrument.Tremolo.X * time)) / 2;
        return rise * left * left * tremolo;
    }

    // Counted from the end of the first block, so that the shortest knock still has its full level.
    private float Decayed(float time, float? ownDecay) =>
        (ownDecay ?? instrument.Decay) is > 0 and var decay ? MathF.Exp((BlockSeconds - time) / decay) : 1;

    private static void AddSine(Span<float> buffer, ref (float Phase, float Level) sine, float radiansPerSample, float target)
    {
        // Both ends of the slide are tested, so a partial that is fading out is still drawn down
        // to its target. The phase moves on even when nothing is drawn.
        if (Math.Max(sine.Level, target) > Inaudible)
        {
            var levelPerSample = (target - sine.Level) / Block;
            // Block is a multiple of the usual vector sizes of 4, 8 and 16 floats, so no samples
            // are left over. A change of Block must keep that.
            for (var i = 0; i < Block; i += Vector<float>.Count)
            {
                var slice = buffer[i..];
                var phases = Vector.CreateSequence(sine.Phase + i * radiansPerSample, radiansPerSample);
                var levels = Vector.CreateSequence(sine.Level + i * levelPerSample, levelPerSample);
                Vector.MultiplyAddEstimate(Vector.Sin(phases), levels, new Vector<float>(slice)).CopyTo(slice);
            }
        }
        // Wrapping the phase keeps it small, since a float would lose precision as it grew over a
        // long note.
        sine = ((sine.Phase + Block * radiansPerSample) % MathF.Tau, target);
    }

    /// <summary>White noise through a state-variable band-pass, then a low-pass that takes the hiss off its upper skirt.</summary>
    private void AddNoise(Span<float> buffer, NoiseBand noise, float hertz, float target)
    {
        if (noise.Grains > 0)
        {
            const float GrainLeftAfterBlock = 0.72f;
            // Grains is a rate per second, turned here into the chance of a new grain in this
            // block. The first block always starts one; otherwise the last grain fades by a fixed
            // factor per block.
            grain = random.Value() < noise.Grains * BlockSeconds || blocks == 1 ? random.Range(1f, 3f) : grain * GrainLeftAfterBlock;
            target *= grain;
        }
        // The tangent makes up for the way a digital filter bends frequencies, so that the band
        // lies at hertz.
        var tuning = MathF.Tan(hertz * RadiansPerHertz / 2);
        var scale = 1 / (1 + tuning * (tuning + 1 / noise.Focus));
        var smoothing = 1 - MathF.Exp(-2 * hertz * RadiansPerHertz);

        // A low or wide band comes out weaker; this evens that out.
        target /= MathF.Sqrt(tuning * noise.Focus);
        if (Math.Max(noiseLevel, target) > Inaudible)
        {
            for (var i = 0; i < Block; i++)
            {
                var passed = scale * (band + tuning * (2 * random.Value() - 1 - low));
                band = 2 * passed - band;
                low += 2 * tuning * passed;
                smoothed += smoothing * (passed - smoothed);
                buffer[i] += smoothed * (noiseLevel + (target - noiseLevel) * i / Block);
            }
        }
        noiseLevel = target;
    }
}

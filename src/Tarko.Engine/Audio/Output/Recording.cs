namespace Tarko.Engine;

/// <summary>Plays a sound effect from its samples, which are made once and kept. It waits in silence until they are.</summary>
/// <param name="speed">Samples of the recording per sample played.</param>
internal sealed class Recording(Sound sound, float speed) : ISampleSource
{
    /// <summary>
    /// Every effect is brought to this root mean square in its loudest <see cref="LoudnessWindow"/>, and kept under the
    /// <see cref="HighestPeak"/>. Both leave room for a few effects to meet over the music below the limiter.
    /// </summary>
    private const float CommonLoudness = 0.113f;
    private const int LoudnessWindow = Mixer.SampleRate / 10;
    internal const float HighestPeak = 0.44f;

    /// <summary>The ear favours treble, so in judging loudness 3 kHz counts about 3 dB more than the bass does.</summary>
    private const float TrebleWeight = 2;

    private readonly Task<short[]> making = sound.Samples;
    private double position;
    private bool hasLooped;

    public static short[] Make(Sound sound)
    {
        var samples = new float[((int)(sound.Seconds * Mixer.SampleRate) / Voice.Block + 3) * Voice.Block];
        for (var i = 0; i < sound.Notes.Length; i++)
        {
            var voice = new Voice(sound.Notes[i], seed: i);
            for (var at = (int)(voice.Note.Start * Mixer.SampleRate); !voice.IsOver; at += Voice.Block)
                voice.AddTo(samples.AsSpan(at, Voice.Block));
        }
        var gain = sound.Volume * Math.Min(CommonLoudness / Loudness(samples), HighestPeak / samples.Max(Math.Abs));
        return Array.ConvertAll(samples, sample => short.CreateSaturating(sample * gain * short.MaxValue));
    }

    public bool AddTo(Span<Vector2> block)
    {
        if (!making.IsCompletedSuccessfully)
            return !making.IsFaulted;
        var samples = making.Result;
        var period = sound.LoopSeconds * Mixer.SampleRate ?? double.PositiveInfinity;
        foreach (ref var pair in block)
        {
            // In a loop, the tail of the pass before overlaps the start of this one.
            pair += new Vector2(At(samples, position) + (hasLooped ? At(samples, position + period) : 0));
            position += speed;
            if (position >= period)
                (position, hasLooped) = (position - period, true);
        }
        return sound.LoopSeconds is not null || position < samples.Length;
    }

    private static float At(short[] samples, double place) =>
        place < samples.Length - 1 ? float.Lerp(samples[(int)place], samples[(int)place + 1], (float)(place % 1)) / short.MaxValue : 0;

    private static float Loudness(float[] samples)
    {
        double Energy(int i) => i < 1 ? 0 : Math.Pow(samples[i] + TrebleWeight * (samples[i] - samples[i - 1]), 2);

        double energy = 0, most = 0;
        for (var i = 0; i < samples.Length; i++)
        {
            energy += Energy(i) - Energy(i - LoudnessWindow);
            most = Math.Max(most, energy);
        }
        return (float)Math.Sqrt(most / LoudnessWindow);
    }
}

namespace Tarko.Workbench;

/// <summary>Measures the mixer's samples, in decibels below full scale.</summary>
public sealed class SoundLevels(short[] samples)
{
    private const int SamplesPerSecond = 2 * Mixer.SampleRate;

    public double Seconds => (double)samples.Length / SamplesPerSecond;

    public double Peak => Decibels(samples.Max(sample => Math.Abs((int)sample)));

    public double Mean => RootMeanSquare(samples);

    /// <summary>Integrated loudness in LUFS, as a broadcast meter gives it.</summary>
    public double Loudness => Workbench.Loudness.Integrated(samples);

    /// <summary>The level of the loudest tenth of a second.</summary>
    public double Loudest => samples.Chunk(SamplesPerSecond / 10).Max(RootMeanSquare);

    /// <summary>The level of the quietest half second.</summary>
    public double Quietest => samples.Chunk(SamplesPerSecond / 2).Min(RootMeanSquare);

    /// <summary>The greatest leap from one sample to the next on the same side, which is what a click is.</summary>
    public double Leap => Decibels(samples.Zip(samples.Skip(2), (from, to) => Math.Abs(to - from)).Max());

    public SoundLevels Between(double fromSeconds, double toSeconds) =>
        new(samples[(2 * (int)(fromSeconds * Mixer.SampleRate))..Math.Min(samples.Length, 2 * (int)(toSeconds * Mixer.SampleRate))]);

    private static double RootMeanSquare(short[] part) => Decibels(Math.Sqrt(part.Average(sample => (double)sample * sample)));

    private static double Decibels(double amplitude) => 20 * Math.Log10(amplitude / short.MaxValue);
}

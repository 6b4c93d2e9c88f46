namespace Tarko.Tests;

public sealed class LoudnessTests
{
    private const double Silence = double.NegativeInfinity;

    // The same signals measure the same on a broadcast meter.
    [Theory]
    [InlineData(1000, 3, Silence, 0, -20.0)]
    [InlineData(3000, 3, Silence, 0, -16.9)]
    [InlineData(10000, 3, Silence, 0, -16.6)]
    [InlineData(40, 3, Silence, 0, -26.3)]
    [InlineData(1000, 0.1, Silence, 0, -26.0)] // as if padded to a block of 400 ms
    [InlineData(1000, 1, Silence, 4, -20.7)] // silence is left out
    [InlineData(1000, 2, -20, 2, -20.3)] // so are blocks far below the rest
    public void A_tone_has_the_loudness_of_a_broadcast_meter(
        int hertz, double seconds, double then, double thenSeconds, double lufs)
    {
        // At a tenth of full scale on both sides, and then so many decibels lower.
        var samples = new short[2 * (int)((seconds + thenSeconds) * Mixer.SampleRate)];
        for (var i = 0; i < samples.Length / 2; i++)
        {
            var time = (double)i / Mixer.SampleRate;
            var level = 0.1 * Math.Pow(10, (time < seconds ? 0 : then) / 20);
            samples[2 * i] = samples[2 * i + 1] = (short)(level * Math.Sin(2 * Math.PI * hertz * time) * short.MaxValue);
        }

        Assert.Equal(lufs, Loudness.Integrated(samples), tolerance: 0.1);
    }
}

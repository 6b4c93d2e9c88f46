using static System.FormattableString;

namespace Tarko.Workbench;

/// <summary>What one effect comes to in the mixer, with its room echo.</summary>
public sealed record EffectLevels(Sound Sound, short[] Samples, double Loudness, double Peak, double StartPeak, double EndLeap);

/// <summary>
/// Holds every effect to the same loudness, give or take <see cref="MostLoudnessUnits"/> from the middle one, and to a
/// clean start and end without clipping.
/// </summary>
public static class EffectCheck
{
    public const double MostLoudnessUnits = 4;

    /// <summary>Beds that run on under the play while other things happen, and so are meant to sit lower.</summary>
    public static readonly IReadOnlyList<string> QuietLoops = ["Flower_Moving", "Stone_Moving"];

    private const double HighestPeak = -2;
    private const double HighestStart = -32;
    private const double HighestEndLeap = -36;
    private const float EchoSeconds = 1;

    /// <summary>A loop is heard for this many passes.</summary>
    private const int LoopPasses = 3;

    /// <summary>The first samples: a sound that starts at once would leap from silence here.</summary>
    private const double StartSeconds = 0.0001;

    public static List<EffectLevels> Measure(IEnumerable<Sound> sounds) =>
        [.. sounds.AsParallel().AsOrdered().Select(Measure)];

    public static EffectLevels Measure(Sound sound)
    {
        var seconds = sound.LoopSeconds * LoopPasses ?? sound.Seconds + EchoSeconds;
        var samples = Mixer.Render(sound, seconds);
        var levels = new SoundLevels(samples);
        return new EffectLevels(
            sound, samples, levels.Loudness, levels.Peak, levels.Between(0, StartSeconds).Peak,
            sound.LoopSeconds is null ? levels.Between(sound.Seconds - 0.002, sound.Seconds + 0.02).Leap : double.NegativeInfinity);
    }

    public static double Median(IReadOnlyList<EffectLevels> effects)
    {
        var sorted = effects.Select(effect => effect.Loudness).Order().ToList();
        return (sorted[(sorted.Count - 1) / 2] + sorted[sorted.Count / 2]) / 2;
    }

    /// <summary>A line for each thing that is wrong with an effect.</summary>
    public static IEnumerable<string> Problems(IReadOnlyList<EffectLevels> effects)
    {
        var median = Median(effects);
        foreach (var (sound, _, loudness, peak, start, end) in effects)
        {
            var off = loudness - median;
            if (off > MostLoudnessUnits || (off < -MostLoudnessUnits && !QuietLoops.Contains(sound.Name)))
            {
                yield return Invariant(
                    $"{sound.Name} is {Math.Abs(off):0.0} LU {(off > 0 ? "louder" : "quieter")} than the middle effect ({loudness:0.0} LUFS against {median:0.0})");
            }
            if (peak > HighestPeak)
                yield return Invariant($"{sound.Name} peaks at {peak:0.0} dB");
            if (start > HighestStart)
                yield return Invariant($"{sound.Name} starts with a click of {start:0.0} dB");
            if (end > HighestEndLeap)
                yield return Invariant($"{sound.Name} ends with a click of {end:0.0} dB");
        }
    }
}

using static System.FormattableString;

namespace Tarko.Workbench;

/// <summary>What one effect comes to in the mixer, with the room's echo; levels in LUFS and decibels below full scale.</summary>
public sealed record EffectLevels(Sound Sound, short[] Samples, double Loudness, double Peak, double StartPeak, double EndLeap);

/// <summary>
/// Holds every effect to the same loudness, give or take <see cref="MostLoudnessUnits"/> from the middle one, and to a
/// clean start and end without clipping.
/// </summary>
public static class EffectCheck
{
    public const double MostLoudnessUnits = 4;

    /// <summary>How far an effect's volume and echo may lift its peak above the ceiling that effects are brought under.
    /// The room that the mix leaves below its limiter is reckoned with peaks no higher.</summary>
    private const double PeakAboveCeiling = 1.5;

    /// <summary>The first samples, in which a sound that started at once would leap from silence; and the last, with
    /// the echo just after them, in which one that stopped short would.</summary>
    private const double StartSeconds = 0.0001, EndBefore = 0.002, EndAfter = 0.02;

    /// <summary>Below the ceiling that effects are brought under: as quiet as the first samples of an attack are, and
    /// as small as the steps from sample to sample are at the end, where only the room's echo is left.</summary>
    private const double StartBelowCeiling = 29, EndLeapBelowCeiling = 33;

    private const float EchoSeconds = 1;

    /// <summary>A loop is heard for this many passes.</summary>
    private const int LoopPasses = 3;

    /// <summary>Beds that run on under the play while other things happen, and so are meant to sit lower.</summary>
    public static readonly IReadOnlyList<string> QuietLoops = ["Flower_Moving", "Stone_Moving"];

    private static readonly double Ceiling = 20 * Math.Log10(Mixer.EffectCeiling);

    public static List<EffectLevels> Measure(IEnumerable<Sound> sounds) =>
        [.. sounds.AsParallel().AsOrdered().Select(Measure)];

    public static EffectLevels Measure(Sound sound)
    {
        var samples = Mixer.Render(sound, sound.LoopSeconds * LoopPasses ?? sound.Seconds + EchoSeconds);
        var levels = new SoundLevels(samples);
        var ending = levels.Between(sound.Seconds - EndBefore, sound.Seconds + EndAfter);
        return new EffectLevels(
            sound, samples, levels.Loudness, levels.Peak, levels.Between(0, StartSeconds).Peak,
            sound.LoopSeconds is null ? ending.Leap : double.NegativeInfinity);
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
                var side = off > 0 ? "louder" : "quieter";
                yield return Invariant(
                    $"{sound.Name} is {Math.Abs(off):0.0} LU {side} than the middle one, at {loudness:0.0} LUFS to {median:0.0}");
            }
            if (peak > Ceiling + PeakAboveCeiling)
                yield return Invariant($"{sound.Name} peaks at {peak:0.0} dB, {peak - Ceiling:0.0} dB over the effects' ceiling");
            if (start > Ceiling - StartBelowCeiling)
                yield return Invariant($"{sound.Name} starts with a click of {start:0.0} dB");
            if (end > Ceiling - EndLeapBelowCeiling)
                yield return Invariant($"{sound.Name} ends with a click of {end:0.0} dB");
        }
    }
}

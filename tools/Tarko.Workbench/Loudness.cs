namespace Tarko.Workbench;

/// <summary>
/// Integrated loudness as broadcast meters give it, in LUFS: each side weighted as the ear hears (a shelf that lifts the
/// treble by 4 dB and a cut below 38 Hz), the mean square taken in blocks of 400 ms that overlap by three quarters, and
/// the blocks averaged over those that are neither silence nor more than 10 LU below the rest.
/// </summary>
public static class Loudness
{
    private const double BlockSeconds = 0.4;
    private const int BlocksPerWindow = 4;

    /// <summary>Blocks quieter than this count as silence.</summary>
    private const double AbsoluteGate = -70;

    /// <summary>Blocks more than this far below the mean of the audible ones are left out.</summary>
    private const double RelativeGate = -10;

    /// <summary>Takes off the 0.691 dB by which the weighting lifts 1 kHz, so that a full-scale sine of 1 kHz on both sides
    /// measures 0 LUFS.</summary>
    private const double Offset = -0.691;

    /// <summary>The loudness of interleaved left and right samples. A sound shorter than one block is measured as if padded
    /// with silence to a block's length: the ear sums a short sound's energy over about that long.</summary>
    public static double Integrated(short[] samples)
    {
        var pairs = samples.Length / 2;
        var hop = (int)(BlockSeconds * Mixer.SampleRate) / BlocksPerWindow;
        var hops = Math.Max(BlocksPerWindow, (pairs + hop - 1) / hop);

        // The weighted energy of each hop, both sides summed; a block is four hops in a row.
        var energy = new double[hops];
        foreach (var side in new[] { 0, 1 })
        {
            var weighting = new Weighting();
            for (var i = 0; i < pairs; i++)
                energy[i / hop] += Math.Pow(weighting.Next(samples[2 * i + side] / (double)short.MaxValue), 2);
        }
        var blocks = Enumerable.Range(0, hops - BlocksPerWindow + 1)
            .Select(first => energy[first..(first + BlocksPerWindow)].Sum() / (BlocksPerWindow * hop))
            .ToList();

        var audible = blocks.FindAll(block => Lufs(block) > AbsoluteGate);
        if (audible.Count == 0)
            return double.NegativeInfinity;
        var gate = Lufs(audible.Average()) + RelativeGate;
        return Lufs(audible.Where(block => Lufs(block) > gate).Average());
    }

    private static double Lufs(double meanSquare) => Offset + 10 * Math.Log10(meanSquare);

    /// <summary>The two filters of the weighting, worked out for the mixer's rate from their corner, gain and Q.</summary>
    private sealed class Weighting
    {
        private const double ShelfHertz = 1681.974450955533;
        private const double ShelfDecibels = 3.999843853973347;
        private const double ShelfQ = 0.7071752369554196;
        private const double CutHertz = 38.13547087602444;
        private const double CutQ = 0.5003270373238773;

        private static readonly Biquad.Terms Shelf = ShelfTerms();
        private static readonly Biquad.Terms Cut = CutTerms();

        private Biquad shelf = new(Shelf), cut = new(Cut);

        public double Next(double sample) => cut.Next(shelf.Next(sample));

        private static Biquad.Terms ShelfTerms()
        {
            var k = Math.Tan(Math.PI * ShelfHertz / Mixer.SampleRate);
            var high = Math.Pow(10, ShelfDecibels / 20);
            var band = Math.Pow(high, 0.4996667741545416);
            var a0 = 1 + k / ShelfQ + k * k;
            return new(
                (high + band * k / ShelfQ + k * k) / a0, 2 * (k * k - high) / a0, (high - band * k / ShelfQ + k * k) / a0,
                2 * (k * k - 1) / a0, (1 - k / ShelfQ + k * k) / a0);
        }

        private static Biquad.Terms CutTerms()
        {
            var k = Math.Tan(Math.PI * CutHertz / Mixer.SampleRate);
            var a0 = 1 + k / CutQ + k * k;
            return new(1, -2, 1, 2 * (k * k - 1) / a0, (1 - k / CutQ + k * k) / a0);
        }
    }

    private struct Biquad(Biquad.Terms terms)
    {
        private double x1, x2, y1, y2;

        public double Next(double x)
        {
            var y = terms.B0 * x + terms.B1 * x1 + terms.B2 * x2 - terms.A1 * y1 - terms.A2 * y2;
            (x2, x1, y2, y1) = (x1, x, y1, y);
            return y;
        }

        public readonly record struct Terms(double B0, double B1, double B2, double A1, double A2);
    }
}

namespace Tarko.Engine;

/// <summary>A small warm room: eight delay lines that feed one another and lose their treble as they go round.</summary>
internal sealed class Reverb
{
    /// <summary>Until an echo has sunk by 60 dB.</summary>
    private const float DecaySeconds = 1.3f;
    private const float TrebleKept = 0.45f;

    /// <summary>Keeps a dying echo from sinking to denormal numbers, which are very slow.</summary>
    private const float Floor = 1e-12f;

    // Prime lengths, so that no two echoes keep coinciding.
    private readonly Line[] lines = [new(601), new(887), new(1171), new(1447), new(1733), new(2039), new(2381), new(2749)];

    public void AddTo(Span<Vector2> mix, ReadOnlySpan<Vector2> heard)
    {
        for (var i = 0; i < mix.Length; i++)
        {
            float left = 0, right = 0;
            for (var n = 0; n < lines.Length; n += 2)
            {
                left += lines[n].Read();
                right += lines[n + 1].Read();
            }
            var shared = (left + right) * 2 / lines.Length - Floor;
            for (var n = 0; n < lines.Length; n += 2)
            {
                var sign = n % 4 == 0 ? 1 : -1;
                lines[n].Write(lines[n + 1].Output - shared + sign * heard[i].X);
                lines[n + 1].Write(lines[n].Output - shared + sign * heard[i].Y);
            }
            mix[i] += new Vector2(left, right);
        }
    }

    private sealed class Line(int length)
    {
        private readonly float[] samples = new float[length];
        private readonly float feedback = MathF.Pow(0.001f, length / (DecaySeconds * Mixer.SampleRate));
        private int place;

        public float Output { get; private set; }

        public float Read() => Output += TrebleKept * (samples[place] * feedback - Output);

        public void Write(float sample)
        {
            samples[place] = sample;
            place = (place + 1) % samples.Length;
        }
    }
}

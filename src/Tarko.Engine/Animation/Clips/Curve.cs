namespace Tarko.Engine;

/// <summary>A value over an animation's progress from 0 to 1. Knowing no seconds, it can be reused at any length.</summary>
internal abstract class Curve
{
    public abstract KeyValue At(float progress);
}

internal sealed class ReversedCurve(Curve forward) : Curve
{
    public override KeyValue At(float progress) => forward.At(1 - progress);
}

/// <summary>Runs a curve so many times between two moments, starting <paramref name="phase"/> of the way in.</summary>
internal sealed class RepeatedCurve(Curve once, float times, float phase = 0, float from = 0, float to = 1) : Curve
{
    public override KeyValue At(float progress)
    {
        var passes = Math.Clamp((progress - from) / (to - from), 0, 1) * times + phase;
        var within = passes - MathF.Floor(passes);

        // When the last pass is over the curve stays at its end.
        return once.At(within == 0 && progress >= to ? 1 : within);
    }
}

internal enum WaveShape { Sway, Pulse, Hop, Ramp, Wobble }

/// <summary>A regular movement away from the rest value.</summary>
internal sealed class WaveCurve(WaveShape shape, Vector4 rest, Vector4 size, float swings) : Curve
{
    public override KeyValue At(float progress) => new(rest + size * shape switch
    {
        WaveShape.Sway => MathF.Sin(MathF.Tau * progress),
        WaveShape.Pulse => (1 - MathF.Cos(MathF.Tau * progress)) / 2,
        WaveShape.Hop => 4 * progress * (1 - progress),
        WaveShape.Wobble => MathF.Sin(MathF.Tau * swings * progress) * (1 - progress),
        _ => progress,
    });
}

/*
 * Maps linear progress to eased progress, computing only the In curves directly and deriving the
 * rest from them.
 */
namespace Tarko.Engine;

/// <summary>
/// The order matters: Apply subtracts 1 from an Out or 2 from an InOut to reach its In.
/// </summary>
public enum Ease
{
    Linear,
    InSine, OutSine, InOutSine,
    InQuad, OutQuad, InOutQuad,
    InCubic, OutCubic, InOutCubic,
    InQuart, OutQuart, InOutQuart,
    InBack, OutBack, InOutBack,
}

public static class Easing
{
    /// <summary>
    /// Makes InBack dip below 0 first, to about -0.088 at t = 0.5.
    /// </summary>
    private const float Overshoot = 1.70158f;

    /// <summary>Bends a progress from 0 to 1.</summary>
    public static float Apply(this Ease ease, float t) => ease switch
    {
        Ease.InSine => 1 - MathF.Cos(t * MathF.PI / 2),
        Ease.InQuad => t * t,
        Ease.InCubic => t * t * t,
        Ease.InQuart => t * t * t * t,
        Ease.InBack => t * t * ((Overshoot + 1) * t - Overshoot),

        // The other two of each family are mirror images of its first.
        Ease.OutSine or Ease.OutQuad or Ease.OutCubic or Ease.OutQuart or Ease.OutBack => 1 - (ease - 1).Apply(1 - t),
        Ease.InOutSine or Ease.InOutQuad or Ease.InOutCubic or Ease.InOutQuart or Ease.InOutBack =>
            t < 0.5f ? (ease - 2).Apply(2 * t) / 2 : 1 - (ease - 2).Apply(2 - 2 * t) / 2,
        _ => t,
    };
}

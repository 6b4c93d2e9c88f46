namespace Tarko;

/// <summary>Draws the eye to an arrow: its glow swells and fades, three times over.</summary>
public sealed class ArrowAnimation : Component
{
    private const int Pulses = 3;
    private const float BrightestGlow = 0.8f;

    public required Opacity whiteTrail;

    /// <summary>Seconds to a pulse.</summary>
    public float time = 0.5f;

    public float maxScale = 1.2f;

    public void Animate(Action onComplete)
    {
        var glow = whiteTrail.Owner;
        Tween.CancelAll(glow);
        glow.LocalScale = Vector2.One;
        Tween.Scale(glow, new Vector2(maxScale), time).Eased(Ease.OutSine).Repeated(Pulses);
        Tween.Value(glow, BrightestGlow, 0, time, alpha => whiteTrail.Alpha = alpha)
            .Eased(Ease.OutQuart).Repeated(Pulses).Then(onComplete);
    }
}

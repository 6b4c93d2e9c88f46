/*
 * Runs a clock through a rest, a moving phase and a second rest, then starts it over. The clock
 * gives a progress from 0 to 1, which becomes a sine wave that offsets the pose stored at start,
 * so nothing adds up between frames.
 */
namespace Tarko;

/// <summary>Draws the eye to its object: a rest, a few waves of motion, another rest, over and over.</summary>
public sealed class UISimpleAnimations : Component
{
    public Style animationStyle;
    public int waveCount = 2;

    /// <summary>Of the moving phase, in seconds.</summary>
    public float duration = 0.5f;

    public float pauseBefore = 0.5f;
    public float pauseAfter = 2;

    /// <summary>Degrees when rotating, units when shaking, the widest factor when squeezing.</summary>
    public float amplitude = 1;

    private float animationTime;
    private Vector3 initialPosition;
    private Vector2 initialScale;
    private float initialRotation;

    public enum Style { None, Rotating, Shaking, Squeezing }

    /// <summary>
    /// Clamping makes the rests: by default 0 until 0.5 s, 0.5 at 0.75 s, and 1 from 1 s on.
    /// </summary>
    private float animationValue => Math.Clamp((animationTime - pauseBefore) / duration, 0, 1);

    protected override void OnLoaded()
    {
        if (duration <= 0)
            throw new ContentException("the motion must take some time", nameof(duration));
    }

    protected override void OnStart() =>
        (initialPosition, initialRotation, initialScale) = (Owner.LocalPosition, Owner.LocalRotation, Owner.LocalScale);

    protected override void OnFrame()
    {
        animationTime += App.Time.Delta;
        if (animationTime > pauseBefore + duration + pauseAfter)
            animationTime = 0;

        // Whole waves end at about zero, so the second rest holds the initial pose.
        var wave = MathF.Sin(animationValue * waveCount * MathF.Tau);
        switch (animationStyle)
        {
            case Style.Rotating:
                Owner.LocalRotation = initialRotation + amplitude * wave;
                break;
            case Style.Shaking:
                Owner.LocalPosition = initialPosition + amplitude * wave * Vector3.UnitX;
                break;
            case Style.Squeezing:
                // Amplitude 1.2 swings the width between 0.8 and 1.2, and dividing the height by
                // it keeps the area. Amplitude must lie between 0 and 2, exclusive, to keep the
                // width above zero.
                var width = (amplitude - 1) * wave + 1;
                Owner.LocalScale = new Vector2(initialScale.X * width, initialScale.Y / width);
                break;
        }
    }
}

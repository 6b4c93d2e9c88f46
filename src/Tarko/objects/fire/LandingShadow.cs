namespace Tarko;

/// <summary>
/// The shadow that marks where a falling thing will land: it fades in, pulses to catch the eye while the thing waits, and
/// fades out as it falls. Its host runs the fades, so that they stop with it.
/// </summary>
public sealed class LandingShadow(Component host, Sprite sprite)
{
    private const float FadePerFrame = 0.05f;
    private const float PulsePerFrame = 0.01f;
    private const float PalestPulse = 0.7f;

    public Sprite Sprite => sprite;

    public void Show()
    {
        (sprite.Color, sprite.Alpha) = (Color.Black, 0);
        sprite.Owner.SetActive(true);
        host.StartRoutine(fadeIn);
    }

    public void FadeOut()
    {
        host.StopRoutine(fadeIn);
        host.StopRoutine(pulse);
        host.StartRoutine(fadeOut);
    }

    public void Hide()
    {
        host.StopRoutine(fadeIn);
        host.StopRoutine(pulse);
        host.StopRoutine(fadeOut);
        sprite.Owner.SetActive(false);
    }

    private Routine fadeIn()
    {
        for (; sprite.Alpha < 1; sprite.Alpha += FadePerFrame)
            yield return Wait.Frame;
        host.StartRoutine(pulse);
    }

    private Routine pulse()
    {
        while (true)
        {
            for (; sprite.Alpha > PalestPulse; sprite.Alpha -= PulsePerFrame)
                yield return Wait.Frame;
            for (; sprite.Alpha < 1; sprite.Alpha += PulsePerFrame)
                yield return Wait.Frame;
        }
    }

    private Routine fadeOut()
    {
        for (sprite.Color = Color.Black; sprite.Alpha > 0; sprite.Alpha -= FadePerFrame)
            yield return Wait.Frame;
    }
}

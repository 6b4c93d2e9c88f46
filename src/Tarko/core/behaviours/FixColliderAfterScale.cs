namespace Tarko;

/// <summary>Switches its object's touch box off for one frame, a frame after being enabled, so that it is taken up afresh.</summary>
public sealed class FixColliderAfterScale : Component
{
    private TouchBox? switchedOff;

    protected override void OnEnable()
    {
        if (Owner.Find<TouchBox>() is { } box)
            StartRoutine(Blink, box);
    }

    // Hidden in that very frame, the button must not stay deaf.
    protected override void OnDisable() => SwitchBackOn();

    private Routine Blink(TouchBox box)
    {
        yield return Wait.Frame;
        box.Enabled = false;
        switchedOff = box;
        yield return Wait.Frame;
        SwitchBackOn();
    }

    private void SwitchBackOn()
    {
        switchedOff?.Enabled = true;
        switchedOff = null;
    }
}

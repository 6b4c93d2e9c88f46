namespace Tarko;

/// <summary>Pauses the game while it is enabled, unless something else has already changed the time scale.</summary>
public sealed class TimeScaleToZero : Component
{
    private bool setByMe;

    protected override void OnEnable()
    {
        setByMe = App.Time.Scale == 1;
        if (setByMe)
            App.Time.Scale = 0;
    }

    protected override void OnDisable()
    {
        if (setByMe)
            App.Time.Scale = 1;
    }
}

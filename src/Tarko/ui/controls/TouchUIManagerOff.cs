namespace Tarko;

/// <summary>Nothing can be tapped while this is enabled. Touches that were off already stay off afterwards.</summary>
public sealed class TouchUIManagerOff : Component
{
    private bool disabledByMe;

    protected override void OnEnable() => (disabledByMe, App.Input.TouchEnabled) = (App.Input.TouchEnabled, false);

    protected override void OnDisable()
    {
        if (disabledByMe)
            App.Input.TouchEnabled = true;
    }
}

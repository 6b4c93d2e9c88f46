namespace Tarko;

/// <summary>Asks for the whole screen, once.</summary>
public sealed class HideStatusBar : Component
{
    protected override void OnStart() => App.Service<IAndroidBridge>().EnterImmersiveMode();
}

namespace Tarko;

/// <summary>Keeps a screen that can be turned on its side, either way up.</summary>
public sealed class Orientation : Component
{
    protected override void OnCreate() => App.Screen.Orientations = ScreenOrientations.LandscapeLeft;

    protected override void OnStart() => App.Screen.Orientations = ScreenOrientations.LandscapeLeft | ScreenOrientations.LandscapeRight;
}

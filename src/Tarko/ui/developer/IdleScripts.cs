/*
 * Gives scenes component types to hold, none of which overrides a lifecycle method, so nothing
 * here starts by itself. Code runs only when a caller asks for the interstitial or reads the demo
 * settings.
 */
namespace Tarko;

// Test scripts that a scene may hold, and that do nothing.

public sealed class TestInterstitial : Component
{
    public bool IsMENU;
    public TouchItem? uiitem;

    public void showad() => Free2PlayManager.instance.ShowInterstitialAdMainMenu();
}

public sealed class TestApplovin : Component
{
    public bool video;
    public TouchItem? item;
}

public sealed class DebugCanvasWins : Component
{
    public CanvasWins winName;
}

public sealed class @testscriptwhile : Component
{
    /// <summary>
    /// Looked up in the current platform settings at each read, so no copy is kept here.
    /// </summary>
    public string ServiceId => PlatformSettings.Current.Demo.ServiceId;

    public string SecretKey => PlatformSettings.Current.Demo.SecretKey;
}

public sealed class CameraScreenshot : Component;

public sealed class @guirtr : Component;

public sealed class ICloudTarkoTest : Component;

public sealed class LevelFirstScript : Component;

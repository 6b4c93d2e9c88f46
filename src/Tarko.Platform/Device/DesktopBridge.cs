using System.Security.Cryptography;

namespace Tarko.Platform;

internal sealed class DesktopBridge(PlatformSettings settings) : IAndroidBridge
{
    private const string IdKey = "AdvertisingId";

    private bool hasChosenScreenMode;

    public string FilesFolder => Path.Combine(App.DataFolder, "files");

    public string AdvertisingId
    {
        get
        {
            // Made from the moment of first use, so that it takes nothing from the game's random numbers.
            if (!App.Prefs.Has(IdKey))
            {
                var hash = SHA256.HashData(BitConverter.GetBytes(App.WallClock.GetUtcNow().UtcTicks));
                App.Prefs.SetString(IdKey, new Guid(hash.AsSpan(0, 16)).ToString());
            }
            return App.Prefs.GetString(IdKey);
        }
    }

    // The game asks again whenever it regains the focus, but a player who has left full screen means to stay out of it.
    public void EnterImmersiveMode()
    {
        if (!hasChosenScreenMode && settings.FullScreen)
            App.Screen.FullScreen = true;
        hasChosenScreenMode = true;
    }
}

using System.Buffers.Binary;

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
            // Made from the moment of first use, so that it takes nothing from the game's random numbers. It needs no secrecy,
            // only to differ between players, so it is mixed here rather than by a cryptographic library that the game would
            // load for this alone, at some 5 MB.
            if (!App.Prefs.Has(IdKey))
            {
                var moment = (ulong)App.WallClock.GetUtcNow().UtcTicks;
                Span<byte> id = stackalloc byte[16];
                BinaryPrimitives.WriteUInt64LittleEndian(id, Mixed(moment));
                BinaryPrimitives.WriteUInt64LittleEndian(id[8..], Mixed(~moment));
                App.Prefs.SetString(IdKey, new Guid(id).ToString());
            }
            return App.Prefs.GetString(IdKey);
        }
    }

    /// <summary>The finishing steps of SplitMix64: each bit of the input moves about half of those of the output.</summary>
    private static ulong Mixed(ulong bits)
    {
        bits = (bits ^ bits >> 30) * 0xbf58476d1ce4e5b9;
        bits = (bits ^ bits >> 27) * 0x94d049bb133111eb;
        return bits ^ bits >> 31;
    }

    // The game asks again whenever it regains the focus, but a player who has left full screen means to stay out of it.
    public void EnterImmersiveMode()
    {
        if (!hasChosenScreenMode && settings.FullScreen)
            App.Screen.FullScreen = true;
        hasChosenScreenMode = true;
    }
}

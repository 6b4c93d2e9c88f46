namespace Tarko.Platform;

/// <summary>What the game would ask of the phone's operating system directly.</summary>
public interface IAndroidBridge
{
    /// <summary>The app's internal files folder, where earlier installs kept their saves. It need not exist.</summary>
    string FilesFolder { get; }

    /// <summary>Tells one install from another, and nothing about the player.</summary>
    string AdvertisingId { get; }

    /// <summary>Asks for the whole screen, without the system's bars.</summary>
    void EnterImmersiveMode();
}

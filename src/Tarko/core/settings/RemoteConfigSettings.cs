namespace Tarko;

public sealed class RemoteConfigSettings : SettingsRecord
{
    /// <summary>How long the update waits for the service's answer, in game seconds.</summary>
    public int timeOutInSec = 3;

    public static RemoteConfigSettings GetSettings() => Read<RemoteConfigSettings>(SettName.remoteConfigSettings);
}

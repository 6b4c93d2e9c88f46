namespace Tarko;

/// <summary>The remote keys, by which the settings records ask for their texts.</summary>
public enum SettName
{
    settingsType,
    remoteConfigSettings,
    adSettings,
    bannerSettings,
    chapterSettings,
    gameSettings,
    suitsSettings,
    amplitudeSettings,
}

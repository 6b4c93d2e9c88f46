/*
 * Keeps one text per remote key, and all but settingsType start as the JSON of a newly built
 * settings record. SettingsController reads the texts through TextOf and overwrites them through
 * the same method when a complete remote answer arrives. A settings record read after that is
 * parsed from the new text.
 */
namespace Tarko;

/// <summary>The text in force for every remote key. Each field is named like its key.</summary>
public sealed class GameSettingsRemote : Component
{
    public string settingsType = "default";
    public string remoteConfigSettings = new RemoteConfigSettings().ToJSON();
    public string adSettings = new AdSettings().ToJSON();
    public string bannerSettings = new BannerSettings().ToJSON();
    public string chapterSettings = new ChapterSettings().ToJSON();
    public string gameSettings = new GameSettings().ToJSON();
    public string suitsSettings = new SuitsSettings().ToJSON();
    public string amplitudeSettings = new AmplitudeSettings().ToJSON();

    /// <summary>
    /// Returns the field itself by reference, so assigning to the result replaces the stored text.
    /// A new SettName needs a case here: without one, GetByName logs an error and returns default,
    /// and applying an answer that holds the key throws.
    /// </summary>
    public ref string TextOf(SettName key)
    {
        switch (key)
        {
            case SettName.settingsType: return ref settingsType;
            case SettName.remoteConfigSettings: return ref remoteConfigSettings;
            case SettName.adSettings: return ref adSettings;
            case SettName.bannerSettings: return ref bannerSettings;
            case SettName.chapterSettings: return ref chapterSettings;
            case SettName.gameSettings: return ref gameSettings;
            case SettName.suitsSettings: return ref suitsSettings;
            case SettName.amplitudeSettings: return ref amplitudeSettings;
            default: throw new ArgumentOutOfRangeException(nameof(key), "There is no setting of that name.");
        }
    }
}

namespace Tarko;

/// <summary>When a banner may be shown, and whether a level makes room for it: never, whatever the record says.</summary>
public sealed class BannerSettings : SettingsRecord
{
    public bool useBannerScale = true;
    public int minLevel;
    public int minChapter;

    public static BannerSettings GetSettings() => Read<BannerSettings>(SettName.bannerSettings);

    public bool IsBannerScale() => false;

    public bool IsBannerAllowed()
    {
        App.Log.Info("The banner is not allowed.");
        return false;
    }
}

using System.Text.Json.Nodes;

namespace Tarko;

public sealed class AdSettings : SettingsRecord
{
    public const string INTERSTITIAL_TIMER = "InterstitialTimer";
    public const string PLATFORM = "gp";

    private const string SpecialIdKey = "SpecialID";

    public IronSourceSettings[] ironSourceSettings = [];
    public int interstitialIntervalInSec = 60;
    public int minLevelForInterstitial = 1;
    public bool showGDPR = true;
    public bool needToShowATTIfGDPRRestrictsAll;
    public bool interstitialAfterMainMenu = true;

    public static string DEFAULT_ID => PlatformSettings.Current.Adverts.DefaultAppKey;

    public static AdSettings GetSettings() => Read<AdSettings>(SettName.adSettings);

    /// <summary>Whether the advert key that was last chosen came from an entry.</summary>
    public static bool UseSpecialID() => App.Prefs.GetInt(SpecialIdKey) == 1;

    /// <summary>Chooses the advert key of the running version.</summary>
    public string GetCurrentIronSourceID()
    {
        var special = Array.Find(ironSourceSettings, entry => entry is { platform: PLATFORM, use: true } && entry.version == App.Version);
        App.Prefs.SetInt(SpecialIdKey, special is null ? 0 : 1);
        return special?.ID ?? DEFAULT_ID;
    }

    /// <summary>Logs the record without its keys.</summary>
    public void Print()
    {
        var json = JsonNode.Parse(ToJSON())!;
        foreach (var entry in json[nameof(ironSourceSettings)]!.AsArray())
            entry?.AsObject().Remove(nameof(IronSourceSettings.ID));
        App.Log.Info(json.ToJsonString());
    }

    /// <summary>An advert key for one version of the game.</summary>
    public sealed class IronSourceSettings
    {
        public string platform = "";
        public string version = "";
        public string ID = "";
        public bool use;
        public bool showGDPR = true;
    }
}

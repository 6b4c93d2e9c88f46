/*
 * Holds tuning defaults in public fields, over which GetSettings lays the JSON text in force for
 * the gameSettings key. It parses that text anew on each call, so a change made to one returned
 * record does not show in the next.
 */
namespace Tarko;

/// <summary>General tuning. Most of it is no longer read, but remote texts still carry it.</summary>
public sealed class GameSettings : SettingsRecord
{
    public bool shiftUIForPhones = true;
    public float shiftAmount = 1;
    public string lifeForVideoWinPanel = "1,1";
    public int lifeForVideoPopupNoLives = 3;
    public string sendRateThisGameAnalytics = "onlySelectChapter";
    public int delayBetweenLevels = 3;
    public int life = 3;
    public int life_time = 25;
    public string crosspromo = "server";
    /// <summary>
    /// Looked up whenever a record is constructed, so PlatformSettings.Current must be usable by
    /// then; a text that names this field replaces the address.
    /// </summary>
    public string crosspromo_server_json_url = PlatformSettings.Current.Address("crossPromotion");
    public int recovery_roulette_time = 3;
    public int rotate_roulette_in_a_row = 3;
    public int lifes_plus_after_ads_in_panel_level_complete = 1;
    public bool decrease_one_life_on_level_restart = true;
    public int count_show_life_plus_after_ads_in_plc = 2;
    public bool active_roulette;
    public int count_roulette = 3;
    public bool interstitial_main_menu = true;
    public int interstitial_between_levels = 3;
    public int delay_between_levels = 3;
    public int force_between_levels = 2;
    public bool DS_other_language1;
    public bool DS_ru_uk_language1;
    public bool dws_crosspromo;
    public string geoLocUrl = PlatformSettings.Current.Address("countryLookup");

    public static GameSettings GetSettings() => Read<GameSettings>(SettName.gameSettings);

    /// <summary>
    /// The answer is false whatever shiftUIForPhones and shiftAmount hold, even when a remote text
    /// sets them.
    /// </summary>
    public bool IsNeedShiftUI() => false;
}

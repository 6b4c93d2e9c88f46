/*
 * Gives the code one place for the names of its fixed scenes, and tells levels from other scenes,
 * by an object in the open scene or by the scene's name.
 */
namespace Tarko;

/// <summary>The scenes other than levels; those are named in "levels_config".</summary>
public static class SceneNames
{
    public const string Preload = "preload_scene";
    public const string MainMenu = "main_menu";
    public const string Rooms = "choose_rooms";
    public const string Levels = "choose_levels";
    public const string Comics = "Comics";
    public const string Credits = "Credits";
    public const string Puzzle = "Puzzle";
    public const string Roulette = "NewRoulette";
    public const string GiftRibbon = "GiftRibbon";
    public const string Shop = "Shop";

    public static bool IsLevelOpen => App.Scenes.Find("level_template") is not null;

    /// <summary>
    /// The capital L matters: "choose_levels" is no level, but "Level1" would be.
    /// </summary>
    public static bool IsLevel(string scene) => scene.Contains("Level", StringComparison.Ordinal);
}

/*
 * Turns game progress into achievement reports, in two ways. Repeated feats are counted one call
 * at a time in the stored document, while levels, stars and puzzles are checked against the
 * current game and saves without keeping any record. Both end in achievementUnlocked with the full
 * percentage, and the tables below hold the thresholds and ids.
 */
using static Tarko.AchivementConstant;

namespace Tarko;

/// <summary>Decides when an achievement is earned and reports it. A report that cannot be made just now is dropped.</summary>
public sealed partial class AchievementsManager
{
    /// <summary>The progress, in percent, of an achievement that has been earned.</summary>
    public const float Complete = 100;

    /// <summary>
    /// A key must match both the name passed to CounterToAchievements and the entry's name in the
    /// document. An entry without a row here is counted but reports nothing.
    /// </summary>
    private static readonly Dictionary<string, (int Needed, string Id)> Feats = new()
    {
        ["Pit_10_Times"] = (10, achievement_im_faaaaaaaaaling),
        ["Fire_10_Times"] = (10, achievement_youre_on_fire),
        ["Crab_10_Times"] = (10, achievement_whose_is_this_claw),
        ["Lizzard_10_Times"] = (10, achievement_trap_in_bushes),
        ["Frog_10_Times"] = (10, achievement_jumping_danger),
        ["Ghosts_20_Times"] = (20, achievement_ghost_buster),
        ["Ice_Blocks_200_Times"] = (200, achievement_ice_cubes_breaker),
        ["New_Ace_Age"] = (5, achievement_new_ace_age),
        ["Hockey_Star"] = (10, achievement_hockey_star),
    };

    /// <summary>
    /// The room numbers are those of Game.currentChapter, so the tutorial, room 0, has no row.
    /// </summary>
    private static readonly (int Room, string Story, string AllStars, string Puzzle)[] Rooms =
    [
        (1, achievement_forest_story, achievement_theres_so_many_stars_in_the_forest, achievement_puzzle_1),
        (2, achievement_fantasy_story, achievement_this_castle_full_of_stars, achievement_puzzle_2),
        (3, achievement_island_story, achievement_island_with_stars, achievement_puzzle_3),
        (4, achievement_winter_story, achievement_stars_under_snow, achievement_puzzle_4),
    ];

    private static readonly (int Needed, string Id)[] StarTotals =
    [
        (50, achievement_first_50_stars),
        (100, achievement_100_stars__what_can_be_better),
        (150, achievement_150_stars_and_want_more),
        (200, achievement_where_can_i_store_200_stars),
        (250, achievement_250_stars_my_precious),
        (300, achievement_300_stars_are_mine),
        (350, achievement_i_need_a_new_chest_for_350_stars),
    ];

    public static AchievementsManager instance => App.Shared<AchievementsManager>();

    /// <summary>Counts one more of a repeated feat, and reports its achievement once there are enough.</summary>
    public void CounterToAchievements(string nameValue)
    {
        // An unknown name is ignored. Counting stops only when both marks are set; until then,
        // each call past the threshold reports again.
        if (returnNodeByName(nameValue) is not { } counter || (counter.Flag("complete") && counter.Flag("validation")))
            return;
        var count = counter.Int("count") + 1;
        if (nameValue is "New_Ace_Age" or "Hockey_Star")
            App.Log.Info($"{count}");
        // With 9 stored and 10 needed, this call makes 10 and reports; with 8 stored it only saves
        // 9.
        if (Feats.TryGetValue(nameValue, out var feat) && count >= feat.Needed)
            achievementUnlocked(feat.Id, Complete);
        counter.SetAttributeValue("count", count);
        saveDocument();
    }

    public void checkLevelAchievements()
    {
        // Must run while the game still points at the level just won. Only an exact match counts,
        // so bonus levels 26 to 30 report nothing.
        var won = (Game.getI.currentChapter, Game.getI.currentLevel);
        ReportIf(won == (Campaign.TutorialRoom, Campaign.TutorialLevels), achievement_meet_tarko);
        foreach (var room in Rooms)
            ReportIf(won == (room.Room, Campaign.LastStoryLevel), room.Story);
    }

    public void checkStarsAchievements()
    {
        // 30 levels of 3 stars make 90 a room.
        const int starsPerRoom = Campaign.LevelsPerRoom * Campaign.StarsPerLevel;
        foreach (var room in Rooms)
            ReportIf(SavesManager.getI.getNumOfCollectedStarsInChapter(room.Room) >= starsPerRoom, room.AllStars);
        var stars = SavesManager.getI.getNumOfCollectedStars();
        // Every total reached is reported, not just the highest: 160 stars report 50, 100 and 150.
        foreach (var total in StarTotals)
            ReportIf(stars >= total.Needed, total.Id);
    }

    public void checkPuzzleAchievements()
    {
        foreach (var room in Rooms)
            ReportIf(SavesManager.getI.getNumCollectedPuzzleItems(room.Room) >= Campaign.PiecesPerRoom, room.Puzzle);
    }

    /// <summary>
    /// Nothing remembers earlier reports, so a condition that still holds is reported again at each
    /// check.
    /// </summary>
    private void ReportIf(bool isEarned, string id)
    {
        if (isEarned)
            achievementUnlocked(id, Complete);
    }
}

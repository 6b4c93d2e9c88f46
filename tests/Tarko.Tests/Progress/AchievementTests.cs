/*
 * Checks that feats are counted, stored and reported to the games service. A test signs in when it
 * needs to, feeds counters or saved level results to the AchievementsManager, and compares the ids
 * that stand at 100 percent. The manager is reached through a static instance, so a game must be
 * running first.
 */
using System.Reflection;
using static Tarko.AchivementConstant;

namespace Tarko.Tests;

public sealed class AchievementTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so each has its own game, and
    /// Dispose ends it.
    /// </summary>
    private readonly TestGame game = TestGame.WithScene();

    private static AchievementsManager Manager => AchievementsManager.instance;

    /// <summary>
    /// Reads the ids by reflection and keeps those with full progress. The result follows the order
    /// of the constants, not the order of earning, and expected lists must do the same.
    /// </summary>
    private static IEnumerable<string> Earned =>
        typeof(AchivementConstant).GetFields(BindingFlags.Public | BindingFlags.Static).Select(id => $"{id.GetValue(null)}")
            .Where(id => App.Service<IGamesService>().ProgressOf(id) == 100);

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData("Pit_10_Times", 10, achievement_im_faaaaaaaaaling)]
    [InlineData("New_Ace_Age", 5, achievement_new_ace_age)]
    [InlineData("Ghosts_20_Times", 20, achievement_ghost_buster)]
    public void A_feat_is_reported_when_its_count_is_reached(string counter, int needed, string id)
    {
        SignIn();
        for (var i = 1; i < needed; i++)
            Manager.CounterToAchievements(counter);
        Assert.Empty(Earned);
        // Reloading between the last two counts shows that the count is kept: nine before and one
        // after still make ten.
        Manager.loadDocument();
        Manager.CounterToAchievements(counter);
        game.Step();
        Assert.Equal([id], Earned);
        Assert.True(Manager.returnNodeByName(id)!.Flag("validation"));
    }

    /// <summary>
    /// Ten counts while signed out report nothing, and neither does signing in; the eleventh count
    /// does. An unknown counter must be passed over without an exception.
    /// </summary>
    [Fact]
    public void Signed_out_the_feats_still_count_and_the_next_one_reports()
    {
        for (var i = 0; i < 10; i++)
            Manager.CounterToAchievements("Fire_10_Times");
        Manager.CounterToAchievements("No_Such_Feat");
        SignIn();
        Assert.Empty(Earned);
        Manager.CounterToAchievements("Fire_10_Times");
        Assert.Equal([achievement_youre_on_fire], Earned);
    }

    [Fact]
    public void The_checks_after_a_win_report_what_the_progress_has_earned()
    {
        SignIn();
        // Twenty-nine levels at 3 stars give 87 stars and 11 puzzles. The thirtieth brings 90 and
        // 12, and the current level moves from 24 to 25, after which three more feats are due.
        for (var level = 1; level <= 29; level++)
            SavesManager.getI.saveLevelResults(2, level, 3, puzzleIsCollected: level <= 11, isHelped_in: false);
        CheckAfter(2, 24);
        Assert.Equal([achievement_first_50_stars], Earned);

        SavesManager.getI.saveLevelResults(2, 30, 3, puzzleIsCollected: true, isHelped_in: false);
        CheckAfter(2, 25);
        Assert.Equal(
            [achievement_fantasy_story, achievement_this_castle_full_of_stars, achievement_first_50_stars, achievement_puzzle_2],
            Earned);
    }

    /// <summary>
    /// The place is set before the checks, as they take no arguments.
    /// </summary>
    private static void CheckAfter(int room, int level)
    {
        (Game.getI.currentChapter, Game.getI.currentLevel) = (room, level);
        Manager.checkLevelAchievements();
        Manager.checkStarsAchievements();
        Manager.checkPuzzleAchievements();
    }

    private void SignIn()
    {
        // Signing in may finish later, so the game is stepped until the manager confirms it.
        Manager.Authenticate();
        game.WaitUntil(Manager.GetAuthenticated);
    }
}

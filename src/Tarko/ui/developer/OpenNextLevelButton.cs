/*
 * Walks a cursor of chapter and level through the campaign, saving a result with zero stars at
 * each step. OpenAllLevels repeats that single step and shares the same cursor.
 */
using System.Xml;

namespace Tarko;

/// <summary>Opens the campaign level by level, without giving stars.</summary>
public sealed class OpenNextLevelButton : Component
{
    public int allChapters = 5;
    public int levelsInChapter = 30;

    /// <summary>The next level to open.</summary>
    public int lastChapter = 1, lastLevel = 1;

    public void OpenNextLevel()
    {
        if (lastChapter > Campaign.LastRoom)
            return;
        var saves = SavesManager.getI;
        // While the cursor is in chapter 1, each step also saves a tutorial result with full
        // stars.
        if (lastChapter == 1)
            saves.saveLevelResults(Campaign.TutorialRoom, Campaign.TutorialLevels, Campaign.StarsPerLevel, false, false);
        saves.saveLevelResults(lastChapter, lastLevel, numOfStars_in: 0, puzzleIsCollected: false, isHelped_in: false);
        App.Log.Info($"Unlocked {lastChapter}-{lastLevel}");

        // With the default sizes, 1-30 is followed by 2-1, and 5-30 by 5-1, because the chapter is
        // clamped.
        if (++lastLevel > levelsInChapter)
            (lastChapter, lastLevel) = (Math.Clamp(lastChapter + 1, 1, allChapters), 1);
    }

    public void OpenAllLevels()
    {
        using var writeOnce = SavesManager.getI.Deferred();
        // By default 5 * 30 = 150 steps, counted from wherever the cursor stands.
        for (var step = 0; step < allChapters * levelsInChapter; step++)
        {
            try
            {
                OpenNextLevel();
            }
            catch (XmlException)
            {
                // The saves have no such level.
            }
        }
    }
}

using System.Globalization;
using System.Xml.Linq;

namespace Tarko;

// saves.xml: what a won level stores and opens, and the counts of stars and puzzle pieces.
public sealed partial class SavesManager
{
    private XElement CurrentChapterElement => saves.Named("prefs").Child("current_chapter");

    /// <summary>Whether the level's puzzle piece has been found, seen on the puzzle screen or not.</summary>
    public static bool IsPieceFound(XElement level) => level.Text("puzzle_taked") is "true" or "new";

    public XElement getRoomsSaves() => saves.Named("rooms");

    public XElement getRoomSaves(int chapterNum_in) => getRoomsSaves().ChildAt(chapterNum_in);

    public XElement getLevelSaves(int chapterNum_in, int levelNum_in) => getRoomSaves(chapterNum_in).ChildAt(levelNum_in - 1);

    public bool getAvailableLevel(int ch, int lvl) => getLevelSaves(ch, lvl).Text("is_available") == "true";

    public bool getAvailableChapter(int ch) => getRoomSaves(ch).Flag("is_available");

    public int getCurrentChapter() => int.Parse(CurrentChapterElement.Value, CultureInfo.InvariantCulture);

    public void setCurrentChapter(int chapter)
    {
        CurrentChapterElement.SetValue(chapter);
        save();
    }

    /// <summary>Keeps the best of this result and the earlier ones, and opens what it earns.</summary>
    public void saveLevelResults(int chapterNum_in, int levelNum_in, int numOfStars_in, bool puzzleIsCollected, bool isHelped_in)
    {
        App.Log.Info($"saveLevelResults {chapterNum_in}_{levelNum_in}");
        var isStoryRoom = chapterNum_in != Campaign.TutorialRoom;
        var level = getLevelSaves(chapterNum_in, levelNum_in);

        // More stars than a level holds would make the next start take the file for damaged.
        level.SetAttributeValue("stars", Math.Clamp(numOfStars_in, level.Int("stars"), Campaign.StarsPerLevel));
        if (isStoryRoom && puzzleIsCollected && !IsPieceFound(level))
        {
            PuzzleCounter(chapterNum_in).SetAttributeValue("num_of_new", getNewCollectedPuzzleItemsNum(chapterNum_in) + 1);
            level.SetAttributeValue("puzzle_taked", "new");
        }
        if (isHelped_in)
            level.SetAttributeValue("helped", bool.TrueString);
        save();

        if (isStoryRoom && levelNum_in < Campaign.LastStoryLevel)
            unlockLevel(chapterNum_in, levelNum_in + 1);
        if (isStoryRoom)
            checkToUnlockBonusLevels(chapterNum_in);
        checkToUnlockNextChapters();
    }

    public void unlockLevel(int chapterNum_in, int levelNum_in)
    {
        getLevelSaves(chapterNum_in, levelNum_in).SetAttributeValue("is_available", true);
        save();
    }

    public void checkToUnlockBonusLevels(int chapterNum_in)
    {
        if (getNumCollectedPuzzleItems(chapterNum_in) != Campaign.PiecesPerRoom)
            return;
        for (var level = Campaign.LastStoryLevel + 1; level <= Campaign.LevelsPerRoom; level++)
            unlockLevel(chapterNum_in, level);
    }

    /// <summary>No room asks for stars, so any that is found closed is opened.</summary>
    public void checkToUnlockNextChapters()
    {
        if (getRoomsSaves().Elements().Any(room => !room.Flag("is_available")))
            UnlockAllChaptersInSave();
    }

    public void UnlockAllChaptersInSave()
    {
        foreach (var room in getRoomsSaves().Elements())
        {
            room.SetAttributeValue("is_available", true);
            room.SetAttributeValue("is_bonus_levels_unlocked", true);
        }
        save();
    }

    public int getNumOfCollectedStars() => getRoomsSaves().Elements().Sum(StarsIn);

    public int getLevelNum() => getNumOfCollectedStars();

    /// <summary>Of the tutorial's levels only the last holds stars.</summary>
    public int getNumOfTotalStars() =>
        getRoomsSaves().Elements().Select(room => room.Elements().Count())
            .Sum(levels => Campaign.StarsPerLevel * (levels == Campaign.TutorialLevels ? 1 : levels));

    public int getNumOfCollectedStarsInChapter(int chapterNum_in) => StarsIn(getRoomSaves(chapterNum_in));

    public int getNumCollectedPuzzleItems(int chapterNum) => getRoomSaves(chapterNum).Elements().Count(IsPieceFound);

    public int getNewCollectedPuzzleItemsNum(int chapterNum) => PuzzleCounter(chapterNum).Int("num_of_new");

    public void allKnownForPuzzle(int chapterNum)
    {
        PuzzleCounter(chapterNum).SetAttributeValue("num_of_new", 0);
        save();
    }

    private static int StarsIn(XElement room) => room.Elements().Sum(level => level.Int("stars"));

    private XElement PuzzleCounter(int room) => saves.Named("puzzles").ChildAt(room - 1);
}

/*
 * Defines the chapter and level records and owns the storage of the chapters. Each chapter opens a
 * separate storage for its levels on first request, so level records are not part of the chapter's
 * own record. Init marks the first run in the options and loads no list; whoever needs the
 * chapters calls LoadList on the storage.
 */
namespace Tarko;

/// <summary>The item lists of the chapters and their levels.</summary>
public sealed class LevelController
{
    private readonly ItemStorage chapterStorage = new("Chapters");

    public static int GetStarsCountToUnlockChapter(int chapterNum) => chapterNum switch
    {
        1 => 3,
        2 => 55,
        3 => 110,
        4 => 170,
        _ => 0,
    };

    public void Init()
    {
        // Without Options the comparison is null == false, which is false, so nothing is marked.
        if (Options.Get?.GetValue<bool>(OptionsItem.SECOND_RUN) == false)
            SetupFirstRun();
    }

    public void SetupFirstRun() => Options.Get?.SetValue(OptionsItem.SECOND_RUN, true);

    public ItemStorage GetChapterStorage() => chapterStorage;

    public sealed class Chapter : Item
    {
        public int chapterNum;
        public bool opened;
        public bool bonusLevelsUnlocked;
        public int starsToUnlock;
        public bool unlockAnimationIsShown;

        /// <summary>
        /// Private, and so left out of the stored record; it is reopened by chapterNum after
        /// loading.
        /// </summary>
        private ItemStorage? levelStorage;

        public Chapter(int chapterNum)
        {
            id = $"{chapterNum}";
            this.chapterNum = chapterNum;
        }

        public ItemStorage GetLevelStorage()
        {
            if (levelStorage is null)
            {
                // Chapter 2 uses the storage LevelsOfChapter2, so two Chapter objects with the
                // same number read the same preference.
                levelStorage = new ItemStorage($"LevelsOfChapter{chapterNum}");
                levelStorage.LoadList<Level>();
            }
            return levelStorage;
        }

        /// <summary>
        /// Level ids are plain numbers as text, such as "7"; the result is null if no such level is
        /// stored.
        /// </summary>
        public Level? GetLevel(int levelNum) => GetLevelStorage().GetItemById($"{levelNum}") as Level;
    }

    public sealed class Level : Item
    {
        public int level;
        public bool opened;
        public bool completed;
        public int stars;
        public bool puzzleFound;
        public bool helped;
        public int puzzleId;
    }
}

namespace Tarko;

public sealed class ChapterSettings : SettingsRecord
{
    /// <summary>One entry to a chapter, the tutorial first.</summary>
    public int[] starsForUnlockChapter = [0, 3, 65, 130, 200];

    public static ChapterSettings GetSettings() => Read<ChapterSettings>(SettName.chapterSettings);
}

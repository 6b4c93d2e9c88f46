namespace Tarko;

public sealed class SkinsManager
{
    public static SkinsManager getI => App.Shared<SkinsManager>();

    /// <summary>
    /// The outfit that winning the level has earned. Always empty, since every outfit is the player's from the start.
    /// </summary>
    public string checkIfUnlockedSkin(int chapterNum, int levelNum) => "";
}

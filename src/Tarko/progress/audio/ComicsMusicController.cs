namespace Tarko;

/// <summary>Plays a chapter's intro under the comic before its first level, and its outro under the one after its boss.</summary>
public sealed class ComicsMusicController : Component
{
    protected override void OnStart()
    {
        if (!SavesManager.getI.getMusic() || AudioObjects.Music is not { } music)
            return;
        var game = Game.getI;
        if (game.currentLevel == 1)
            music.Receive($"intro{game.currentChapter}");
        else if (game.currentLevel == Campaign.LastStoryLevel)
            music.Receive($"outro{game.currentChapter}");
    }
}

namespace Tarko;

/// <summary>Plays a chapter's intro under the comic before its first level, and its outro under the one after its boss.</summary>
public sealed class ComicsMusicController : Component
{
    private const int FirstLevel = 1;
    private const int BossLevel = 25;

    protected override void OnStart()
    {
        if (!SavesManager.getI.getMusic() || AudioObjects.Music is not { } music)
            return;
        var game = Game.getI;
        if (game.currentLevel == FirstLevel)
            music.Receive($"intro{game.currentChapter}");
        else if (game.currentLevel == BossLevel)
            music.Receive($"outro{game.currentChapter}");
    }
}

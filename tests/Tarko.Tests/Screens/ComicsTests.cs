namespace Tarko.Tests;

public class ComicsTests
{
    // The scene finds a comic by a name that it puts together, which no content check can follow.
    [Theory]
    [InlineData(1, "start")]
    [InlineData(25, "finish")]
    public void Every_chapter_has_its_comic(int level, string kind)
    {
        for (var chapter = 1; chapter <= 4; chapter++)
        {
            using var game = new TestGame();
            (Game.getI.currentChapter, Game.getI.currentLevel) = (chapter, level);
            game.Visit(SceneNames.Comics);
            Assert.Equal($"{kind}_room_{chapter}", App.Scenes.Find<Comics>()!.anim.Animation);
        }
    }
}

namespace Tarko.Tests;

public class ScreenSheetTests
{
    // A script stops at a button that is missing or lies outside the window.
    [Fact]
    public void Every_screen_can_be_reached_in_a_narrow_window()
    {
        Assert.NotEmpty(ScreenScript.StartingWith(""));
        Assert.All(ScreenScript.StartingWith(""), script =>
        {
            using var game = new TestGame(new GameSetup { Width = 1024, Height = 768, WallClock = script.Clock });
            script.Play(game);
        });
    }
}

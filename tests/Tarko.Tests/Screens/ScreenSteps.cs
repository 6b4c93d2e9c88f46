namespace Tarko.Tests;

/// <summary>Steps that the tests of the wardrobe, the wheel and the puzzle share.</summary>
public static class ScreenSteps
{
    /// <summary>Long enough for a curtain to open or a popup to slide in.</summary>
    private const float SettleSeconds = 1;

    public static TestGame At(string scene)
    {
        var game = new TestGame();
        game.Enter(scene);
        return game;
    }

    /// <summary>A forest level, won with its piece and with every button of its panel out.</summary>
    public static TestGame AtWinPanel()
    {
        var game = At("forest_Level_02");
        NotificationCenter.getI.postNotification("puzzle_collected", null);
        NotificationCenter.getI.postNotification(Level.CompletedEvent, null);
        game.WaitUntil(() => IsShown("roulette_button") && IsShown("puzzle_button"));
        game.Wait(SettleSeconds);
        return game;
    }

    public static bool IsShown(string name) => App.Scenes.Find(name) is not null;

    public static string TextOf(string name) => App.Scenes.Get(name).Get<Label>().Text;

    extension(TestGame game)
    {
        public void Enter(string scene)
        {
            GlobalScenesManager.instance.loadLevelWithName(scene);
            game.WaitUntil(() => App.Scenes.Name == SceneNames.Preload);
            game.Arrive(scene);
        }

        public void Arrive(string scene)
        {
            game.WaitUntil(() => App.Scenes.Name == scene, seconds: 5);
            game.Wait(SettleSeconds);
        }

        public void TapAndSettle(params string[] names)
        {
            foreach (var name in names)
            {
                game.Tap(name);
                game.Wait(SettleSeconds);
            }
        }

        public void EscapeAndSettle()
        {
            game.Escape();
            game.Wait(SettleSeconds);
        }
    }
}

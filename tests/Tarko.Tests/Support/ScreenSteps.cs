namespace Tarko.Tests;

/// <summary>A player's steps through the screens, each waiting for the screen to come to rest.</summary>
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
        Post("puzzle_collected");
        Post(Level.CompletedEvent);
        game.WaitUntil(() => Shows("roulette_button") && Shows("puzzle_button"));
        game.Wait(SettleSeconds);
        return game;
    }

    extension(TestGame game)
    {
        /// <summary>Opens the scene at once.</summary>
        public TestGame Visit(string scene)
        {
            game.Open(scene);
            game.Wait(SettleSeconds);
            return game;
        }

        /// <summary>Goes to the scene by way of the preload scene, which notes it as the one to come back to.</summary>
        public void Enter(string scene)
        {
            GlobalScenesManager.instance.loadLevelWithName(scene);
            game.WaitUntil(() => App.Scenes.Name == SceneNames.Preload);
            game.Arrive(scene);
        }

        public void Reach(string scene) => game.WaitUntil(() => App.Scenes.Name == scene, seconds: 20);

        public void Arrive(string scene)
        {
            game.Reach(scene);
            game.Wait(SettleSeconds);
        }

        /// <summary>The next scene that the game asks for, which need not be played to be checked.</summary>
        public string Destination()
        {
            var last = GlobalScenesManager.instance.currentLevel;
            game.WaitUntil(() => GlobalScenesManager.instance.currentLevel != last, seconds: 20);
            return GlobalScenesManager.instance.currentLevel;
        }

        public void Choose(params string[] names)
        {
            foreach (var name in names)
            {
                game.Tap(name);
                game.Wait(SettleSeconds);
            }
        }

        public void GoBack()
        {
            game.Escape();
            game.Wait(SettleSeconds);
        }
    }
}

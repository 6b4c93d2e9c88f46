namespace Tarko.Tests;

/// <summary>A player's steps through the menus, each waiting for the screen to come to rest.</summary>
internal static class MenuVisit
{
    private const float Settling = 1;

    extension(TestGame game)
    {
        public TestGame Visit(string scene)
        {
            game.Open(scene);
            game.Wait(Settling);
            return game;
        }

        public void Choose(params string[] buttons)
        {
            foreach (var button in buttons)
            {
                game.Tap(button);
                game.Wait(Settling);
            }
        }

        public void GoBack()
        {
            game.Escape();
            game.Wait(Settling);
        }

        public void Reach(string scene) => game.WaitUntil(() => App.Scenes.Name == scene, seconds: 20);

        /// <summary>The next scene that the game asks for, which need not be played to be checked.</summary>
        public string Destination()
        {
            var last = GlobalScenesManager.instance.currentLevel;
            game.WaitUntil(() => GlobalScenesManager.instance.currentLevel != last, seconds: 20);
            return GlobalScenesManager.instance.currentLevel;
        }
    }

    public static bool Shows(string path) => App.Scenes.Find(path) is not null;

    public static string PictureOf(string path) => App.Scenes.Get(path).Get<Sprite>().PictureName;

    public static string TextOf(string path) => App.Scenes.Get(path).Get<Label>().Text;
}

namespace Tarko.Workbench;

/// <summary>A player who knows the screens and wants to get back to the main menu, with taps and Escape alone.</summary>
internal static class WayHome
{
    private const int MostSteps = 60;

    /// <summary>Long enough for any curtain or popup to come to rest.</summary>
    private const float SecondsPerStep = 1;

    /// <summary>The buttons that lead on where Escape does not: pause window, win panel, wardrobe lesson and gift ribbon.</summary>
    private static readonly string[] Exits = ["levels_button", "levels_menu_button", "easy", "ribbon_back"];

    public static bool CanBeTapped(TouchBox box) =>
        box.IsLive && box.Owner.Find<TouchItem>() is { IsLive: true }
        && Camera.Main.Stage.Contains(box.WorldCenter) && App.Input.BoxAt(box.WorldCenter) == box;

    /// <summary>Throws unless the main menu is reached, with time running and its buttons working.</summary>
    public static void Walk(HeadlessGame game)
    {
        TouchBox? exit = null;
        for (var step = 0; step < MostSteps; step++)
        {
            game.Wait(SecondsPerStep);
            if (game.App.QuitRequested)
                throw new PlayException("Escape has quit the game while something lay over the main menu");
            if (IsHome() && App.Time.Scale > 0 && App.Input.TouchEnabled)
                return;

            // A button may be covered by a popup, so Escape has its turn after every tap.
            exit = exit is null ? Exits.Select(ButtonInView).FirstOrDefault(box => box is not null) : null;
            if (exit is not null)
                game.Tap(exit.WorldCenter);
            else if (!IsHome())
                game.Escape();
        }
        throw new PlayException($"there is no way back to the main menu from {App.Scenes.Name}");
    }

    private static bool IsHome() => App.Scenes.Name == SceneNames.MainMenu && ButtonInView("play_btn") is { } play && CanBeTapped(play);

    private static TouchBox? ButtonInView(string name) =>
        App.Scenes.Find(name)?.FindAllInChildren<TouchBox>().Find(box => box.IsLive && Camera.Main.Stage.Contains(box.WorldCenter));
}

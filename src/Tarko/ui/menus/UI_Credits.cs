/*
 * Opens and closes the two panels of the credits and leads back to the main menu. The panels only
 * report that they want to close; this screen removes the overlay and withdraws them, so the close
 * button and Escape share the same methods.
 */
namespace Tarko;

/// <summary>The credits screen, with its panels on testing and on the translations.</summary>
public sealed class UI_Credits : Component
{
    public required TouchItem backButton, testersBtn, localizatorsBtn;
    public required UI_Testers testers;
    public required UI_Localizators localizators;

    private RestartLayer restartLayer = null!;

    public bool isTesters => testers.isEnabled;

    public bool isLocaliz => localizators.isEnabled;

    public void hideRestartLayer() => restartLayer = RestartLayer.add(true, false);

    protected override void OnStart()
    {
        hideRestartLayer();
        backButton.Up += toMainMenuClicked;
        testersBtn.Up += showTesters;
        localizatorsBtn.Up += showLocalizators;
        testers.toClose_evnt += hideTesters;
        localizators.toClose_evnt += hideLocalizators;
    }

    protected override void OnFrame()
    {
        // The press is taken whatever is open, as it is answered here for the panels too. An open
        // panel is closed first, and only the next press leaves the screen.
        if (!App.Input.TakeBack())
            return;
        if (isTesters)
            hideTesters(testers);
        else if (isLocaliz)
            hideLocalizators(localizators);
        else
            toMainMenuClicked();
    }

    private void showTesters()
    {
        // Each overlay added here is matched by one removal in hideTesters.
        UI_Overlay.AddWithSound();
        testers.DropIn();
    }

    private static void hideTesters(UI_Testers panel)
    {
        UI_Overlay.RemoveWithSound();
        panel.Withdraw();
    }

    private void showLocalizators()
    {
        UI_Overlay.AddWithSound();
        localizators.DropIn();
    }

    private static void hideLocalizators(UI_Localizators panel)
    {
        UI_Overlay.RemoveWithSound();
        panel.Withdraw();
    }

    /// <summary>
    /// The scene changes in the step handed to the layer, not at the press itself.
    /// </summary>
    private void toMainMenuClicked() => restartLayer.Leave(toMainMenu);

    private static void toMainMenu() => GlobalScenesManager.LoadDirectly(SceneNames.MainMenu);
}

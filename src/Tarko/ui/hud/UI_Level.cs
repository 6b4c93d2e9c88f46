/*
 * Turns each request to leave the level, whether heard as an event or called directly, into a
 * navigateType and a closing curtain. Navigate refuses requests while the curtain is already
 * leaving; OnCovered then acts on the stored type by posting an event or opening the target. The
 * puzzle opens within the level, so the curtain is hidden again and closing the puzzle puts the
 * type back to a restart. Beside this, the controls are placed at the start and again whenever the
 * screen is resized.
 */
namespace Tarko;

/// <summary>The root of all that lies over a level. It keeps the controls in the corners, and every way out leads through it.</summary>
[Hears(TarkoController.RestartRequestEvent, LevelsMenuRequestEvent, NextLevelRequestEvent, TarkoController.LockRestartEvent)]
public sealed class UI_Level : EventComponent
{
    public const string LevelsMenuRequestEvent = "to_levels_menu_request";
    public const string NextLevelRequestEvent = "to_next_level_request";

    private const string Restart = "restart";
    private const string LevelsMenu = "levels_menu";
    private const string NextLevel = "next_level";
    private const string Puzzle = "to_puzzle";
    private const string Shop = "to_shop";
    private const float PuzzleDepthBehindCurtain = 5;

    private static readonly Vector3 DeveloperButtonPlace = new(0.5f, -1.2f, -1);

    public event Action<UI_Level>? onPuzzleClosed_evnt;

    /// <summary>What happens once the curtain has closed.</summary>
    public string navigateType { get; private set; } = Restart;

    /// <summary>
    /// Made on first use and then kept, so the guard in Navigate and the hiding at the start
    /// concern the same curtain.
    /// </summary>
    private RestartLayer restartLayerPanel => field ??= RestartLayer.add(isLoading: true, isToShowOnStart: false);

    private SceneObject Controls => Child("gameplay_ui_container");

    /// <summary>
    /// Passes the stored type on, so it restarts only while that is "restart": the initial value,
    /// and the one restored after the puzzle closes.
    /// </summary>
    public void restartLayerShow(object? sender = null) => Navigate(navigateType);

    public void toLevelsMenu(object? sender = null)
    {
        // Leaving for the menu or the shop puts time back to normal speed; the other ways out
        // leave the scale as it is.
        App.Time.Scale = 1;
        Navigate(LevelsMenu);
    }

    public void toNextLevel(object? sender = null) => Navigate(NextLevel);

    public void toPuzzle() => Navigate(Puzzle);

    public void toShop()
    {
        App.Time.Scale = 1;
        Navigate(Shop);
    }

    /// <summary>The hero is lost and will ask for the restart himself.</summary>
    public void toRestarButton(object? sender = null)
    {
        // Switches off only the touch boxes, so that no tap on replay or pause cuts in before the
        // hero's own request.
        Controls.Get<TouchBox>("top_right_buttons/replay_button").Enabled = false;
        Controls.Get<TouchBox>("top_right_buttons/pause_button").Enabled = false;
    }

    protected override void OnStart()
    {
        PlaceControls();
        App.Screen.Resized += PlaceControls;
        Listen(TarkoController.RestartRequestEvent, restartLayerShow);
        Listen(LevelsMenuRequestEvent, toLevelsMenu);
        Listen(NextLevelRequestEvent, toNextLevel);
        Listen(TarkoController.LockRestartEvent, toRestarButton);
        restartLayerPanel.hide();
        // What follows is for developer mode, so any setup meant for all players belongs above
        // this return.
        if (!SavesManager.getI.SecretButton)
            return;
        var developerButton = Controls.Child("level_stars/secret_button");
        developerButton.LocalPosition = DeveloperButtonPlace;
        developerButton.SetActive(true);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // The screen's event would otherwise keep this object referenced and go on calling it
        // after its end.
        App.Screen.Resized -= PlaceControls;
    }

    private void PlaceControls()
    {
        var camera = Camera.Main;
        Controls.Child("bottom_right_buttons").MoveTo(camera[Anchor.LowerRight]);
        Controls.Child("top_right_buttons").MoveTo(camera[Anchor.UpperRight]);
        Controls.Child("level_stars").MoveTo(camera[Anchor.UpperLeft]);
        Controls.Child("live_panel").MoveTo(camera[Anchor.LowerLeft]);
        var winPanel = Child("level_complete_panel");
        winPanel.MoveTo(camera[Anchor.MiddleCenter]);
        // Copies the win panel's position, so it must come after that panel has been moved.
        Child("level_pause_ui").Position = winPanel.Position;
    }

    // The first request wins: a second tap on "next" must not skip a level.
    private void Navigate(string type)
    {
        if (restartLayerPanel.IsLeaving)
            return;
        // Set after the guard, so a refused request cannot change where the closing curtain leads.
        navigateType = type;
        SoundsManager.getI.callAction("allsounds_pause");
        restartLayerPanel.Leave(OnCovered);
    }

    private void OnCovered()
    {
        SoundsManager.getI.callAction("allsounds_pause");
        AchievementsManager.instance.UpdateSave();
        // Three restarts in a row add 3; any other way out, the puzzle included, sets the count to
        // 0.
        SavesManager.getI.numRestart = navigateType == Restart ? SavesManager.getI.numRestart + 1 : 0;
        switch (navigateType)
        {
            case Restart:
                Post("reload_level");
                break;
            case LevelsMenu:
                Post("to_levels_menu");
                break;
            case NextLevel:
                Post(Level.NextLevelEvent);
                break;
            case Puzzle:
                OpenPuzzle();
                break;
            case Shop:
                Game.lastLevelName = App.Scenes.Name;
                GlobalScenesManager.instance.toShopMenu();
                break;
        }
    }

    private void OpenPuzzle()
    {
        // Five units further along z than the curtain, so the puzzle is set up behind it before
        // the curtain is hidden.
        var place = restartLayerPanel.Owner.Position + PuzzleDepthBehindCurtain * Vector3.UnitZ;
        Template.Load("prefabs/UI/Puzzle").Instantiate(position: place).Get<UI_Puzzle>().onClose_evnt += onPuzzleClosed;
        restartLayerPanel.hide();
    }

    private void onPuzzleClosed(UI_Puzzle popup)
    {
        // Detached first, so one window is answered once even if it reports its closing again.
        popup.onClose_evnt -= onPuzzleClosed;
        onPuzzleClosed_evnt?.Invoke(this);
        // Reset after the event, so its listeners still see "to_puzzle"; without it the next
        // restart request would open the puzzle again.
        navigateType = Restart;
    }
}

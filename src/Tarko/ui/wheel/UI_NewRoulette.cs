/*
 * Opens, shows and closes the prize wheel. The static add takes up a wheel already in the scene or
 * makes one from the template, and show brings it in. A popup leaves through hide, which slides it
 * out and destroys it after SlideSeconds; the scene's wheel leaves through the restart layer,
 * which calls OnCovered. Both raise toClose_evnt. PayPrize is called on destruction, whichever way
 * out was taken.
 */
namespace Tarko;

/// <summary>
/// The prize wheel, as a popup or as a scene of its own. This file opens and closes it; the others hold the spin and the
/// start button with its cooldown.
/// </summary>
public sealed partial class UI_NewRoulette : Component
{
    private const string ObjectName = "Roulette";
    private const string ContainerName = "Roulette Container";
    private const float PopupDepth = -35;
    private const float WardrobeDepth = -42;
    private const float SlideSeconds = 0.5f;

    public required TouchItem closeButton;
    public required TouchItem shopButton;
    public required SkeletonAnimation tarko;

    /// <summary>Dims the wheel while the wardrobe is open in front of it.</summary>
    public required SceneObject overlay;

    /// <summary>True for the popup.</summary>
    public bool ShowOnStage;

    /// <summary>The scene's wheel takes itself away instead of changing scene.</summary>
    public bool isInOverlay;

    /// <summary>
    /// Made in OnStart for the scene's wheel only; a popup leaves it null.
    /// </summary>
    private RestartLayer? restartLayer;
    /// <summary>
    /// Set by show and cleared by hide, which brings back the panel that the wheel had replaced.
    /// </summary>
    private SceneObject? panel_level_complete;
    /// <summary>
    /// False from hide onwards, so a closing wheel ignores further taps and a second hide cannot
    /// raise the event again.
    /// </summary>
    private bool isEnabled = true;
    private bool isShopShow;

    public event Action<UI_NewRoulette>? toClose_evnt;

    /// <summary>Where the wheel was opened from, for the analytics. The opener sets it.</summary>
    public static string RoulletteEventName { get => App.Shared<Origin>().Place; set => App.Shared<Origin>().Place = value; }

    private static SavesManager Saves => SavesManager.getI;

    public static UI_NewRoulette add(bool isShowOnStage)
    {
        var wheel = App.Scenes.Find(ObjectName)?.Get<UI_NewRoulette>() ?? Make(isShowOnStage);
        // Has to come before show, which returns at once on a wheel that hide has closed.
        wheel.isEnabled = true;
        wheel.ShowOnStage = isShowOnStage;
        wheel.show();
        return wheel;
    }

    public void show()
    {
        if (!isEnabled)
            return;
        // A wheel opened again within half a second of hide is still waiting to be destroyed;
        // without this it would disappear while in use.
        CancelInvoke(Vanish);
        if (SceneNames.IsLevel(App.Scenes.Name) && App.Scenes.Find("level_complete_panel") is { } panel)
        {
            panel_level_complete = panel;
            // Waits for the slide to end, so the win panel does not vanish while the wheel is
            // still coming in.
            Invoke(HideWinPanel, SlideSeconds);
        }
        if (ShowOnStage)
            Get<Animator>().SetTrigger("show");
    }

    public void hide()
    {
        if (!isEnabled)
            return;
        isEnabled = false;
        panel_level_complete?.SetActive(true);
        // The wardrobe can be opened from the wheel, so the hero on the win panel may need other
        // clothes by now.
        panel_level_complete?.Get<UI_LevelCompletePanel>().updateSkin();
        panel_level_complete = null;
        if (ShowOnStage)
            Get<Animator>().SetTrigger("hide");
        // Raised as the slide begins, so listeners hear of the closing half a second before the
        // object is destroyed.
        toClose_evnt?.Invoke(this);
        Invoke(Vanish, SlideSeconds);
    }

    protected override void OnStart()
    {
        SoundsManager.getI.callAction("allsounds_unpause");
        setCurrentSkin();
        PrepareStartButton();
        closeButton.Up += onBackBtnClicked;
        shopButton.Up += onShopBtnClicked;
        start_roulette_btn.Up += onStartBtnRouletteClicked;
        if (!ShowOnStage)
            restartLayer = RestartLayer.add(isLoading: true, isToShowOnStart: false);
    }

    protected override void OnFrame()
    {
        // TakeBack is asked last, so a back press is not taken here while the wardrobe is open or
        // the wheel is closing.
        if (isEnabled && !isShopShow && App.Input.TakeBack())
            onBackBtnClicked();
    }

    private static UI_NewRoulette Make(bool isShowOnStage)
    {
        var middle = Camera.Main.Position.XY;
        // Only a popup over an open level gets a container. One left from an earlier wheel is used
        // again and moved to where the camera is now.
        var container = isShowOnStage && SceneNames.IsLevelOpen
            ? App.Scenes.Find(ContainerName) ?? new SceneObject(ContainerName)
            : null;
        container?.Position = middle.AtDepth(0);
        var made = Template.Load("prefabs/newRoulette/Roulette").Instantiate(container, middle.AtDepth(PopupDepth));
        made.Name = ObjectName;
        return made.Get<UI_NewRoulette>();
    }

    private static void ReturnToLastScene()
    {
        // The name is copied first, because the fields are cleared before it is used. A name that
        // is neither the main menu nor a level leads to the rooms menu.
        var (scenes, last) = (GlobalScenesManager.instance, Game.lastSceneForRoulette);

        // The wardrobe that led here is not returned to, so its way back is void as well.
        Game.lastSceneForRoulette = Game.lastLevelName = "";
        if (last == SceneNames.MainMenu)
            scenes.toMainMenu();
        else if (SceneNames.IsLevel(last))
            scenes.loadLevelWithName(last);
        else
            scenes.toRoomsMenu();
    }

    /// <summary>
    /// The field is null if hide came before this delayed call; the panel then stays visible.
    /// </summary>
    private void HideWinPanel() => panel_level_complete?.SetActive(false);

    private void Vanish() => Owner.Destroy();

    protected override void OnDestroy()
    {
        video?.LetGo();
        PayPrize();
    }

    private void onBackBtnClicked()
    {
        if (ShowOnStage)
            hide();
        else
            restartLayer?.Leave(OnCovered);
    }

    private void OnCovered()
    {
        toClose_evnt?.Invoke(this);
        if (isInOverlay)
        {
            // No change of scene follows here, so the layer has to be hidden by hand.
            restartLayer?.hide();
            Vanish();
        }
        else
        {
            ReturnToLastScene();
        }
    }

    private void onShopBtnClicked()
    {
        if (!isEnabled || isShopShow)
            return;
        // Set before the wardrobe opens, so a second tap cannot open another; OnShopClosed clears
        // it last.
        isShopShow = true;
        overlay.SetActive(true);
        var shop = UI_Shop.add(_isRoulette: true);
        shop.BringTo(WardrobeDepth);
        shop.toClose_evnt += OnShopClosed;
    }

    private void OnShopClosed(UI_Shop shop)
    {
        shop.toClose_evnt -= OnShopClosed;
        overlay.SetActive(false);
        setCurrentSkin();
        isShopShow = false;
    }

    private void setCurrentSkin() => Outfit.Dress(tarko);

    private sealed class Origin
    {
        public string Place { get; set; } = "";
    }
}

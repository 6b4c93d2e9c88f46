namespace Tarko;

/// <summary>
/// The wardrobe. Over the main menu, the carousel and its own lesson it is a popup; anywhere else it fills the screen and
/// ends by loading a scene. This file opens and closes it; the others hold the cards and the paging.
/// </summary>
public sealed partial class UI_Shop : Component
{
    private const string ObjectName = "Shop";
    private const float DepthFromCamera = 70;
    private const float ClearSeconds = 0.5f;
    private const float HintSeconds = 0.5f;
    private const float HintDepth = -10;

    public required TouchItem closeButton;
    public required TouchItem rouletteBtn;

    /// <summary>The dressing room, shown when the wardrobe fills the screen.</summary>
    public required SceneObject backdrop;

    public bool haveOwnScene;
    public bool clearSkinsAfterClose;

    private RestartLayer? restartLayer;
    private bool isEnabled = true;
    private bool isNeedAnimation = true;
    private bool isTutorialMode;
    private bool isRoulette;

    public event Action<UI_Shop>? toClose_evnt;

    public static bool IsOpen => App.Scenes.Find(ObjectName)?.Get<UI_Shop>() is { isEnabled: true };

    /// <summary>Opens the wardrobe, on the page of <paramref name="newSkinName"/> or else of the outfit that is worn.</summary>
    public static UI_Shop add(
        bool withAnimation = true,
        bool isTutorialMode_in = false,
        SceneObject? toContainer = null,
        string newSkinName = "",
        bool _isRoulette = false)
    {
        var shop = App.Scenes.Find(ObjectName)?.Get<UI_Shop>() ?? Make(toContainer);
        shop.isEnabled = true;
        shop.isNeedAnimation = withAnimation;
        shop.isTutorialMode = isTutorialMode_in;
        shop.isRoulette = _isRoulette;

        // The lesson's level is won a second after the wardrobe closes, so it must not be loaded afresh.
        if (isTutorialMode_in)
            shop.haveOwnScene = false;
        shop.show(newSkinName);
        return shop;
    }

    /// <summary>Puts the wardrobe at this world depth, for an opener that stands nearer than popups do.</summary>
    public void BringTo(float z)
    {
        var container = Owner.Parent ?? Owner;
        container.Position = container.Position with { Z = z };
    }

    public void show(string onSkinName)
    {
        if (!isEnabled)
            return;
        SoundsManager.getI.callAction("wardrobe_enter");
        Get<Animator>().SetTrigger(isNeedAnimation ? "show" : "shown");
        backdrop.SetActive(haveOwnScene);
        CancelInvoke(clearSkinsContainer);
        if (skins.Count == 0)
            resetSkinsInContainer(onSkinName);
        else
            UpdateAllSkins();
        setCurrentSkin();
        curtainOpened();
        updateInfoOfTotalOutfits();
        StopRoutine(move);
        skinsContainer.LocalPosition = new Vector3(getSkinsContainerXForPage(currentSkinPage), 0, ContainerDepth);
    }

    public void hide()
    {
        if (!isEnabled || restartLayer is { IsLeaving: true })
            return;
        isEnabled = swipeIsDown = false;
        Owner.FindChild(LessonName)?.Destroy();
        if (!haveOwnScene)
            Get<Animator>().SetTrigger(isNeedAnimation ? "hide" : "hidden");
        toClose_evnt?.Invoke(this);
        if (clearSkinsAfterClose)
            Invoke(clearSkinsContainer, ClearSeconds);
        if (haveOwnScene)
            LoadingCurtain().Leave(goToPreviousScene);

        // Under a roulette the overlay is the roulette's, which is still open.
        if (!isRoulette)
            UI_Overlay.remove();
    }

    protected override void OnStart()
    {
        SoundsManager.getI.callAction("allsounds_unpause");

        // In the lesson the button is there but does nothing: the lesson ends when the player has chosen.
        if (!isTutorialMode)
            closeButton.Up += hide;
        rouletteBtn.Up += onRouletteBtnUp;
        rouletteBtn.Owner.SetActive(!isTutorialMode && !isRoulette);
        ListenForPaging();
        if (isTutorialMode)
            Invoke(configForTutorialMode, HintSeconds);
        if (haveOwnScene)
        {
            isNeedAnimation = false;
            restartLayer ??= RestartLayer.add(isLoading: true, isToShowOnStart: false);
            show("");
        }
    }

    protected override void OnFrame()
    {
        if (!isEnabled)
            return;
        var isBack = App.Input.TakeBack();
        if (isTutorialMode)
            return;
        if (isBack)
            hide();
        else if (swipeIsDown)
            FollowSwipe();
    }

    protected override void OnDestroy() => GameActionsController.onProgressReset -= Reset;

    private static UI_Shop Make(SceneObject? toContainer)
    {
        var container = new SceneObject("Shop Container") { Position = Camera.Main.Position + DepthFromCamera * Vector3.UnitZ };
        var made = Template.Load("prefabs/UI/Shop").Instantiate(container);

        // The opener's container takes the wardrobe where any popup stands, in front of the camera.
        if (toContainer is not null)
            made.SetParent(toContainer);
        made.Name = ObjectName;
        var shop = made.Get<UI_Shop>();
        shop.SceneControll();
        return shop;
    }

    private static void goToPreviousScene()
    {
        var scenes = GlobalScenesManager.instance;
        var previous = Game.lastLevelName is not "" ? Game.lastLevelName : scenes.currentLevel;

        // Both name the paused level; left set, they would lead a later visit back to it.
        if (Game.lastLevelName is not "")
            Game.lastLevelName = Game.lastSceneForRoulette = "";
        scenes.loadLevelWithName(App.Scenes.Exists(previous) ? previous : SceneNames.MainMenu);
    }

    private void SceneControll()
    {
        haveOwnScene = App.Scenes.Name is not (SceneNames.MainMenu or SceneNames.Rooms);
        if (haveOwnScene)
            return;
        App.Log.Info("########### Подпишемся на сброс прогресса");
        GameActionsController.onProgressReset += Reset;
    }

    private void Reset()
    {
        App.Log.Info("########## Reseting all suits in the shop");
        Owner.Destroy();
    }

    private void configForTutorialMode()
    {
        var lesson = Template.Load("prefabs/UI/Shop Tutorial").Instantiate(Owner, Owner.Position + HintDepth * Vector3.UnitZ);
        lesson.Name = LessonName;
        lesson.Get<LevelBubbleHint>("bubble_container/bubble").forcedAnimate();
        lesson.Get<LevelHint>(LessonHand).forcedAnimate();
    }

    private void onRouletteBtnUp()
    {
        if (!isEnabled)
            return;
        if (isNeedAnimation)
            Game.lastSceneForRoulette = App.Scenes.Name;
        LoadingCurtain().Leave(() => GlobalScenesManager.instance.toRouletteScene());
    }

    // A popup borrows the curtain of the screen under it.
    private RestartLayer LoadingCurtain() => restartLayer ??=
        App.Scenes.FindAll<RestartLayer>(includeInactive: true).Find(found => found.isLoadingLayer)
        ?? RestartLayer.add(isLoading: true, isToShowOnStart: false);
}

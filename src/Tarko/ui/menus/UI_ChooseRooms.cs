/*
 * Lets the player pick a chapter and leads on to its levels, the tutorial, the main menu, the
 * wardrobe or the prize wheel. OnStart wires the buttons and opens the row on the current
 * chapter's card; each frame then handles Escape and the finger. A tap comes back from the row's
 * half of the class to roomClicked, which acts on the centred card. Changes of scene go through
 * the restart layer, while the wardrobe and the wheel open above this screen and report back when
 * they close.
 */
namespace Tarko;

/// <summary>The chapter screen: a row of cards, of which the centred one can be tapped. The other file moves the row.</summary>
public sealed partial class UI_ChooseRooms : EventComponent
{
    private const string TutorialCard = "room_0_learning";

    /// <summary>The first card is no chapter, and cards count from 1.</summary>
    private const int CardOfTutorial = 2;

    public required TouchItem swipesDetector, toMainMenuButton, toShopButton, toRouletteBtn;

    /// <summary>Its children are the cards; the last only closes the row and is never centred.</summary>
    public required SceneObject roomsContainer;

    public required UI_ChooseRooms_Pointer pointer;
    public required Label totalStarsTxt;
    public required SceneObject starIconForToatal;

    private RestartLayer restartLayer = null!;

    public bool isShopShow { get; private set; }

    public bool isRouletteShow { get; private set; }

    public IReadOnlyList<SceneObject> rooms => roomsContainer.Children;

    /// <summary>
    /// Replaces the layer, and later exits use the new one.
    /// </summary>
    public void hideRestartLayer() => restartLayer = RestartLayer.add(true, false);

    protected override void OnCreate() => hideRestartLayer();

    protected override void OnStart()
    {
        swipesDetector.Down += onSwipeAreaDown;
        toMainMenuButton.Up += toMainMenuButtonClicked;
        toShopButton.Up += toShop;
        toRouletteBtn.Up += toRoulette;
        // The pointer is told the number of cards before OpenOnCard marks one of them.
        pointer.configurate(CardCount, isSkinsPage: false);
        ShowTotal();
        // Chapter 1 opens on card 3, which is the row's child with index 2.
        OpenOnCard(Game.getI.currentChapter + CardOfTutorial);
    }

    protected override void OnFrame()
    {
        // Escape leaves even with the wheel up; the wardrobe and a message take it themselves.
        if (App.Input.BackPressed && !isShopShow && !UI_LockedMessage.IsOpen && App.Input.TakeBack())
            toMainMenuButtonClicked();
        FollowFinger();
    }

    private void ShowTotal()
    {
        const float LetterWidth = 0.36f, Kerning = 0.02f, IconHeight = 0.044f;
        totalStarsTxt.Text = $"{SavesManager.getI.getNumOfCollectedStars()}/{SavesManager.getI.getNumOfTotalStars()}";
        var letters = totalStarsTxt.Text.Length;
        // Half the text's width to the left, with a small correction for the letters beyond four.
        // Six letters give -6 * 0.36 / 2 + 2 * 0.02 = -1.04.
        starIconForToatal.LocalPosition = new Vector3(-letters * LetterWidth / 2 + (letters - 4) * Kerning, IconHeight, 0);
    }

    private void roomClicked()
    {
        // The index is kept negative, so -2 picks the child with index 2.
        var card = rooms[-currentItemInRoomsContainer];
        if (card.Name == "banner")
            App.Log.Info("--> roomClicked name == banner");
        else if (card.Name == "rate")
            Rate();
        else if (card.Find<UI_ChooseRooms_Room>() is { isAvailable: true } room && !restartLayer.IsLeaving)
            Enter(room);
    }

    private static void Rate()
    {
        // The setting decides only about the analytics event; the review is requested in either
        // case.
        if (GameSettings.GetSettings().sendRateThisGameAnalytics == "onlySelectChapter")
            AnalyticManager.SendEventAnalytics("rateThisGame", new EventData { ["place"] = "SelectChapterScreen" });
        InReviewManager.instance.RequestReview();
    }

    private void Enter(UI_ChooseRooms_Room room)
    {
        // Stored before leaving, because the levels screen reads its chapter from Game.
        Game.getI.currentChapter = room.chapterNum;
        var isLearning = room.Name == TutorialCard;
        if (isLearning)
            AudioObjects.Music?.Receive("fadein");
        Leave(isLearning ? StartTutorial : () => GlobalScenesManager.instance.toLevelsMenu());
    }

    private void StartTutorial()
    {
        // Set before the event goes out, so that its handlers find the level at 0. UI_MainMenu
        // treats the same pair of tutorial and level 0 as a cue to load the tutorial's level 1.
        Game.getI.currentLevel = 0;
        Post("to_next_level");
    }

    private void toMainMenuButtonClicked() => Leave(() => GlobalScenesManager.instance.toMainMenu());

    private void Leave(Action step) => restartLayer.Leave(() => restartLayerShowed(step));

    private static void restartLayerShowed(Action step)
    {
        App.Log.Info(GlobalScenesManager.instance.currentLevel);
        step();
    }

    private void toShop()
    {
        // Stays set until closedShop, and meanwhile OnFrame leaves Escape alone.
        isShopShow = true;
        UI_Overlay.add();
        UI_Shop.add().toClose_evnt += closedShop;
    }

    private void closedShop(UI_Shop shop)
    {
        UI_Overlay.remove();
        shop.toClose_evnt -= closedShop;
        // The player may have changed clothes in the wardrobe, so the figure on this screen is
        // dressed again.
        LevelTarkoInMenu.DressAll();
        isShopShow = false;
    }

    private void toRoulette()
    {
        isRouletteShow = true;
        // Named before the wheel is added; UI_MainMenu sets another name when it opens the
        // wardrobe.
        UI_NewRoulette.RoulletteEventName = "SelectChapterScreen";
        UI_Overlay.AddWithSound();
        UI_NewRoulette.add(isShowOnStage: true).toClose_evnt += OnRouletteClosed;
    }

    private void OnRouletteClosed(UI_NewRoulette wheel)
    {
        wheel.toClose_evnt -= OnRouletteClosed;
        UI_Overlay.RemoveWithSound();
        LevelTarkoInMenu.DressAll();
        isRouletteShow = false;
    }
}

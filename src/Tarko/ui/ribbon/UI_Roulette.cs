namespace Tarko;

/// <summary>
/// The gift ribbon's screen. This file holds its buttons and the stock of attempts; the others build the ribbon and spin it.
/// The ribbon's parent must stand at the world's origin, in the middle of the screen.
/// </summary>
public sealed partial class UI_Roulette : Component
{
    public required TouchItem closeButton, shopButton, startRoulette;

    /// <summary>Refills the attempts for a video; hidden while some remain.</summary>
    public required TouchItem showAD_button;

    public required Label attemptText;
    public required SkeletonAnimation tarko;

    /// <summary>The back button takes the screen away instead of changing scene.</summary>
    public bool isInOverlay;

    private RestartLayer restartLayer = null!;
    private bool isShopShow;

    /// <summary>The back button's curtain has covered the screen.</summary>
    public event Action<UI_Roulette>? toClose_evnt;

    private static SavesManager Saves => SavesManager.getI;

    protected override void OnCreate()
    {
        if (!Saves.isAttemptsRoulette)
            stopRouletteGame();
        BuildRibbon();
    }

    protected override void OnStart()
    {
        SoundsManager.getI.callAction("allsounds_unpause");
        Outfit.Dress(tarko);
        ShowAttempts();
        closeButton.Up += () => restartLayer.Leave(OnCovered);
        shopButton.Up += OpenWardrobe;
        startRoulette.Up += onStartBtnRouletteClicked;
        showAD_button.Up += OfferVideo;
        restartLayer = RestartLayer.add(isLoading: true, isToShowOnStart: false);
    }

    private void onStartBtnRouletteClicked()
    {
        if (IsMoving || IsBlocked || !Saves.isAttemptsRoulette)
            return;
        IsMoving = IsBlocked = true;
        Saves.attemptsRoulette = Math.Max(0, Saves.attemptsRoulette - 1);
        ShowAttempts();
        if (Saves.attemptsRoulette == 0)
            stopRouletteGame();
        StartRoutine(MoveElements);
    }

    private void stopRouletteGame()
    {
        Saves.isAttemptsRoulette = false;
        showAD_button.Owner.SetActive(true);
    }

    private void OfferVideo()
    {
        if (!IsBlocked)
            Free2PlayManager.instance.ShowRewardedVideoAd("roulette", Refill);
    }

    private void Refill(bool wasWatched)
    {
        if (!wasWatched)
            return;
        Saves.attemptsRoulette = Saves.getDefaultAttemptsRoulette();
        Saves.isAttemptsRoulette = true;
        if (IsDestroyed)
            return;
        showAD_button.Owner.SetActive(false);
        BuildRibbon();
        ShowAttempts();
    }

    private void ShowAttempts() => attemptText.Text = $"{Saves.attemptsRoulette}";

    private void OpenWardrobe()
    {
        if (isShopShow)
            return;
        isShopShow = true;
        UI_Overlay.AddWithSound();
        UI_Shop.add(_isRoulette: true).toClose_evnt += OnShopClosed;
    }

    private void OnShopClosed(UI_Shop shop)
    {
        shop.toClose_evnt -= OnShopClosed;
        UI_Overlay.RemoveWithSound();
        Outfit.Dress(tarko);
        isShopShow = false;
    }

    private void OnCovered()
    {
        toClose_evnt?.Invoke(this);
        if (isInOverlay)
        {
            restartLayer.hide();
            Owner.Destroy();
            return;
        }

        var scenes = GlobalScenesManager.instance;
        if (Game.lastSceneForRoulette == SceneNames.MainMenu)
            scenes.toMainMenu();
        else if (Game.lastSceneForRoulette == SceneNames.Shop)
            scenes.toShopMenu();
        else
            scenes.toRoomsMenu();
        Game.lastSceneForRoulette = "";
    }
}

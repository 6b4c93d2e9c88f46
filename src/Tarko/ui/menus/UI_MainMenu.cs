/*
 * Runs the title screen and leads on to the game, the settings, the wardrobe, the achievements,
 * the credits and the social pages. OnCreate settles the language and opens chapters that are due,
 * then OnStart wires the buttons and starts the title animation. Settings and wardrobe open over
 * the screen between ShowOverlay and HideOverlay, which freeze and release the animations. Play
 * and credits leave through the restart layer, and the layer is handed the step that loads the
 * next scene.
 */
namespace Tarko;

/// <summary>The title screen.</summary>
public sealed class UI_MainMenu : Component
{
    public required SkeletonAnimation anim, tarko;
    public required TouchItem playBtn, settingsBtn, leadersBtn, warbdobeBtn;
    public required TouchItem twitterButton, facebookButton, vkontakteButton;
    public required UI_Settings settings;

    /// <summary>The holidays' decorations.</summary>
    public required Sprite patrick, easter;

    /// <summary>Shown in developer mode; the scene binds their actions.</summary>
    public required TouchItem test_btn, openlevels_btn;

    /// <summary>
    /// Set by hideRestartLayer in OnCreate, before any button is wired.
    /// </summary>
    private RestartLayer restartLayer = null!;

    public bool isShopShow { get; private set; }

    private static SavesManager Saves => SavesManager.getI;

    /// <summary>The wardrobe answers Escape itself.</summary>
    private bool IsShopOpen => isShopShow || UI_Shop.IsOpen;

    public void UpdateTarkoSkin() => checkTarkoSkin();

    public void hideRestartLayer() => restartLayer = RestartLayer.add(true, false);

    public void ClickAdsTest() => AdManager.ShowTest();

    public void ClickTestReward() { }

    public void ClickTestInterstitial() => Free2PlayManager.instance.ShowInterstitialAd("test");

    protected override void OnCreate()
    {
        SettleLanguage();
        settings.ShowSwitches();
        hideRestartLayer();
        // Done here so that the chapter screen, reached by the play button, finds the saves up to
        // date when its cards read is_available.
        Saves.checkToUnlockNextChapters();
        Saves.is_show_restrict_data = true;
    }

    protected override void OnStart()
    {
        App.Log.Info($"!!___>>>> SavesManager.getI.restrict_data {Saves.restrict_data}");
        App.Log.Info($"!!___>>>> SavesManager.getI.restrict_ads {Saves.restrict_ads}");
        App.Log.Info($"!!___>>>> SavesManager.getI.restrict_analytic {Saves.restrict_analytic}");
        App.Log.Info($"!!___>>>> SavesManager.getI.restrict_push {Saves.restrict_push}");

        playBtn.Up += onPlayButtonPressed;
        settingsBtn.Up += showSettings;
        warbdobeBtn.Up += onShopBtnClicked;
        leadersBtn.Up += showAchievementsUI;
        facebookButton.Up += onFBButtonClicked;
        twitterButton.Up += onTwitterButtonClicked;
        vkontakteButton.Up += onVkontakteButtonClicked;
        settings.toClose_evnt += hideSettings;
        settings.toCredits_evnt += onCreditsClicked;

        // Read once per visit. The mode is switched on from the credits, which load this scene
        // anew on the way back, so the buttons then appear.
        test_btn.Owner.SetActive(Saves.SecretButton);
        openlevels_btn.Owner.SetActive(Saves.SecretButton);
        PlayTitle();
        checkTarkoSkin();
    }

    protected override void OnFrame()
    {
        // Behind a curtain the press is an impatient repeat of the one that led here, and no wish to quit.
        if (!App.Input.BackPressed || RestartLayer.restartingProcess)
            return;

        // An open panel of the settings takes the press itself. A message popup does not keep the player from leaving.
        if (settings.isEnabled)
        {
            // The settings' close event and Escape end in the same method, so the overlay goes
            // away by either path.
            if (!settings.isLangMenu && !settings.isProgressMenu && App.Input.TakeBack())
                hideSettings(settings);
        }
        else if (!IsShopOpen && App.Input.TakeBack())
        {
            App.Quit();
        }
    }

    /// <summary>
    /// Saves and applies the same language. Unlike UI_LangMenu, it does not mark the choice as made
    /// by the user.
    /// </summary>
    private static void SettleLanguage()
    {
        var language = Saves.WantedLanguage;
        Saves.setCurrentLang(language);
        App.Localization.Change(language);
    }

    private void PlayTitle()
    {
        // On an ordinary day there is no decoration, and the null skips the activation below.
        var (animation, decoration) = Saves.holidayName switch
        {
            CheckHolidayDataDay.Patrick => ("animation_patrick", patrick),
            CheckHolidayDataDay.Easter => ("animation_easter", easter),
            _ => ("animation", null),
        };
        decoration?.Owner.SetActive(true);
        anim.SetState(animation, loop: true);
        anim.Complete += onAnimEnd;
    }

    private void onAnimEnd()
    {
        anim.Reset();
        anim.Complete += onAnimEnd;
    }

    private static void checkTarkoSkin() => LevelTarkoInMenu.DressAll();

    private void onPlayButtonPressed() => restartLayer.Leave(restartLayerShowed);

    private static void restartLayerShowed()
    {
        var game = Game.getI;
        App.Log.Info($"{game.currentChapter}-{game.currentLevel}");
        // Level 0 of the tutorial leads straight into its level 1, without the chapter screen. Any
        // other pair goes to the chapter screen, which opens on the current chapter.
        if (game is { currentChapter: Campaign.TutorialRoom, currentLevel: 0 })
            GlobalScenesManager.instance.LoadLevel(Campaign.TutorialRoom, 1, isBlack_in: false);
        else
            GlobalScenesManager.instance.toRoomsMenu();
    }

    private void onCreditsClicked(UI_Settings window) => restartLayer.Leave(restartLayerShowedForCredits);

    private static void restartLayerShowedForCredits() => GlobalScenesManager.LoadDirectly(SceneNames.Credits);

    private static void showAchievementsUI() => AchievementsManager.instance.showAchievementsManager();

    private void showSettings()
    {
        ShowOverlay();
        settings.DropIn();
    }

    /// <summary>
    /// The overlay is removed first, which sets the title moving again while the panel withdraws.
    /// </summary>
    private void hideSettings(UI_Settings window)
    {
        HideOverlay();
        window.Withdraw();
    }

    private void onShopBtnClicked()
    {
        // Raised before the wardrobe is added and lowered as the last step of closing, so Escape
        // cannot quit the game in between.
        isShopShow = true;
        ShowOverlay();
        UI_Shop.add().toClose_evnt += onShopClosed;
        UI_NewRoulette.RoulletteEventName = "Wardrobe";
    }

    private void onShopClosed(UI_Shop shop)
    {
        // Pairs with the subscription made at opening; each opening subscribes anew to the shop it
        // gets from add.
        shop.toClose_evnt -= onShopClosed;
        HideOverlay();
        // A new outfit shows on the title's figure as soon as the wardrobe closes.
        checkTarkoSkin();
        isShopShow = false;
    }

    private void ShowOverlay()
    {
        // A time scale of 0 holds both animations at their current frame, and HideOverlay lets
        // them run on from there. Each call needs its HideOverlay, or the title stays frozen.
        anim.TimeScale = tarko.TimeScale = 0;
        UI_Overlay.AddWithSound();
    }

    private void HideOverlay()
    {
        UI_Overlay.RemoveWithSound();
        anim.TimeScale = tarko.TimeScale = 1;
    }

    private void onFBButtonClicked() => FollowLink(facebookButton, "facebookButton");

    private void onTwitterButtonClicked() => FollowLink(twitterButton, "twitterButton");

    private void onVkontakteButtonClicked() => FollowLink(vkontakteButton, "vkButton");

    /// <summary>
    /// The event is sent before the link opens. The link itself comes from the SocialLink
    /// component, which each button passed in here must carry.
    /// </summary>
    private static void FollowLink(TouchItem button, string analyticsEvent)
    {
        AnalyticManager.SendEventAnalytics(analyticsEvent, new EventData { ["place"] = "MainMenu" });
        button.Get<SocialLink>().Open();
    }
}

/*
 * Wires the settings buttons once in OnStart and keeps their icons in step with the saves. Opening
 * a side panel goes through SlideToPanel, which turns one panel on, the other off, and slides the
 * window left. A panel's close event leads to SlideBack, which clears both flags and slides it
 * right again. Those isEnabled flags are the shared state: OnFrame reads them to decide which
 * panel the back key closes.
 */
namespace Tarko;

/// <summary>The settings window of the title screen. It slides aside for its language and progress panels.</summary>
public sealed class UI_Settings : ClosablePanel<UI_Settings>
{
    public required TouchItem closeButton, langButton, progressButton, musicButton, soundsButton, creditsButton, privacypolicyButton;
    public required UI_LangMenu langMenu;
    public required UI_GameProgressMenu progressMenu;

    public event Action<UI_Settings>? toCredits_evnt;

    public bool isLangMenu => langMenu.isEnabled;

    public bool isProgressMenu => progressMenu.isEnabled;

    private static SavesManager Saves => SavesManager.getI;

    /// <summary>Gives the music and sounds buttons the faces of the stored switches.</summary>
    public void ShowSwitches()
    {
        musicButton.Get<UI_Button>().ChangeFaces(Saves.getMusic() ? "btn_music_on" : "btn_music_off");
        soundsButton.Get<UI_Button>().ChangeFaces(Saves.getSounds() ? "btn_sound_on" : "btn_sound_off");
    }

    public void onCreditsButton() => toCredits_evnt?.Invoke(this);

    protected override void OnStart()
    {
        closeButton.Up += close;
        langButton.Up += showLangMenu;
        progressButton.Up += showProgressMenu;
        musicButton.Up += switchMusic;
        soundsButton.Up += switchSounds;
        creditsButton.Up += onCreditsButton;
        privacypolicyButton.Up += onPrivacyPolicyButton;
        langMenu.toClose_evnt += hideLangMenu;
        progressMenu.toClose_evnt += hideProgressMenu;
        refresh();
        updateGraphicsButtonsSoundAndMusic();
    }

    protected override void OnFrame()
    {
        if (isLangMenu && App.Input.TakeBack())
            langMenu.close();
        else if (isProgressMenu && App.Input.TakeBack())
            progressMenu.close();
    }

    /// <summary>
    /// The sprite name ends in "_smal", spelled so: a language "en" would ask for "en_smal".
    /// </summary>
    private void refresh() => langButton.Get<Sprite>("lang_img").Show($"{App.Localization.Current}_smal");

    private void updateGraphicsButtonsSoundAndMusic()
    {
        App.Log.Info("update graphics mus/sfx");
        ShowSwitches();
    }

    /// <summary>
    /// ShowSwitches reads the saves, so it has to come after setMusic or the button would keep its
    /// old face.
    /// </summary>
    private void switchMusic()
    {
        var isOn = !Saves.getMusic();
        GameMusicController_new.GetI.switchMusicState(isOn);
        Saves.setMusic(isOn);
        ShowSwitches();
    }

    private void switchSounds()
    {
        Saves.setSounds(!Saves.getSounds());
        ShowSwitches();
    }

    private static void onPrivacyPolicyButton() => App.Service<IBrowser>().Open(PlatformSettings.Current.Address("privacyPolicy"));

    private void showLangMenu() => SlideToPanel(isLanguage: true);

    private void showProgressMenu() => SlideToPanel(isLanguage: false);

    private void SlideToPanel(bool isLanguage)
    {
        // Ignores the buttons while the window itself is not enabled.
        if (!isEnabled)
            return;
        // Each assignment sets a panel's flag and its object's state together, so the two panels
        // are never both on after this.
        langMenu.Owner.SetActive(langMenu.isEnabled = isLanguage);
        progressMenu.Owner.SetActive(progressMenu.isEnabled = !isLanguage);
        Get<Animator>().SetTrigger("to_left");
    }

    private void hideLangMenu(UI_LangMenu panel)
    {
        panel.Owner.SetActive(false);
        SlideBack();
    }

    /// <summary>
    /// Unlike the language panel, this one's object stays active while the window slides back. Only
    /// its flag drops.
    /// </summary>
    private void hideProgressMenu(UI_GameProgressMenu panel) => SlideBack();

    private void SlideBack()
    {
        langMenu.isEnabled = progressMenu.isEnabled = false;
        Get<Animator>().SetTrigger("to_right");
        // The language may have been changed in the panel, so the flag picture is loaded again.
        refresh();
    }
}

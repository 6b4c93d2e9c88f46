namespace Tarko;

/// <summary>The privacy notice. Showing it means activating its object and listening for its close event.</summary>
public sealed class UI_RestrtictData : Component
{
    public required TouchItem yes_btn;
    public required TouchItem privacy_btn, term_btn, privacy2_btn, term2_btn;

    /// <summary>To the options panel and back. The first is always hidden.</summary>
    public required TouchItem settings_btn, save_btn;

    /// <summary>The check marks of the three options.</summary>
    public required Label text_ads_opt, text_analit_opt, text_push_opt;

    public required SceneObject settings_panel, message_panel;

    /// <summary>Three wordings of the notice, of which the last is shown.</summary>
    public required SceneObject sureText, sureTextForChildren, noticeText;

    public event Action<UI_RestrtictData>? toClose_evnt;

    private static string privacy_url => PlatformSettings.Current.Address("privacyPolicy");

    private static string term_url => PlatformSettings.Current.Address("termsOfUse");

    public void onYesPressed()
    {
        SavesManager.getI.restrict_data = true;
        Owner.SetActive(false);
        close();
    }

    /// <summary>Leaves it to the listener to take the window away.</summary>
    public void close() => toClose_evnt?.Invoke(this);

    public void onPrivacyPressed() => App.Service<IBrowser>().Open(privacy_url);

    public void onTermsPressed() => App.Service<IBrowser>().Open(term_url);

    protected override void OnEnable()
    {
        noticeText.SetActive(true);
        sureText.SetActive(false);
        sureTextForChildren.SetActive(false);
        settings_btn.Owner.SetActive(false);
    }

    protected override void OnStart()
    {
        yes_btn.Up += onYesPressed;
        privacy_btn.Up += onPrivacyPressed;
        privacy2_btn.Up += onPrivacyPressed;
        term_btn.Up += onTermsPressed;
        term2_btn.Up += onTermsPressed;
        settings_btn.Up += () => ShowOptions(true);
        save_btn.Up += () => ShowOptions(false);

        var saves = SavesManager.getI;
        text_ads_opt.Text = MarkFor(saves.restrict_ads);
        text_analit_opt.Text = MarkFor(saves.restrict_analytic);
        text_push_opt.Text = MarkFor(saves.restrict_push);
    }

    private static string MarkFor(bool isRestricted) => isRestricted ? "" : "V";

    private void ShowOptions(bool show)
    {
        settings_panel.SetActive(show);
        message_panel.SetActive(!show);
    }
}

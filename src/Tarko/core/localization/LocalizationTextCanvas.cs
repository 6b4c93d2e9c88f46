namespace Tarko;

/// <summary>Shows a text whose translations are stored with the scene, in the <see cref="GetOldTranslateData"/> beside it.</summary>
public sealed class LocalizationTextCanvas : LanguageFollower
{
    public Label? text;

    protected override void OnEnable() => Apply(App.Localization);

    protected override void Apply(Localization localization)
    {
        text ??= Get<Label>();
        if (Get<GetOldTranslateData>().translateData.Find(entry => entry.language == localization.Current) is { } translation)
            text.Text = Localization.WithLineBreaks(translation.text).Trim();
    }
}

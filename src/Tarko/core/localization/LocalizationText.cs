namespace Tarko;

/// <summary>Keeps the label on its object showing the text of a key.</summary>
public sealed class LocalizationText : LanguageFollower
{
    public required string localizationKey;

    private Label? textField;

    protected override void OnLoaded() => Localization.Require(localizationKey, nameof(localizationKey));

    protected override void Apply(Localization localization)
    {
        textField ??= Get<Label>();
        textField.Text = localization[localizationKey];
    }
}

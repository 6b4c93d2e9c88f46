namespace Tarko;

/// <summary>Gives the label on its object a font of its own in some languages.</summary>
public sealed class LocalizationMultiTypeText : LanguageFollower
{
    /// <summary>Language codes, each with its font at the same index of <see cref="fontsData"/>.</summary>
    public string[] fontNames = [];
    public Font[] fontsData = [];

    private Label? textObject;

    protected override void OnLoaded()
    {
        if (fontsData.Length != fontNames.Length)
            throw new ContentException("each language needs one font", nameof(fontsData));
    }

    protected override void Apply(Localization localization)
    {
        textObject ??= Get<Label>();
        if (Array.IndexOf(fontNames, localization.Current) is >= 0 and var index)
            textObject.Font = fontsData[index];
    }
}

namespace Tarko;

/// <summary>Has a child for each language, named by its code, and shows the current one alone.</summary>
public sealed class UI_CustomLocalizationText : LanguageFollower
{
    protected override void OnCreate() => Follow();

    protected override void Apply(Localization localization)
    {
        foreach (var child in Owner.Children)
            child.SetActive(false);
        if (Owner.FindChild(localization.Current) is { } current)
            current.SetActive(true);
        else
            App.Log.Error($"{Owner.Path} has no child for the language '{localization.Current}'.");
    }
}

namespace Tarko;

/// <summary>Shows its object to Russian and Ukrainian speakers only.</summary>
public sealed class VKButton : LanguageFollower
{
    protected override void Apply(Localization localization) => Owner.SetActive(localization.Current is "ru" or "uk");
}

namespace Tarko;

/// <summary>Dresses the skeleton on its object in the skin that is named like the current language.</summary>
public sealed class UI_localozatedSkeleton : LanguageFollower
{
    protected override void Apply(Localization localization)
    {
        var skeleton = Get<SkeletonAnimation>();
        if (skeleton.Skin == localization.Current)
            return;
        skeleton.Skin = localization.Current;
        skeleton.Reset();
    }
}

namespace Tarko;

/// <summary>Applies a rule when it starts and after every change of language, also while its object is hidden.</summary>
public abstract class LanguageFollower : Component
{
    private bool isFollowing;

    protected override void OnStart() => Follow();

    protected override void OnDestroy()
    {
        if (isFollowing)
            App.Localization.Changed -= Apply;
    }

    protected void Follow()
    {
        if (isFollowing)
            return;
        isFollowing = true;
        App.Localization.Changed += Apply;
        Apply(App.Localization);
    }

    protected abstract void Apply(Localization localization);
}

namespace Tarko;

/// <summary>Switches off an object that is meant for another platform. The desktop game shows what the Android one would.</summary>
public sealed class PlatformDisabler : Component
{
    public Platform EnableFor;

    public enum Platform { IOS, Android }

    protected override void OnStart()
    {
        if (EnableFor == Platform.IOS)
            Owner.SetActive(false);
    }
}

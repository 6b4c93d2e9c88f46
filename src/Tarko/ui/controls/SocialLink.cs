namespace Tarko;

/// <summary>Gives a button its page on a social network. Without an address in the settings the button never shows.</summary>
public sealed class SocialLink : Component
{
    /// <summary>The address's name in the settings.</summary>
    public required string address;

    private string Url => PlatformSettings.Current.Address(address);

    public void Open() => App.Service<IBrowser>().Open(Url);

    protected override void OnEnable()
    {
        if (Url is "")
            Owner.SetActive(false);
    }
}

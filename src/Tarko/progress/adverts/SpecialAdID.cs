namespace Tarko;

/// <summary>Whether one version of the game is to use a special advert key.</summary>
public sealed class SpecialAdID : SettingsRecord
{
    public string version = "";
    public bool useSpecialID;

    public SpecialAdID() { }

    public SpecialAdID(string json)
    {
        var parsed = Parse<SpecialAdID>(json);
        (version, useSpecialID) = (parsed.version, parsed.useSpecialID);
    }
}

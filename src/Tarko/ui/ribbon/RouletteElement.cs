namespace Tarko;

/// <summary>A gift as it was drawn: its kind, and for lives how many.</summary>
public readonly record struct r_element(string r_type, string? r_arg = null)
{
    public const string Life = "life";
    public const string Pumpkin = "pumpkin";
    public const string Costume = "costume";
}

/// <summary>Says what a cell of the gift ribbon holds.</summary>
public sealed class RouletteElement : Component
{
    public string r_type = "";
    public string? r_arg;
}

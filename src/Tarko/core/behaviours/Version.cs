namespace Tarko;

/// <summary>Shows the game's version.</summary>
public sealed class Version : Component
{
    public required Label text;

    protected override void OnEnable() => text.Text = $" VER {App.Version}";
}

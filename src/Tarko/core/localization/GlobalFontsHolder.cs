namespace Tarko;

/// <summary>Carries a list of fonts by language from scene to scene.</summary>
public sealed class GlobalFontsHolder : Component
{
    public string[] fontNames = [];
    public Font[] fontsData = [];

    protected override void OnStart() => Owner.KeepAcrossScenes();
}

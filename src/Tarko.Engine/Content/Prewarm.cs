namespace Tarko.Engine;

/// <summary>
/// Gets ready the prefabs that a scene opens on a tap, such as a panel or a popup, while the scene starts behind its curtain.
/// Their pictures are then compiled between frames, and the tap shows them at once.
/// </summary>
public sealed class Prewarm : Component
{
    public Template[] Templates { get; set; } = [];

    protected override void OnStart()
    {
        foreach (var template in Templates)
            template.Prepare();
    }
}

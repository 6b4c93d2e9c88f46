namespace Tarko.Platform;

/// <summary>A button of the services' own screens. It only shows the right face; its touch item does the rest.</summary>
public sealed class ServiceButton : Component
{
    /// <summary>The stem of the three pictures' names.</summary>
    public required string Face { get; set; }

    protected override void OnCreate()
    {
        var (item, sprite) = (Get<TouchItem>(), Get<Sprite>());
        item.HoverOver += () => sprite.Show(Face + "_over");
        item.HoverOut += () => sprite.Show(Face + "_up");
        item.Down += () => sprite.Show(Face + "_down");
        item.Up += () => sprite.Show(Face + "_over");
    }
}

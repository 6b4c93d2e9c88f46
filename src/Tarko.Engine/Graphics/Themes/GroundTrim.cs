namespace Tarko.Engine;

/// <summary>Draws the tufts and hanging roots of a <see cref="Ground"/> further back, where they hide nothing.</summary>
public sealed class GroundTrim : Renderer
{
    public required Ground Of { get; set; }

    protected internal override void Draw(DrawList list) => Of.DrawTrim(list);
}

namespace Tarko.Engine;

/// <summary>Draws the tufts and hanging roots of a <see cref="Ground"/> at a depth of its own, where they hide nothing that matters.</summary>
public sealed class GroundTrim : Renderer
{
    public required Ground Of { get; set; }

    protected internal override void Draw(DrawList list) => Of.DrawTrim(list);
}

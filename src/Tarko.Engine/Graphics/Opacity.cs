namespace Tarko.Engine;

/// <summary>Fades all that is drawn on this object and under it, leaving each renderer's own colour alone.</summary>
public sealed class Opacity : Component
{
    public float Alpha { get; set; } = 1;
}

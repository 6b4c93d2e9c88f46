namespace Tarko.Engine;

/// <summary>Chooses the look of the backdrop, the ground and the scenery under its object.</summary>
public sealed class Theme : Component
{
    public required Look Look { get; set; }
}

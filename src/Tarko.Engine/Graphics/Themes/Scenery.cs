namespace Tarko.Engine;

/// <summary>Sets whatever its object draws in the theme's light.</summary>
public sealed class Scenery : Component
{
    /// <summary>It gives a light of its own, and keeps its colours.</summary>
    public bool Glows { get; set; }

    protected override void OnCreate()
    {
        if (!Glows)
            Get<Renderer>().Color *= Look.At(Owner).Tint;
    }
}

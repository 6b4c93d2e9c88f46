namespace Tarko.Engine;

/// <summary>How a theme dresses ground. Lengths are in art pixels.</summary>
internal sealed class GroundStyle
{
    /// <summary>The body's colour just under a floor.</summary>
    public required Color Light { get; set; }

    /// <summary>The body's colour deep down.</summary>
    public required Color Dark { get; set; }

    /// <summary>How far walls and ceilings bulge in and out.</summary>
    public float Lumps { get; set; }

    /// <summary>How much of a corner is rounded off.</summary>
    public float Rounding { get; set; } = 6;

    /// <summary>The colour of wavy bands through the body.</summary>
    public Color? Strata { get; set; }

    /// <summary>Tiled over the body: masonry, planks, grit.</summary>
    public Picture? Texture { get; set; }

    public required CapStyle Cap { get; set; }

    /// <summary>Strewn through the body.</summary>
    public Scatter[] Inside { get; set; } = [];

    /// <summary>Hanging from the cap into the body.</summary>
    public Scatter[] UnderCap { get; set; } = [];

    /// <summary>Standing on floors.</summary>
    public Scatter[] Above { get; set; } = [];

    /// <summary>Hanging from ceilings.</summary>
    public Scatter[] Below { get; set; } = [];
}

/// <summary>What covers every floor: turf, boards, flagstones, sand or snow.</summary>
internal sealed class CapStyle
{
    public required Color Light { get; set; }

    public required Color Dark { get; set; }

    public required Color Highlight { get; set; }

    public required float Depth { get; set; }

    /// <summary>How far it juts out over an edge.</summary>
    public float Overhang { get; set; } = 6;

    /// <summary>The width of a scallop, or of a board or slab.</summary>
    public float Step { get; set; } = 44;

    /// <summary>How far a scallop hangs down. At 0 the lower edge is straight.</summary>
    public float Sag { get; set; }

    /// <summary>Whether a line parts each board or slab from the next.</summary>
    public bool Joints { get; set; }
}

internal sealed class Scatter
{
    /// <summary>Name one several times to make it more common.</summary>
    public required Picture[] Pictures { get; set; }

    /// <summary>The mean distance from one to the next.</summary>
    public required float Every { get; set; }

    /// <summary>The least and the greatest scale.</summary>
    public Vector2 Scale { get; set; } = Vector2.One;

    /// <summary>From 0, evenly spaced and all alike, to 1.</summary>
    public float Disorder { get; set; } = 1;
}

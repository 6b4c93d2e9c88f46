namespace Tarko.Engine;

public enum SortingLayer { Default, UI }

/// <summary>Anything that is drawn. The order is sorting layer, then sorting order, then z from far to near.</summary>
public abstract class Renderer : Component
{
    private Matrix3x2? lastDrawnAt;

    public SortingLayer Layer { get; set; }

    public int Order { get; set; }

    /// <summary>Hides the picture without stopping the component, so that an animation runs on unseen.</summary>
    public bool Visible { get; set; } = true;

    /// <summary>Multiplies the picture's colours.</summary>
    public Color Color { get; set; } = Color.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color with { A = value };
    }

    /// <summary>Its pictures move while its object stands still, so they must not be nudged onto whole pixels.</summary>
    protected internal virtual bool MovesWithin => false;

    /// <summary>Notes where it is being drawn, and answers whether it has stood still since the last time.</summary>
    internal bool NoteDrawn()
    {
        var hasMoved = lastDrawnAt is { } before && before != Owner.WorldMatrix;
        lastDrawnAt = Owner.WorldMatrix;
        return !hasMoved && !MovesWithin;
    }

    /// <summary>Adds its pictures, back to front. Drawing must not change the game: most frames of a test are never drawn.</summary>
    protected internal abstract void Draw(DrawList list);
}

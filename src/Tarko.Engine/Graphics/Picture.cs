using SkiaSharp;

namespace Tarko.Engine;

/// <summary>
/// Vector art that never changes and can be rasterised at any size: a sprite, a part of a rig, a line of text, a piece of
/// ground. Games on different threads may share one.
/// </summary>
public abstract partial class Picture
{
    /// <summary>Art is drawn in pixels, this many to a world unit.</summary>
    public const float PixelsPerUnit = 100;

    /// <summary>What it covers, in units around its pivot, y up.</summary>
    public abstract Rect Bounds { get; }

    /// <summary>Paints in art pixels with y down and the pivot at the origin.</summary>
    internal abstract void Paint(SKCanvas canvas);
}

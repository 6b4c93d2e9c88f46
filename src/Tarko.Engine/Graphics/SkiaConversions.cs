/*
 * Converts the engine's colours and points to Skia's types; the caller owns the returned path and
 * disposes of it.
 */
using SkiaSharp;

namespace Tarko.Engine;

internal static class SkiaConversions
{
    /// <summary>
    /// Clamped first, as a channel of 1.5 would not fit a byte.
    /// </summary>
    public static SKColor ToSkia(this Color color) => (SKColor)new SKColorF(color.R, color.G, color.B, color.A).Clamp();

    public static SKPoint ToSkia(this Vector2 point) => new(point.X, point.Y);

    public static SKPath ToPath(this IEnumerable<Vector2> points, bool close = false)
    {
        using var builder = new SKPathBuilder();
        builder.AddPoly(points.Select(ToSkia).ToArray(), close);
        return builder.Detach();
    }
}

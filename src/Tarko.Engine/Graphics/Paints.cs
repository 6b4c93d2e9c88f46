using SkiaSharp;

namespace Tarko.Engine;

/// <summary>Smooth paints for pictures that are drawn by code. Strokes are round at ends and corners, as in the art.</summary>
internal static class Paints
{
    public static SKPaint Fill(Color color) => new() { IsAntialias = true, Color = color.ToSkia() };

    public static SKPaint Stroke(Color color, float width) => new()
    {
        IsAntialias = true,
        Color = color.ToSkia(),
        Style = SKPaintStyle.Stroke,
        StrokeWidth = width,
        StrokeCap = SKStrokeCap.Round,
        StrokeJoin = SKStrokeJoin.Round,
    };
}

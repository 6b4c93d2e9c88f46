using System.Runtime.InteropServices;
using SkiaSharp;

namespace Tarko.Engine;

/// <summary>The one pixel format of the engine: four bytes, red first, with premultiplied alpha.</summary>
internal static class Pixels
{
    public static SKImageInfo Format(int width, int height) => new(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);

    public static SKBitmap Create(int width, int height)
    {
        var bitmap = new SKBitmap(Format(width, height));
        bitmap.Erase(SKColors.Transparent);
        return bitmap;
    }

    public static Span<uint> Of(SKBitmap bitmap) => MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan());

    /// <summary>Rasterises the part of a picture that lies in <paramref name="grid"/> once it is scaled about its pivot.</summary>
    public static SKBitmap Paint(Picture picture, SKRectI grid, Vector2 scale)
    {
        var bitmap = Create(grid.Width, grid.Height);
        using var canvas = new SKCanvas(bitmap);
        canvas.Translate(-grid.Left, -grid.Top);
        canvas.Scale(scale.X, scale.Y);
        picture.Paint(canvas);
        return bitmap;
    }

    /// <summary>The smallest rectangle outside which everything is transparent.</summary>
    public static SKRectI PaintedArea(SKBitmap bitmap)
    {
        var pixels = Of(bitmap);
        var width = bitmap.Width;
        var area = new SKRectI(width, bitmap.Height, 0, 0);
        for (var y = 0; y * width < pixels.Length; y++)
        {
            var row = pixels.Slice(y * width, width);
            var (first, last) = (row.IndexOfAnyExcept(0u), row.LastIndexOfAnyExcept(0u));
            if (first >= 0)
                area = new SKRectI(Math.Min(area.Left, first), Math.Min(area.Top, y), Math.Max(area.Right, last + 1), y + 1);
        }
        return area.Right == 0 ? SKRectI.Empty : area;
    }
}

using SkiaSharp;

namespace Tarko.Engine;

/// <summary>
/// A picture at one size: RGBA texels with premultiplied alpha, so that filtering leaves no dark fringe, inside a margin that
/// gives a turned quad smooth edges.
/// </summary>
public sealed class Raster
{
    private const int Margin = 2;

    /// <summary>A backdrop takes longer than all the rest of a scene, so it is shared out among threads in bands.</summary>
    private const int MostBands = 4;

    private const int LeastTexelsPerBand = 256 * 1024;

    private readonly Vector2 texelsPerArtPixel;
    private readonly Vector2 pivot;
    private SKBitmap? bitmap;

    /// <param name="repeats">For tiles: the picture fills a whole number of texels, and the margin shows its neighbours.</param>
    internal Raster(Picture picture, Vector2 scale, bool repeats)
    {
        (Picture, Scale, Repeats) = (picture, scale, repeats);
        var art = picture.Bounds.Transformed(Matrix3x2.CreateScale(Picture.PixelsPerUnit, -Picture.PixelsPerUnit));
        texelsPerArtPixel = repeats ? Vector2.Max(Vector2.One, Vector2.Round(art.Size * scale)) / art.Size : scale;
        var (first, last) = (art.Min * texelsPerArtPixel, art.Max * texelsPerArtPixel);
        if (!repeats)
        {
            first = Vector2.Round(first, MidpointRounding.ToNegativeInfinity);
            last = Vector2.Round(last, MidpointRounding.ToPositiveInfinity);
        }
        pivot = new Vector2(Margin) - first;
        Width = (int)MathF.Round(last.X - first.X) + 2 * Margin;
        Height = (int)MathF.Round(last.Y - first.Y) + 2 * Margin;

        var texelsPerUnit = texelsPerArtPixel * new Vector2(Picture.PixelsPerUnit, -Picture.PixelsPerUnit);
        FromPicture = Matrix3x2.CreateScale(texelsPerUnit) * Matrix3x2.CreateTranslation(pivot);
        ToPicture = Matrix3x2.CreateTranslation(-pivot) * Matrix3x2.CreateScale(Vector2.One / texelsPerUnit);
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>The rows from the top. Empty once they have been moved to a texture.</summary>
    public ReadOnlySpan<uint> Texels => bitmap is null ? [] : Pixels.Of(bitmap);

    /// <summary>The graphics device's copy, if it has made one.</summary>
    public IDisposable? Texture { get; private set; }

    internal Picture Picture { get; }

    internal Vector2 Scale { get; }

    internal bool Repeats { get; }

    internal Matrix3x2 FromPicture { get; }

    internal Matrix3x2 ToPicture { get; }

    internal Rect Area => new(0, 0, Width, Height);

    internal long Bytes => (long)Width * Height * sizeof(uint);

    internal Patch[] Patches { get; private set; } = [];

    internal SKBitmap Bitmap => bitmap ?? throw new InvalidOperationException("The raster has no texels of its own.");

    internal long LastUsed { get; set; }

    /// <summary>Set while another thread has it, during which it may be neither drawn nor released.</summary>
    internal Task? Painting { get; set; }

    /// <summary>What went wrong while painting, for the game's own thread to report.</summary>
    internal Exception? Fault { get; private set; }

    /// <summary>Frees the texels in favour of a copy on the graphics device, which is disposed when the raster is evicted.</summary>
    public void MoveTo(IDisposable texture)
    {
        Release();
        Texture = texture;
    }

    /// <summary>May run on any thread.</summary>
    internal void Paint()
    {
        bitmap = Pixels.Create(Width, Height);
        var bands = Math.Clamp(Width * Height / LeastTexelsPerBand, 1, MostBands);
        Parallel.For(0, bands, band => PaintRows(Height * band / bands, Height * (band + 1) / bands));
        bitmap.SetImmutable();
        Patches = Patch.Cover(Texels, Width, Height);
    }

    internal void Release()
    {
        bitmap?.Dispose();
        Texture?.Dispose();
        (bitmap, Texture) = (null, null);
    }

    private void PaintRows(int top, int bottom)
    {
        using var canvas = new SKCanvas(bitmap);
        canvas.ClipRect(new SKRect(0, top, Width, bottom));
        try
        {
            if (Repeats)
                PaintAmongNeighbours(canvas);
            else
                PaintAt(canvas, pivot);
        }
        catch (Exception exception)
        {
            Fault = exception;
        }
    }

    private void PaintAt(SKCanvas canvas, Vector2 origin)
    {
        canvas.Translate(origin.X, origin.Y);
        canvas.Scale(texelsPerArtPixel.X, texelsPerArtPixel.Y);
        Picture.Paint(canvas);
    }

    private void PaintAmongNeighbours(SKCanvas canvas)
    {
        var tile = new Vector2(Width, Height) - new Vector2(2 * Margin);
        for (var i = 0; i < 9; i++)
        {
            var shift = new Vector2(i % 3 - 1, i / 3 - 1) * tile;
            using var restore = new SKAutoCanvasRestore(canvas);
            canvas.ClipRect(SKRect.Create(Margin + shift.X, Margin + shift.Y, tile.X, tile.Y));
            PaintAt(canvas, pivot + shift);
        }
    }
}

using System.Runtime.InteropServices;
using SkiaSharp;

namespace Tarko.Engine;

/// <summary>A frame painted without a window, from the same quads that the window draws. Pixels count from the upper left.</summary>
public sealed class Snapshot
{
    private readonly uint[] pixels;

    internal Snapshot(SKBitmap bitmap) => (Width, Height, pixels) = (bitmap.Width, bitmap.Height, Pixels.Of(bitmap).ToArray());

    public int Width { get; }

    public int Height { get; }

    public Color this[int x, int y] => Unpack(pixels[y * Width + x]);

    /// <summary>What the current game's window would show now.</summary>
    public static Snapshot Take()
    {
        var list = App.Shared<DrawList>();
        list.Build();
        return Paint(list, App.Screen.Width, App.Screen.Height, DrawList.Background);
    }

    /// <summary>Whatever <paramref name="draw"/> adds, seen through a view of its own, in units.</summary>
    public static Snapshot Of(Rect view, float pixelsPerUnit, Color background, Action<DrawList> draw)
    {
        using var list = new DrawList();
        list.Build(view, pixelsPerUnit, draw);
        var size = Vector2.Max(Vector2.One, Vector2.Round(view.Size * pixelsPerUnit));
        return Paint(list, (int)size.X, (int)size.Y, background);
    }

    /// <summary>The pixel that shows a point of the world, by the current camera.</summary>
    public Color At(Vector2 world)
    {
        var pixel = Camera.Main.ToPixel(world);
        return this[(int)pixel.X, (int)pixel.Y];
    }

    /// <summary>The share of pixels, from 0 to 1, in which some channel differs by more than the tolerance.</summary>
    public float Difference(Snapshot other, float tolerance = 0.03f)
    {
        if ((Width, Height) != (other.Width, other.Height))
            return 1;
        var differing = 0;
        for (var i = 0; i < pixels.Length; i++)
        {
            for (var shift = 0; shift < 32; shift += 8)
            {
                if (Math.Abs((byte)(pixels[i] >> shift) - (byte)(other.pixels[i] >> shift)) <= tolerance * byte.MaxValue)
                    continue;
                differing++;
                break;
            }
        }
        return (float)differing / pixels.Length;
    }

    /// <summary>Writes a PNG, and its folder if need be.</summary>
    public void Save(string path)
    {
        using var image = ToImage();
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.WriteAllBytes(path, png.AsSpan());
    }

    internal SKImage ToImage() => SKImage.FromPixelCopy(Pixels.Format(Width, Height), MemoryMarshal.AsBytes(pixels.AsSpan()));

    private static Snapshot Paint(DrawList list, int width, int height, Color background)
    {
        using var bitmap = Pixels.Create(width, height);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(background.ToSkia());
        foreach (var quad in list.Quads)
            Paint(canvas, quad);
        return new Snapshot(bitmap);
    }

    // Just what a graphics card does: hard edges, bilinear filtering and premultiplied blending.
    private static void Paint(SKCanvas canvas, in Quad quad)
    {
        using var image = SKImage.FromBitmap(quad.Raster.Bitmap);
        using var shader = image.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, new SKSamplingOptions(SKFilterMode.Linear));
        using var tint = quad.Tint == Color.White ? null : SKColorFilter.CreateBlendMode(quad.Tint.ToSkia(), SKBlendMode.Modulate);
        using var paint = new SKPaint { Shader = shader, ColorFilter = tint };
        paint.BlendMode = quad.IsOpaque ? SKBlendMode.Src : SKBlendMode.SrcOver;
        using var restore = new SKAutoCanvasRestore(canvas);
        var matrix = quad.ToWindow;
        canvas.ClipRect(ToSkia(quad.Clip));

        // Where two tiles meet on the very middle of a pixel, rounding could give that pixel to neither.
        const float TieBreak = 0.002f;
        canvas.Translate(TieBreak, TieBreak);
        canvas.Concat(new SKMatrix(matrix.M11, matrix.M21, matrix.M31, matrix.M12, matrix.M22, matrix.M32, 0, 0, 1));
        canvas.DrawRect(ToSkia(quad.Source), paint);
    }

    private static Color Unpack(uint bits) => Color.FromBytes((byte)bits, (byte)(bits >> 8), (byte)(bits >> 16), (byte)(bits >> 24));

    private static SKRect ToSkia(Rect rect) => new(rect.Min.X, rect.Min.Y, rect.Max.X, rect.Max.Y);
}

using System.Xml.Linq;
using SkiaSharp;
using Svg.Skia;

namespace Tarko.Engine;

/// <summary>A picture from an SVG file. It is compiled when first measured or painted, so a game that is never drawn stays light.</summary>
internal sealed class SvgPicture : Picture
{
    /// <summary>How far from its pivot a picture without a box of its own may reach, in art pixels.</summary>
    private const float Reach = 4096;

    /// <summary>The longest side of the trial raster from which a picture's bounds are measured.</summary>
    private const float MostTrialPixels = 400;

    // The SVG library keeps caches of its own that two threads must not fill at once.
    private static readonly Lock Compiler = new();

    private readonly SvgSheet sheet;
    private readonly XElement element;
    private readonly XElement[]? only;
    private readonly SKRect? declaredBox;
    private readonly Lazy<SKPicture> compiled;
    private readonly Lazy<Rect> bounds;

    /// <param name="only">Which of the element's children to show; null for all.</param>
    public SvgPicture(SvgSheet sheet, XElement element, XElement[]? only = null)
    {
        this.sheet = sheet;
        this.element = element;
        this.only = only;
        Name = (element.Parent is null ? null : element.Attribute("id")?.Value) ?? Path.GetFileNameWithoutExtension(sheet.Path);
        declaredBox = sheet.Numbers(element, element.Parent is null && only is null ? "viewBox" : "data-box") switch
        {
            [] => null,
            [var left, var top, > 0 and var width, > 0 and var height] => SKRect.Create(left, top, width, height),
            _ => throw new ContentException(Where, "a box is \"left top width height\""),
        };
        Borders = sheet.Numbers(element, "data-slice") switch
        {
            [] => null,
            [var all] => new Borders(all, all, all, all) / PixelsPerUnit,
            [var left, var top, var right, var bottom] => new Borders(left, top, right, bottom) / PixelsPerUnit,
            _ => throw new ContentException(Where, "data-slice is one border, or \"left top right bottom\""),
        };
        compiled = new(Compile);
        bounds = new(() => ToUnits(declaredBox ?? Measure()));
        sheet.Backlog.Add(this);
    }

    public override string Name { get; }

    public override Rect Bounds => bounds.Value;

    public SourceLine Where => sheet.Where(element);

    internal override Borders? Borders { get; }

    public static void LoadLibraries()
    {
        using var svg = new SKSvg();
        lock (Compiler)
            svg.FromSvg("""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 9 9"><path d="M1 1h7v7z" stroke="#000"/></svg>""");
    }

    /// <summary>Compiles and measures it. False if that had been done already.</summary>
    public bool Prepare()
    {
        var isNew = !compiled.IsValueCreated;
        _ = (compiled.Value, bounds.Value);
        return isNew;
    }

    /// <summary>Refuses a picture that cannot be compiled, shows nothing or is all border.</summary>
    public void Check()
    {
        if ((compiled.Value.CullRect.IsEmpty && declaredBox is null) || Bounds.Width == 0)
            throw new ContentException(Where, $"'{Name}' draws nothing");
        if (Borders is { } borders && (borders.Left + borders.Right >= Bounds.Width || borders.Top + borders.Bottom >= Bounds.Height))
            throw new ContentException(Where, $"the slice borders of '{Name}' leave no middle");
    }

    internal override void Paint(SKCanvas canvas) => canvas.DrawPicture(compiled.Value);

    private static Rect ToUnits(SKRect box) =>
        new(new Vector2(box.Left, -box.Bottom) / PixelsPerUnit, new Vector2(box.Right, -box.Top) / PixelsPerUnit);

    private SKPicture Compile()
    {
        var view = element.Parent is null && declaredBox is { } box ? box : new SKRect(-Reach, -Reach, Reach, Reach);
        var source = sheet.Extract(element, only, view);
        using var svg = new SKSvg();
        lock (Compiler)
        {
            try
            {
                svg.FromSvg(source);
            }
            catch (Exception exception) when (exception is not OutOfMemoryException)
            {
                throw new ContentException(Where, $"'{Name}' cannot be drawn: {exception.Message}");
            }
        }

        // Recording with a bounding tree shrinks the cull rectangle to roughly what is drawn.
        using var recorder = new SKPictureRecorder();
        var canvas = recorder.BeginRecording(view, useRTree: true);
        canvas.ClipRect(declaredBox ?? view);
        canvas.Translate(view.Left, view.Top);
        svg.Picture?.Playback(canvas);
        return recorder.EndRecording();
    }

    /// <summary>Finds the painted pixels. A filter or a layer can make the first guess far too big, so it may take a few tries.</summary>
    private SKRect Measure()
    {
        var box = compiled.Value.CullRect;
        for (var lastScale = 0f; !box.IsEmpty;)
        {
            var scale = Math.Min(1, MostTrialPixels / Math.Max(box.Width, box.Height));
            if (scale < lastScale * 1.5f)
                return box;
            var grid = SKRectI.Ceiling(SKMatrix.CreateScale(scale, scale).MapRect(box), outwards: true);
            using var trial = Pixels.Paint(this, grid, new Vector2(scale));
            var painted = Pixels.PaintedArea(trial);
            painted.Offset(grid.Location);
            box = SKMatrix.CreateScale(1 / scale, 1 / scale).MapRect(painted);
            lastScale = scale;
        }
        return SKRect.Empty;
    }
}

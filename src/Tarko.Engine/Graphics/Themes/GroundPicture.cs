/*
 * Paints a piece of ground in layers and works out how much room it takes. The constructor derives
 * shape, ornaments, trim and bounds; Paint then works in art pixels with y down, while Bounds and
 * Trim are in units with y up. Layers inside the body are clipped to its traced path, and ink and
 * caps follow once the clip is lifted. One random source, seeded by the shape, serves tracing,
 * strata and caps in turn, so an extra draw early on changes what comes later.
 */
using SkiaSharp;

namespace Tarko.Engine;

/// <summary>One outline dressed in one style. Lengths are in art pixels.</summary>
internal sealed class GroundPicture : Picture
{
    public const float InkWidth = 3.5f;

    private const float LumpLength = 42;
    private const float TuckUnderCap = 5;
    private const float DaylightReach = 95;
    private const float StrataSpacing = 88;
    private const float StrataWavelength = 220;
    private const float RimWidth = 16;

    private readonly GroundShape shape;
    private readonly GroundStyle style;
    private readonly List<Ornament> inner;

    public GroundPicture(IReadOnlyList<Vector2> outline, GroundStyle style)
    {
        // Bounds, Trim and the inner ornaments are fixed here, but Paint reads the style again, so
        // it must not change afterwards.
        this.style = style;
        shape = new GroundShape(outline);
        var dressing = new GroundDressing(shape, style);
        inner = dressing.Inner();
        Trim = [.. dressing.Outer().Select(ornament => (ornament.Picture, InUnits(ornament.Place)))];

        // Bulges reach out by Lumps at most and caps by their overhang, so the larger one sets the
        // margin: lumps of 4 and an overhang of 6 give 9.5.
        var side = Math.Max(style.Lumps, style.Cap.Overhang) + InkWidth;
        var box = new Rect(shape.Box.Min - new Vector2(side), shape.Box.Max + new Vector2(side, side + style.Cap.Depth));
        Bounds = box.Transformed(ArtToUnits);
    }

    public override Rect Bounds { get; }

    /// <summary>What stands on the ground or hangs from it. It is not part of the picture, since it is drawn further back.</summary>
    public (Picture Picture, Matrix3x2 Place)[] Trim { get; }

    private static Matrix3x2 ArtToUnits => Matrix3x2.CreateScale(1 / PixelsPerUnit, -1 / PixelsPerUnit);

    internal override void Paint(SKCanvas canvas)
    {
        var random = new RandomSource(shape.Seed);
        using var body = TraceBody(random);
        using (new SKAutoCanvasRestore(canvas))
        {
            canvas.ClipPath(body, antialias: true);
            Fill(canvas);
            if (style.Strata is { } strata)
                DrawStrata(canvas, strata, random);
            if (style.Texture is { } texture)
                Tile(canvas, texture);
            foreach (var ornament in inner)
                Stamp(canvas, ornament.Picture, ornament.Place);
            ShadeRim(canvas, body);
        }
        // The clip is gone by now, so the stroke keeps its outer half and caps can jut past the
        // body.
        using var ink = Paints.Stroke(Color.Ink, InkWidth);
        canvas.DrawPath(body, ink);
        // With y down this takes the lowest floors first, so a higher cap lies over a lower one.
        foreach (var floor in shape.Floors.OrderByDescending(floor => floor.Points.Min(point => point.Y)))
            new GroundCap(shape, floor, style.Cap, random).Paint(canvas, body);
    }

    /// <summary>
    /// The factors apply from left to right: units to art pixels, the placing, then back to units.
    /// </summary>
    private static Matrix3x2 InUnits(Matrix3x2 place) => Matrix3x2.CreateScale(PixelsPerUnit, -PixelsPerUnit) * place * ArtToUnits;

    private static void Stamp(SKCanvas canvas, Picture picture, Matrix3x2 place)
    {
        using var restore = new SKAutoCanvasRestore(canvas);
        // Matrix3x2 multiplies row vectors and SKMatrix column vectors, so the terms go over
        // transposed, with M21 as the x skew.
        canvas.Concat(new SKMatrix(place.M11, place.M21, place.M31, place.M12, place.M22, place.M32, 0, 0, 1));
        picture.Paint(canvas);
    }

    /// <summary>The light comes from the upper left, so the opposite edges turn away into shade.</summary>
    private static void ShadeRim(SKCanvas canvas, SKPath body)
    {
        using var restore = new SKAutoCanvasRestore(canvas);
        using var shade = Paints.Stroke(Color.Ink with { A = 0.17f }, RimWidth);
        // Unshifted, 8 px of the stroke would show inside each edge. Moved 4 left and 2 up, it
        // shows 12 on a right-hand wall but 4 on a left-hand one.
        canvas.Translate(-RimWidth / 4, -RimWidth / 8);
        canvas.DrawPath(body, shade);
    }

    private SKPath TraceBody(RandomSource random)
    {
        var points = new List<Vector2>();
        var previous = shape.Edges[^1];
        foreach (var edge in shape.Edges)
        {
            // A corner next to a floor drops by 5, so the body's top edge and its ink run where
            // the cap is painted later.
            points.Add(edge.From + new Vector2(0, edge.IsFloor || previous.IsFloor ? TuckUnderCap : 0));
            // A wall 130 long makes 3 parts, so 2 points between its corners; one shorter than 63
            // stays straight.
            var lumps = edge.IsFloor || style.Lumps == 0 ? 0 : (int)MathF.Round(edge.Length / LumpLength);
            for (var i = 1; i < lumps; i++)
            {
                // A dent in the underside would show a gap where this ground rests on another.
                var bulge = style.Lumps * random.Range(0.3f, 1) * (i % 2 == 1 ? 1 : edge.IsCeiling ? 0 : -1);
                points.Add(Vector2.Lerp(edge.From, edge.To, (i + random.Range(-0.2f, 0.2f)) / lumps) + edge.Outward * bulge);
            }
            previous = edge;
        }
        using var angular = points.ToPath(close: true);
        using var corners = SKPathEffect.CreateCorner(style.Rounding);
        using var rounding = new SKPaint { PathEffect = corners };
        return rounding.GetFillPath(angular);
    }

    /// <summary>Dark in the depths, and lighter the nearer a floor is.</summary>
    private void Fill(SKCanvas canvas)
    {
        var top = new SKPoint(0, shape.Box.Min.Y);
        // The gradient is at least 190 long, so a shallower piece never reaches the full dark
        // colour.
        var bottom = new SKPoint(0, Math.Max(shape.Box.Max.Y, top.Y + 2 * DaylightReach));
        using var shader = SKShader.CreateLinearGradient(
            top, bottom, [Color.Lerp(style.Light, style.Dark, 0.4f).ToSkia(), style.Dark.ToSkia()], SKShaderTileMode.Clamp);
        using var depths = new SKPaint { Shader = shader };
        canvas.DrawPaint(depths);

        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, DaylightReach / 2);
        // Centred on the floor line, the stroke reaches 95 to either side, and Paint's clip
        // removes what falls outside the body.
        using var daylight = Paints.Stroke(style.Light, 2 * DaylightReach);
        daylight.MaskFilter = blur;
        foreach (var floor in shape.Floors)
        {
            using var line = floor.Points.ToPath();
            canvas.DrawPath(line, daylight);
        }
    }

    private void DrawStrata(SKCanvas canvas, Color color, RandomSource random)
    {
        for (var y = shape.Box.Min.Y + StrataSpacing; y < shape.Box.Max.Y; y += StrataSpacing * random.Range(0.85f, 1.15f))
        {
            using var band = new SKPathBuilder();
            var x = shape.Box.Min.X - random.Range(RimWidth, StrataWavelength);
            band.MoveTo(x, y);
            // Opposite swings keep the curve smooth where two waves join. It bends half as far as
            // its control point, so a swing of 20 shows as 10.
            for (var swing = random.Range(14f, 22f); x < shape.Box.Max.X + RimWidth; x += StrataWavelength, swing = -swing)
                band.QuadTo(x + StrataWavelength / 2, y + swing, x + StrataWavelength, y);
            using var path = band.Detach();
            using var paint = Paints.Stroke(color, random.Range(7f, 12f));
            canvas.DrawPath(path, paint);
        }
    }

    // The tiles keep to one grid, so the masonry of neighbouring pieces lines up.
    private void Tile(SKCanvas canvas, Picture texture)
    {
        var size = texture.Bounds.Size * PixelsPerUnit;
        var corner = new Vector2(texture.Bounds.Min.X, -texture.Bounds.Max.Y) * PixelsPerUnit;
        // Flooring covers negative coordinates too: with tiles 100 high and a top at -130, rows
        // start at -2.
        for (var row = MathF.Floor(shape.Box.Min.Y / size.Y); row * size.Y < shape.Box.Max.Y; row++)
        {
            for (var column = MathF.Floor(shape.Box.Min.X / size.X); column * size.X < shape.Box.Max.X; column++)
                Stamp(canvas, texture, Matrix3x2.CreateTranslation(new Vector2(column, row) * size - corner));
        }
    }
}

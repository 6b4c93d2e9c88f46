/*
 * Draws the covering layer along the top of one floor, with a scalloped lower edge. Paint first
 * picks the cusps between scallops, and Trace joins them with the floor line into a closed
 * outline. That outline then serves as shadow, as clip for the gradient, highlight and joints, and
 * as the inked contour. Cusps and Trace both draw from the same random source, so a change in the
 * order or number of draws changes the shape. Y points down throughout.
 */
using SkiaSharp;

namespace Tarko.Engine;

/// <summary>Paints the turf, boards or snow on one floor. Its top is the collider. Lengths are in art pixels.</summary>
internal sealed class GroundCap(GroundShape shape, GroundShape.Surface floor, CapStyle style, RandomSource random)
{
    private const float LeastDepth = 12;
    /// <summary>
    /// The share of the ground's thickness that the cap may take. Highlight uses it again as a
    /// share of the cap's own depth.
    /// </summary>
    private const float MostShareOfThickness = 0.42f;
    private const float ShadowDrop = 7;
    private const float HighlightDepth = 7.5f;
    private const float HighlightWidth = 3;
    private const float JointWidth = 2.2f;

    // A cubic whose handles stand this far off its chord bulges by 1.
    private const float Handle = 4f / 3;

    private static readonly float[] HighlightDashes = [60, 14, 20, 22];

    /// <summary>
    /// The shadow comes first so that the cap covers its upper part. The ink comes after the clip
    /// is restored, or the outer half of the line would be cut away.
    /// </summary>
    public void Paint(SKCanvas canvas, SKPath body)
    {
        var cusps = Cusps();
        using var cap = Trace(cusps);
        CastShadow(canvas, cap, body);
        using (new SKAutoCanvasRestore(canvas))
        {
            canvas.ClipPath(cap, antialias: true);
            foreach (var edge in floor.Edges)
                Fill(canvas, edge);
            Highlight(canvas);
            if (style.Joints)
                DrawJoints(canvas, cusps);
        }
        using var ink = Paints.Stroke(Color.Ink, GroundPicture.InkWidth);
        canvas.DrawPath(cap, ink);
    }

    private static void CastShadow(SKCanvas canvas, SKPath cap, SKPath body)
    {
        using var restore = new SKAutoCanvasRestore(canvas);
        using var shadow = Paints.Fill(Color.Ink with { A = 0.22f });
        // Clipped to the body, so the shadow falls on the ground and not on what is behind it.
        canvas.ClipPath(body, antialias: true);
        canvas.Translate(0, ShadowDrop);
        canvas.DrawPath(cap, shadow);
    }

    /// <summary>The points between the scallops, from right to left. Every bend of the floor has one.</summary>
    private List<Vector2> Cusps()
    {
        var cusps = new List<Vector2> { Under(floor.Right) };
        foreach (var edge in floor.Edges.Reverse())
        {
            // At least one scallop for each edge, however short. An edge of 110 with a step of 40
            // gets 3.
            var count = Math.Max(1, (int)MathF.Round(edge.Length / style.Step));
            // Inner cusps stray by up to 0.16 of a share, too little to change their order. The
            // last has no jitter and lands exactly on the edge's left end, which puts a cusp at
            // each bend.
            for (var i = 1; i <= count; i++)
                cusps.Add(Under(float.Lerp(edge.To.X, edge.From.X, (i + (i < count ? random.Range(-0.16f, 0.16f) : 0)) / count)));
        }
        return cusps;
    }

    private Vector2 Under(float x) => floor.PointAt(x) + new Vector2(0, DepthAt(x));

    // On a thin ledge the cap is thinner, so that some of the body still shows.
    private float DepthAt(float x)
    {
        // Near the ends the thickness is measured further in. Half the width is the limit, so that
        // the clamp's lower bound does not pass its upper one on a narrow floor.
        var inset = Math.Min(style.Depth, (floor.Right - floor.Left) / 2);
        var thickness = shape.DepthBelow(floor.PointAt(Math.Clamp(x, floor.Left + inset, floor.Right - inset)));
        // A thickness of 50 allows 21; one of 20 would allow 8.4 and is raised to 12. The style's
        // depth caps both.
        return Math.Min(style.Depth, Math.Max(LeastDepth, thickness * MostShareOfThickness));
    }

    /// <summary>
    /// Runs along the floor from left to right, round the right end, back through the cusps and
    /// round the left end.
    /// </summary>
    private SKPath Trace(List<Vector2> cusps)
    {
        using var path = new SKPathBuilder();
        path.AddPoly(Array.ConvertAll(floor.Points, point => point.ToSkia()), close: false);
        Bulge(floor.Points[^1], cusps[0], new Vector2(style.Overhang, 0));
        foreach (var (from, to) in cusps.Zip(cusps.Skip(1)))
        {
            // Shallow or narrow scallops sag less, in proportion to the style's full depth and
            // step.
            var size = Math.Min(DepthAt(to.X) / style.Depth, (from.X - to.X) / style.Step);
            var (pinch, sag) = ((to - from) * 0.2f, new Vector2(0, style.Sag * size * random.Range(0.75f, 1.2f) * Handle));
            path.CubicTo((from + pinch + sag).ToSkia(), (to - pinch + sag).ToSkia(), to.ToSkia());
        }
        Bulge(cusps[^1], floor.Points[0], new Vector2(-style.Overhang, 0));
        path.Close();
        return path.Detach();

        void Bulge(Vector2 from, Vector2 to, Vector2 by) =>
            path.CubicTo((from + by * Handle).ToSkia(), (to + by * Handle).ToSkia(), to.ToSkia());
    }

    /// <summary>Fills the upright strip under one edge with a gradient that follows its slope.</summary>
    private void Fill(SKCanvas canvas, GroundShape.Edge edge)
    {
        // The mean depth, lengthened by the sag so that the dark end of the gradient lies near the
        // bottom of the scallops.
        var reach = (DepthAt(edge.From.X) + DepthAt(edge.To.X)) / 2 * (1 + style.Sag / style.Depth);
        // Shears y by the slope and moves it to the edge's line, so the gradient starts on the
        // floor at every x.
        var slant = new SKMatrix(1, 0, 0, edge.Slope, 1, edge.YAt(0), 0, 0, 1);
        using var shader = SKShader.CreateLinearGradient(
            SKPoint.Empty, new SKPoint(0, reach), [style.Light.ToSkia(), style.Dark.ToSkia()], null, SKShaderTileMode.Clamp, slant);
        using var paint = new SKPaint { Shader = shader };
        var left = edge.From.X - (edge.From.X == floor.Left ? style.Overhang : 0);
        // Each strip runs past its right end. The next edge paints over the surplus, so edges must
        // go from left to right; the last surplus fills the overhang.
        canvas.DrawRect(new SKRect(left, shape.Box.Min.Y, edge.To.X + style.Overhang, shape.Box.Max.Y + style.Depth), paint);
    }

    private void Highlight(SKCanvas canvas)
    {
        // Follows the floor at 7.5 below it, or less where the cap is thin: a depth of 12 gives
        // about 5.
        using var line = floor.Points
            .Select(point => point + new Vector2(0, Math.Min(HighlightDepth, DepthAt(point.X) * MostShareOfThickness))).ToPath();
        using var dashes = SKPathEffect.CreateDash(HighlightDashes, -HighlightDepth);
        using var paint = Paints.Stroke(style.Highlight, HighlightWidth);
        paint.PathEffect = dashes;
        canvas.DrawPath(line, paint);
    }

    private void DrawJoints(SKCanvas canvas, List<Vector2> cusps)
    {
        using var paint = Paints.Stroke(Color.Ink with { A = 0.75f }, JointWidth);
        // The first and last cusps are the floor's ends, where the outline already draws a line.
        foreach (var cusp in cusps[1..^1])
            canvas.DrawLine(cusp.ToSkia(), floor.PointAt(cusp.X).ToSkia(), paint);
    }
}

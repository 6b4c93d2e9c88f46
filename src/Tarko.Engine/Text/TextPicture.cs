/*
 * Joins the glyph outlines of a finished TextLayout into one path, once, and paints that path in
 * up to three layers: shadow, outline, fill. The path and the constants are in font lengths with y
 * down, as on the canvas; Bounds is in units with y up.
 */
using SkiaSharp;

namespace Tarko.Engine;

/// <summary>The colour is painted in rather than applied as a tint, which would stain the outline too.</summary>
internal readonly record struct TextStyle(Color Fill, Color? Outline, bool Shadow);

internal sealed class TextPicture : Picture
{
    // Lengths are at Font.Em, so the style grows with the text.
    private const float OutlineWidth = 10;
    private const float ShadowDrop = 8;
    private const float SoftShadowAlpha = 0.3f;

    private readonly SKPath shape;

    public TextPicture(TextLayout layout, TextStyle style)
    {
        Layout = layout;
        Style = style;
        using var builder = new SKPathBuilder();
        foreach (var glyph in layout.Glyphs)
        {
            using var outline = glyph.Font.Outline(glyph.Id);
            if (outline is not null)
                builder.AddPath(outline, glyph.At.X, glyph.At.Y);
        }
        shape = builder.Detach();
        var ink = SKRect.Inflate(shape.Bounds, OutlineWidth + 1, OutlineWidth + 1);
        // Turning y over makes the bottom edge the minimum: a bottom of 20 gives -20, and the
        // shadow's drop lowers it to -28 before scaling. Outline and shadow get their room even
        // when the style has neither.
        Bounds = new Rect(ink.Left, -ink.Bottom - ShadowDrop, ink.Right, -ink.Top).Transformed(Matrix3x2.CreateScale(layout.Scale));
    }

    public TextLayout Layout { get; }

    public TextStyle Style { get; }

    public override Rect Bounds { get; }

    internal override void Paint(SKCanvas canvas)
    {
        using var restore = new SKAutoCanvasRestore(canvas);
        using var fill = Paints.Fill(Style.Fill);
        // A stroke is centred on the edge, so only half of its width shows outside the fill.
        using var backing = Style.Outline is { } ink
            ? Paints.Stroke(ink, 2 * OutlineWidth)
            : Paints.Fill(Color.Ink with { A = SoftShadowAlpha });
        canvas.Scale(Layout.Scale * PixelsPerUnit);
        if (Style.Shadow)
        {
            canvas.Translate(0, ShadowDrop);
            canvas.DrawPath(shape, backing);
            // Moved back so that outline and fill land above the shadow, not on it.
            canvas.Translate(0, -ShadowDrop);
        }
        if (Style.Outline is not null)
            canvas.DrawPath(shape, backing);
        canvas.DrawPath(shape, fill);
    }
}

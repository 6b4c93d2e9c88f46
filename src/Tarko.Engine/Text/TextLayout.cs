namespace Tarko.Engine;

/// <summary>Start and End are the sides on which the text's script begins and ends its lines.</summary>
public enum TextAlign { Center, Start, End }

/// <summary>Everything about a label that decides where its glyphs go.</summary>
internal readonly record struct TextFormat(
    Font Font, float Size, Anchor Anchor, TextAlign? Align, float Wrap, Vector2 Fit, float LineSpacing);

/// <summary>A text broken into lines, shrunk to fit, and placed around its anchor.</summary>
internal sealed class TextLayout
{
    // A block reaches from the top of its first capitals to its last baseline, so that it looks centred on a button.
    private const float CapHeight = 0.7f * Font.Em;
    private const float LineHeight = 1.2f * Font.Em;
    private const float ShrinkStep = 0.97f;

    private readonly List<Glyph> glyphs = [];

    public TextLayout(string text, TextFormat format)
    {
        var rightToLeft = Bidi.IsRightToLeft(text);
        var paragraphs = text.Split('\n').Select(part => new Paragraph(part, format.Font, rightToLeft)).ToList();
        var pitch = LineHeight * format.LineSpacing;
        var limit = new Vector2(Math.Min(OrUnlimited(format.Wrap), OrUnlimited(format.Fit.X)), OrUnlimited(format.Fit.Y));

        List<TextLine> lines;
        Vector2 block;
        for (Scale = format.Size / Font.Em; ; Scale *= ShrinkStep)
        {
            var wrapWidth = format.Wrap > 0 ? limit.X / Scale : float.PositiveInfinity;
            lines = [.. paragraphs.SelectMany(paragraph => paragraph.Wrap(wrapWidth))];
            block = new Vector2(lines.Max(line => line.Width), CapHeight + (lines.Count - 1) * pitch);
            // Accents and descenders count toward the fit.
            if (block.X * Scale <= limit.X && (block.Y - CapHeight + Font.Em) * Scale <= limit.Y)
                break;
        }

        // Labels of one width then share the edge on which their lines begin, whichever side that is.
        if (format.Align is TextAlign.Start or TextAlign.End && float.IsFinite(limit.X))
            block.X = limit.X / Scale;

        var pivot = new Vector2((int)format.Anchor % 3, (int)format.Anchor / 3) / 2;
        var slackOnLeft = format.Align switch
        {
            null => pivot.X,
            TextAlign.Center => 0.5f,
            TextAlign.Start => rightToLeft ? 1 : 0,
            _ => rightToLeft ? 0 : 1,
        };
        var area = new Rect(-pivot * block, (Vector2.One - pivot) * block);
        foreach (var (index, line) in lines.Index())
        {
            var origin = new Vector2(area.Min.X + (block.X - line.Width) * slackOnLeft, CapHeight + index * pitch - area.Max.Y);
            line.Paragraph.Shape(line.Part, origin, glyphs);
        }
        Area = new Rect(area.Min * Scale, area.Max * Scale);
        LineCount = lines.Count;
    }

    /// <summary>From the glyphs' lengths to units.</summary>
    public float Scale { get; }

    /// <summary>The block in units, y up.</summary>
    public Rect Area { get; }

    public int LineCount { get; }

    public IReadOnlyList<Glyph> Glyphs => glyphs;

    private static float OrUnlimited(float length) => length > 0 ? length : float.PositiveInfinity;
}

using System.Globalization;
using System.Text;
using HarfBuzzSharp;
using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace Tarko.Engine;

/// <summary>A file in content/fonts, opened when first needed. What it lacks is taken from the other fonts.</summary>
public sealed class Font : IContentValue<Font>
{
    /// <summary>Text is shaped and laid out at this size, and scaled when it is painted.</summary>
    internal const float Em = 100;

    private const string DefaultName = "rubik_bold";
    private const string CjkName = "wenquanyi_micro_hei";

    private readonly ContentLibrary library;
    private readonly Lazy<SKFont> outlines;
    private readonly Lazy<SKShaper> shaper;
    private readonly Lock gate = new();

    private Font(ContentLibrary library, string name)
    {
        this.library = library;
        Name = name;
        var file = library.FullPath(library.Exists($"fonts/{name}.ttc") ? $"fonts/{name}.ttc" : $"fonts/{name}.ttf");
        outlines = new(() => Open(file));
        shaper = new(() => new SKShaper(outlines.Value.Typeface));
    }

    public string Name { get; }

    public static Font Default(ContentLibrary library) => Named(library, DefaultName);

    public static Font Read(ContentNode node, ContentLibrary library) => Named(library, node.Text);

    /// <summary>
    /// Opens the default font and paints a word in it, outlined: the first line of text would otherwise wait some 30 ms for
    /// the font, the shaper and the stroker.
    /// </summary>
    public static void WarmUp(ContentLibrary library)
    {
        var format = new TextFormat(Default(library), Size: 1, Anchor.MiddleCenter, Align: null, Wrap: 0, Fit: default, LineSpacing: 1);
        var word = new TextPicture(new TextLayout("Tarko", format), new TextStyle(Color.White, Color.Ink, Shadow: true));
        using var _ = Pixels.Paint(word, new SKRectI(-32, -32, 32, 32), Vector2.One);
    }

    /// <summary>Whether the character only steers the layout and needs no glyph.</summary>
    internal static bool IsInvisible(Rune character) =>
        Rune.GetUnicodeCategory(character) is UnicodeCategory.Control or UnicodeCategory.Format;

    /// <summary>This font if it has the character, or else the first other one that does.</summary>
    internal Font? Covering(Rune character) =>
        IfItHas(character) ?? Default(library).IfItHas(character) ?? Named(library, CjkName).IfItHas(character);

    /// <summary>Null if every character of the text can be drawn.</summary>
    internal string? ComplaintAbout(string text)
    {
        foreach (var character in text.EnumerateRunes())
        {
            if (!IsInvisible(character) && Covering(character) is null)
                return $"the fonts lack '{character}' (U+{character.Value:X4})";
        }
        return null;
    }

    /// <summary>Appends the glyphs of a run that has one direction, from left to right, and answers its width.</summary>
    internal float Shape(ReadOnlySpan<char> run, bool rightToLeft, Vector2 origin, List<Glyph>? glyphs)
    {
        using var buffer = new HarfBuzzSharp.Buffer();
        buffer.AddUtf16(run);
        buffer.Direction = rightToLeft ? Direction.RightToLeft : Direction.LeftToRight;
        buffer.GuessSegmentProperties();
        lock (gate)
        {
            var shaped = shaper.Value.Shape(buffer, origin.X, origin.Y, outlines.Value);
            glyphs?.AddRange(shaped.Codepoints.Zip(shaped.Points, (id, at) => new Glyph(this, (ushort)id, new Vector2(at.X, at.Y))));
            return shaped.Width;
        }
    }

    internal SKPath? Outline(ushort glyph)
    {
        lock (gate)
            return outlines.Value.GetGlyphPath(glyph);
    }

    private static Font Named(ContentLibrary library, string name) => library.Cached(name, () => new Font(library, name));

    private static SKFont Open(string file)
    {
        var typeface = SKTypeface.FromFile(file) ?? throw new ContentException($"'{Path.GetFileName(file)}' is not a font");
        return new SKFont(typeface, Em) { Hinting = SKFontHinting.None, Subpixel = true, Embolden = !typeface.IsBold };
    }

    private Font? IfItHas(Rune character)
    {
        lock (gate)
            return outlines.Value.ContainsGlyph(character.Value) ? this : null;
    }
}

/// <summary>A glyph at its place on the baseline, y down.</summary>
internal readonly record struct Glyph(Font Font, ushort Id, Vector2 At);

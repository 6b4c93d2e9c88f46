using System.Text;

namespace Tarko.Engine;

/// <summary>A text without line breaks, measured for wrapping. Lengths are at <see cref="Font.Em"/>.</summary>
internal sealed class Paragraph
{
    private const float NarrowingStep = Font.Em / 2;
    private const string NeverStartLine = "、。，．！？：；）」』】》〉・ー～…々ぁぃぅぇぉっゃゅょァィゥェォッャュョ”’—–!?,.:;)%";
    private const string NeverEndLine = "（「『【《〈“‘(";
    private const string EndClause = "、。，！？";

    private readonly string text;
    private readonly int[] levels;
    private readonly Font[] fonts;
    private readonly List<Word> words = [];

    public Paragraph(string text, Font font, bool rightToLeft)
    {
        this.text = text;
        levels = Bidi.Levels(text, rightToLeft);
        fonts = ChooseFonts(text, font);
        for (int start = 0, end = 1; end <= text.Length; end++)
        {
            if (end < text.Length && !MayBreakBefore(end))
                continue;
            var inkEnd = start + text.AsSpan(start..end).TrimEnd(' ').Length;
            words.Add(new Word(start..inkEnd, Shape(start..inkEnd), Shape(inkEnd..end)));
            start = end;
        }
    }

    /// <summary>The fewest lines that keep within the width, about equally long. A word is never cut.</summary>
    public List<TextLine> Wrap(float width)
    {
        var lines = Fill(width);
        // Narrowing for as long as that costs no line leaves no lone word on the last one.
        for (width -= NarrowingStep; lines.Count > 1 && width > 0; width -= NarrowingStep)
        {
            var evener = Fill(width);
            if (evener.Count > lines.Count)
                break;
            lines = evener;
        }
        return lines;
    }

    /// <summary>Answers the width of a part of the text, and appends its glyphs from left to right.</summary>
    public float Shape(Range part, Vector2 origin = default, List<Glyph>? glyphs = null)
    {
        var runs = new List<Range>();
        for (int start = part.Start.Value, end = start + 1; end <= part.End.Value; end++)
        {
            if (end < part.End.Value && levels[end] == levels[start] && fonts[end] == fonts[start])
                continue;
            runs.Add(start..end);
            start = end;
        }
        Bidi.Reorder(runs, run => levels[run.Start]);

        var width = 0f;
        foreach (var run in runs)
            width += fonts[run.Start].Shape(text.AsSpan(run), levels[run.Start] % 2 == 1, origin + new Vector2(width, 0), glyphs);
        return width;
    }

    private static Font[] ChooseFonts(string text, Font font) =>
    [
        .. text.EnumerateRunes().SelectMany(character => Enumerable.Repeat(FontFor(character, font), character.Utf16SequenceLength)),
    ];

    private static Font FontFor(Rune character, Font font) => Font.IsInvisible(character) ? font : font.Covering(character) ?? font;

    private static bool IsIdeographic(char character) => character is (>= '\u3000' and <= '\u30ff') or (>= '\u3400' and <= '\u9fff')
        or (>= '\uff00' and <= '\uffef');

    private bool MayBreakBefore(int index)
    {
        var (before, after) = (text[index - 1], text[index]);
        if (after == ' ' || NeverStartLine.Contains(after) || NeverEndLine.Contains(before) || FollowsLoneLetter(index))
            return false;
        if (before is ' ' or '\u200b' || (before == '-' && char.IsLetter(after)) || EndClause.Contains(before))
            return true;
        // Chinese and Japanese break between any two characters, unless blanks mark the phrases, as in a children's book.
        return (IsIdeographic(before) || IsIdeographic(after)) && !text.Contains(' ');
    }

    // A word of one letter looks lost at the end of a line, and in Czech, Slovak and Polish it is a mistake there.
    private bool FollowsLoneLetter(int index) =>
        text.AsSpan(..index) is [.. var earlier, var letter, ' '] && earlier is [] or [.., ' ']
        && (char.IsLower(letter) || char.IsUpper(letter));

    private List<TextLine> Fill(float width)
    {
        var lines = new List<TextLine>();
        var gap = 0f;
        foreach (var word in words)
        {
            if (lines is [.., var line] && line.Width + gap + word.Width <= width)
                lines[^1] = new TextLine(this, line.Part.Start..word.Part.End, line.Width + gap + word.Width);
            else
                lines.Add(new TextLine(this, word.Part, word.Width));
            gap = word.GapAfter;
        }
        return lines.Count > 0 ? lines : [new TextLine(this, ..0, 0)];
    }

    private readonly record struct Word(Range Part, float Width, float GapAfter);
}

internal readonly record struct TextLine(Paragraph Paragraph, Range Part, float Width);

namespace Tarko.Engine;

/// <summary>The Unicode bidirectional algorithm for plain text, without explicit embeddings. Odd levels run right to left.</summary>
internal static class Bidi
{
    private const char LeftToRightMark = '\u200e';
    private const char RightToLeftMark = '\u200f';
    private const string NumberSeparators = ".,:/+-";
    private const string NumberSigns = "%$€#°";

    private enum Kind { Neutral, Left, Right, Number }

    /// <summary>A text runs the way its first letter does.</summary>
    public static bool IsRightToLeft(string text) =>
        text.Select(KindOf).FirstOrDefault(kind => kind is Kind.Left or Kind.Right) == Kind.Right;

    public static int[] Levels(string text, bool rightToLeft)
    {
        var outer = rightToLeft ? Kind.Right : Kind.Left;
        var kinds = text.Select(KindOf).ToArray();
        JoinNumbers(text, kinds, outer);
        ResolveNeutrals(kinds, outer);
        return Array.ConvertAll(kinds, kind => kind switch
        {
            Kind.Right => 1,
            Kind.Left when !rightToLeft => 0,
            _ => 2,
        });
    }

    /// <summary>Puts runs from the order in which they are read into the order in which they stand, left to right.</summary>
    public static void Reorder<T>(List<T> runs, Func<T, int> levelOf)
    {
        for (var level = 2; level > 0; level--)
        {
            for (var start = 0; start < runs.Count; start++)
            {
                var end = start;
                while (end < runs.Count && levelOf(runs[end]) >= level)
                    end++;
                runs.Reverse(start, end - start);
                start = end;
            }
        }
    }

    private static Kind KindOf(char character) => character switch
    {
        _ when char.IsDigit(character) => Kind.Number,
        '،' => Kind.Neutral,
        RightToLeftMark => Kind.Right,
        (>= '\u0590' and <= '\u08ff') or (>= '\ufb1d' and <= '\ufdff') or (>= '\ufe70' and <= '\ufefc') => Kind.Right,
        _ when character == LeftToRightMark || char.IsLetter(character) => Kind.Left,
        _ => Kind.Neutral,
    };

    // "12:30" and "50%" are one number each, and a number after Latin letters simply goes on with them.
    private static void JoinNumbers(string text, Kind[] kinds, Kind outer)
    {
        var lastLetter = outer;
        for (var i = 0; i < text.Length; i++)
        {
            var digitBefore = i > 0 && char.IsDigit(text[i - 1]);
            var digitAfter = i + 1 < text.Length && char.IsDigit(text[i + 1]);
            if ((NumberSeparators.Contains(text[i]) && digitBefore && digitAfter)
                || (NumberSigns.Contains(text[i]) && (digitBefore || digitAfter)))
                kinds[i] = Kind.Number;

            if (kinds[i] is Kind.Left or Kind.Right)
                lastLetter = kinds[i];
            else if (kinds[i] == Kind.Number && lastLetter == Kind.Left)
                kinds[i] = Kind.Left;
        }
    }

    // Spaces and punctuation go with their neighbours if those agree, and otherwise with the whole text.
    private static void ResolveNeutrals(Kind[] kinds, Kind outer)
    {
        for (var start = 0; start < kinds.Length; start++)
        {
            var end = start;
            while (end < kinds.Length && kinds[end] == Kind.Neutral)
                end++;
            var before = SideAt(start - 1);
            Array.Fill(kinds, before == SideAt(end) ? before : outer, start, end - start);
            start = end;
        }

        Kind SideAt(int i) => i < 0 || i == kinds.Length ? outer : kinds[i] == Kind.Left ? Kind.Left : Kind.Right;
    }
}

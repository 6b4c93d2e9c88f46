/*
 * Parses and evaluates in one pass by recursive descent. Whole calls Sum, Sum calls Product and
 * Product calls Factor, so the deeper methods bind tighter, and a bracket leads from Factor back
 * to Sum. They share next, the position of the first unread character.
 */
using System.Globalization;

namespace Tarko.Engine;

/// <summary>Works out the sums in prefabs: numbers, + - * / and brackets. True counts as 1 and false as 0.</summary>
internal sealed class Arithmetic(string text, SourceLine where)
{
    private int next;

    public static float Evaluate(string sum, SourceLine where) =>
        new Arithmetic(sum.Replace(" ", "").Replace("true", "1").Replace("false", "0"), where).Whole();

    /// <summary>
    /// Text left over after a full sum is an error, as in "2)".
    /// </summary>
    private float Whole() => Sum() is var value && next == text.Length ? value : throw Error();

    private float Sum()
    {
        var value = Product();
        // Looping keeps the sum left to right: "8-3-2" is 3, not 7.
        while (Take("+-") is { } sign)
            value += sign == '+' ? Product() : -Product();
        return value;
    }

    private float Product()
    {
        var value = Factor();
        while (Take("*/") is { } sign)
            value = sign == '*' ? value * Factor() : value / Factor();
        return value;
    }

    private float Factor()
    {
        if (Take("-") is not null)
            return -Factor();
        if (Take("(") is not null)
            return Sum() is var inner && Take(")") is not null ? inner : throw Error();
        var start = next;
        while (next < text.Length && (char.IsAsciiDigit(text[next]) || text[next] == '.'))
            next++;
        // A missing number, as at the end of "2+", leaves an empty span that fails to parse.
        return float.TryParse(text.AsSpan(start..next), CultureInfo.InvariantCulture, out var number) ? number : throw Error();
    }

    /// <summary>
    /// Moves on only when the character matches, so callers can try one alternative after another.
    /// </summary>
    private char? Take(string signs) => next < text.Length && signs.Contains(text[next]) ? text[next++] : null;

    private ContentException Error() => new(where, $"'{text}' is not a sum");
}

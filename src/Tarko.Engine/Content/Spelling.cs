namespace Tarko.Engine;

/// <summary>Finds what a mistyped name was probably meant to be.</summary>
public static class Spelling
{
    private const int MostEdits = 2;

    /// <summary>The tail of an error message: a suggestion, or nothing when no name is close.</summary>
    public static string Hint(string typed, IEnumerable<string> known) =>
        known.Where(name => Edits(typed, name) <= MostEdits).MinBy(name => Edits(typed, name)) is { } nearest
            ? $" (did you mean '{nearest}'?)"
            : "";

    private static int Edits(string from, string to)
    {
        var costs = Enumerable.Range(0, to.Length + 1).ToArray();
        foreach (var letter in from)
        {
            var diagonal = costs[0]++;
            for (var i = 1; i <= to.Length; i++)
            {
                var replace = diagonal + (char.ToLowerInvariant(letter) == char.ToLowerInvariant(to[i - 1]) ? 0 : 1);
                diagonal = costs[i];
                costs[i] = Math.Min(replace, Math.Min(costs[i], costs[i - 1]) + 1);
            }
        }
        return costs[^1];
    }
}

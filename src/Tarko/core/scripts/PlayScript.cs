using System.Globalization;
using System.Text.RegularExpressions;

namespace Tarko;

/// <summary>
/// What a player does, one step to a line; <c>#</c> starts a comment, and a name with blanks is put in quotes. The language
/// is described in docs/workbench.md. A line that is not a step is refused with its file and line, before anything plays.
/// </summary>
public static partial class PlayScript
{
    /// <param name="more">Steps of the caller's own beyond the language's, which it is asked about first; null for none.</param>
    public static IReadOnlyList<PlayLine> Parse(string text, string file = "script", Func<string[], PlayStep?>? more = null)
    {
        var lines = new List<PlayLine>();
        foreach (var (index, line) in text.Split('\n').Index())
        {
            var words = Word().Matches(line).Select(word => word.Value).TakeWhile(word => word != "#").Select(word => word.Trim('"')).ToArray();
            if (words.Length == 0)
                continue;
            var where = new SourceLine(file, index + 1);
            var step = more?.Invoke(words) ?? Step(words) ?? throw new ContentException(where, $"'{string.Join(' ', words)}' is not a step");
            lines.Add(new PlayLine(where, string.Join(' ', words), step));
        }
        return lines;
    }

    private static PlayStep? Step(string[] words) => words switch
    {
        ["wait", var time] when Number(time) is >= 0 and float seconds => new PlayStep.Wait(seconds),
        ["until", "event", var name] => new PlayStep.UntilEvent(name),
        ["until", "scene", var name] => new PlayStep.UntilScene(name),
        ["until", var name, ("x" or "y") and var axis, ("<" or ">") and var side, var mark] when Number(mark) is { } limit =>
            new PlayStep.UntilPast(name, axis == "x" ? 0 : 1, side == ">", limit),
        ["steer", var name, "to", var target, "with", var left, var right] => new PlayStep.Steer(name, target, left, right, PlayStep.Steer.Near),
        ["steer", var name, "to", var target, "with", var left, var right, "within", var near] when Number(near) is >= 0 and float within =>
            new PlayStep.Steer(name, target, left, right, within),
        ["tap", .. var target] when Target(target) is { } point => new PlayStep.Tap(point),
        ["press", .. var target] when Target(target) is { } point => new PlayStep.Press(point),
        ["move", var x, var y] when Point(x, y) is { } to => new PlayStep.Move(to, 0),
        ["move", var x, var y, var time] when Point(x, y) is { } to && Number(time) is { } seconds => new PlayStep.Move(to, seconds),
        ["release"] => new PlayStep.Release(),
        ["key", "escape"] => new PlayStep.Back(),
        ["shot", var file] => new PlayStep.Shot(file),
        ["seeds", var range] when SeedRange(range) is var (first, last) => new PlayStep.Seeds(first, last),
        ["expect", "achievement", var id] => new PlayStep.ExpectAchievement(id),
        _ => null,
    };

    /// <summary>"1-8" or "3": whole numbers from 0 up, the first no greater than the last.</summary>
    private static (int First, int Last)? SeedRange(string word)
    {
        var ends = word.Split('-');
        return ends.Length is 1 or 2
            && int.TryParse(ends[0], NumberStyles.None, CultureInfo.InvariantCulture, out var first)
            && int.TryParse(ends[^1], NumberStyles.None, CultureInfo.InvariantCulture, out var last)
            && first <= last
            ? (first, last)
            : null;
    }

    private static PlayTarget? Target(string[] words) => words switch
    {
        [var name] => PlayTarget.Named(name),
        [var x, var y] when Point(x, y) is { } point => PlayTarget.At(point),
        _ => null,
    };

    private static Vector2? Point(string x, string y) => Number(x) is { } across && Number(y) is { } up ? new Vector2(across, up) : null;

    private static float? Number(string word) =>
        float.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out var number) && float.IsFinite(number) ? number : null;

    [GeneratedRegex("""
        "[^"]*"|#|[^\s#]+
        """)]
    private static partial Regex Word();
}

/// <summary>A step with the line that it was read from, and its words, for the messages of a step that fails.</summary>
public readonly record struct PlayLine(SourceLine Where, string Text, PlayStep Step);

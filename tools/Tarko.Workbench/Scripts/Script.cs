using System.Globalization;
using System.Text.RegularExpressions;

namespace Tarko.Workbench;

/// <summary>What a player does, one step to a line. The language is described in docs/workbench.md.</summary>
public sealed partial class Script
{
    private readonly List<(SourceLine Where, string[] Words, Action<ScriptPlayer> Run)> steps = [];

    private Script() { }

    public static Script Parse(string text, string file = "script")
    {
        var script = new Script();
        foreach (var (index, line) in text.Split('\n').Index())
        {
            var words = Word().Matches(line).TakeWhile(word => !word.Value.StartsWith('#')).Select(word => word.Value.Trim('"')).ToArray();
            var where = new SourceLine(file, index + 1);
            if (words.Length > 0)
                script.steps.Add((where, words, ParseStep(words, where)));
        }
        return script;
    }

    /// <param name="lag">The player's reaction time in seconds, waited after every "until".</param>
    /// <param name="isOver">Ends the script early once it holds.</param>
    public void Play(HeadlessGame game, float lag = 0, Func<bool>? isOver = null) =>
        Play(game, new PlayOptions { Lag = lag, IsOver = isOver });

    public void Play(HeadlessGame game, PlayOptions options)
    {
        using var player = new ScriptPlayer(game, options);
        foreach (var (index, (where, words, run)) in steps.TakeWhile(_ => !player.IsOver).Index())
        {
            (player.Step, player.StepIndex) = (Describe(where, words), index);
            try
            {
                run(player);
            }
            catch (PlayException exception)
            {
                throw exception.Within(player.Step);
            }
        }
    }

    /// <summary>
    /// What a player's slip moves, by the index that <see cref="PlayOptions.SlipsAt"/> knows: for the aim, every tap and every
    /// press by name; for the timing, the level's start and every wait for something, each told by the first action after it.
    /// </summary>
    public IEnumerable<Slip> Slips(bool ofTiming)
    {
        int? moment = -1;
        foreach (var (index, (where, words, _)) in steps.Index())
        {
            if (ofTiming && words[0] == "until")
            {
                moment = index;
            }
            else if (ofTiming && moment is { } since && words[0] is "tap" or "press" or "move" or "release" or "key")
            {
                var touches = words[0] is "tap" or "press";
                yield return new Slip(since, Describe(where, words), touches, AtPoint: false, Drags: false);
                moment = null;
            }
            else if (!ofTiming && words is ["tap", _, ..] or ["press", _])
            {
                var (atPoint, drags) = (words.Length == 3, words[0] == "press");
                yield return new Slip(index, Describe(where, words), Touches: true, atPoint, drags);
            }
        }
    }

    private static string Describe(SourceLine where, string[] words) => $"{where}: {string.Join(' ', words)}";

    private static Action<ScriptPlayer> ParseStep(string[] words, SourceLine where)
    {
        return words switch
        {
            ["wait", var time] when Number(time) is >= 0 and float seconds => player => player.Wait(seconds),
            ["until", "event", var name] => player => player.UntilEvent(name),
            ["until", "scene", var name] => player => player.Until(() => App.Scenes.Name == name, seenComing: false),
            ["until", var name, ("x" or "y") and var axis, ("<" or ">") and var side, var mark] when Number(mark) is { } limit =>
                player => player.Until(() => HasPassed(name, axis == "x" ? 0 : 1, side == ">", limit), seenComing: true),
            ["tap", .. var target] when Target(target) is { } aim => player => player.Touch(aim.Name, aim.Point, andLift: true),
            ["press", .. var target] when Target(target) is { } aim => player => player.Touch(aim.Name, aim.Point, andLift: false),
            ["move", var x, var y] when Point(x, y) is { } to => player => player.Move(to),
            ["move", var x, var y, var time] when Point(x, y) is { } to && Number(time) is { } seconds =>
                player => player.Move(to, seconds),
            ["release"] => player => player.Lift(),
            ["key", "escape"] => player => player.Act(game => game.Escape()),
            ["shot", var file] => player => player.Game.Shot(file),
            _ => throw new ContentException(where, $"'{string.Join(' ', words)}' is not a step"),
        };
    }

    private static bool HasPassed(string name, int axis, bool upward, float limit) =>
        App.Scenes.Find(name)?.Position[axis] is { } place && (upward ? place > limit : place < limit);

    /// <summary>An object by name, or a point.</summary>
    private static (string? Name, Vector2 Point)? Target(string[] words) => words switch
    {
        [var name] => (name, default),
        [var x, var y] when Point(x, y) is { } point => (null, point),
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

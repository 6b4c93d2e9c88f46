using System.Globalization;
using System.Text.RegularExpressions;

namespace Tarko.Workbench;

/// <summary>What a player does, one step to a line. The language is described in docs/workbench.md.</summary>
public sealed partial class Script
{
    private readonly List<(SourceLine Where, string Text, Action<ScriptPlayer> Run)> steps = [];

    private Script() { }

    public static Script Parse(string text, string file = "script")
    {
        var script = new Script();
        foreach (var (index, line) in text.Split('\n').Index())
        {
            var words = Word().Matches(line).TakeWhile(word => !word.Value.StartsWith('#')).Select(word => word.Value.Trim('"')).ToArray();
            var where = new SourceLine(file, index + 1);
            if (words.Length > 0)
                script.steps.Add((where, string.Join(' ', words), ParseStep(words, where)));
        }
        return script;
    }

    /// <param name="lag">The player's reaction time in seconds, waited after every "until".</param>
    /// <param name="isOver">Ends the script early once it holds.</param>
    public void Play(HeadlessGame game, float lag = 0, Func<bool>? isOver = null)
    {
        using var player = new ScriptPlayer(game, lag, isOver ?? (() => false));
        foreach (var (where, text, run) in steps.TakeWhile(_ => !player.IsOver))
        {
            try
            {
                run(player);
            }
            catch (PlayException exception)
            {
                throw new PlayException($"{where}: {text}: {exception.Message}");
            }
        }
    }

    private static Action<ScriptPlayer> ParseStep(string[] words, SourceLine where)
    {
        return words switch
        {
            ["wait", var time] when Number(time) is >= 0 and float seconds => player => player.Wait(seconds),
            ["until", "event", var name] => player => player.UntilEvent(name),
            ["until", "scene", var name] => player => player.Until(() => App.Scenes.Name == name),
            ["until", var name, ("x" or "y") and var axis, ("<" or ">") and var side, var mark] when Number(mark) is { } limit =>
                player => player.Until(() => HasPassed(name, axis == "x" ? 0 : 1, side == ">", limit)),
            ["tap", .. var target] when Target(target) is { } point => player => player.Act(game => game.Tap(point())),
            ["press", .. var target] when Target(target) is { } point => player => player.Act(game => game.Press(point())),
            ["move", var x, var y] when Point(x, y) is { } to => player => player.Game.Move(to),
            ["move", var x, var y, var time] when Point(x, y) is { } to && Number(time) is { } seconds =>
                player => player.Game.Move(to, seconds),
            ["release"] => player => player.Game.Release(),
            ["key", "escape"] => player => player.Act(game => game.Escape()),
            ["shot", var file] => player => player.Game.Shot(file),
            _ => throw new ContentException(where, $"'{string.Join(' ', words)}' is not a step"),
        };
    }

    private static bool HasPassed(string name, int axis, bool upward, float limit) =>
        App.Scenes.Find(name)?.Position[axis] is { } place && (upward ? place > limit : place < limit);

    private static Func<Vector2>? Target(string[] words) => words switch
    {
        [var name] => () => HeadlessGame.TouchPoint(name),
        [var x, var y] when Point(x, y) is { } point => () => point,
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

namespace Tarko.Workbench;

/// <summary>A play script, played headless: each step at once, as many frames as it needs.</summary>
public sealed class Script
{
    private readonly IReadOnlyList<PlayLine> lines;

    private Script(IReadOnlyList<PlayLine> lines) => this.lines = lines;

    public static Script Parse(string text, string file = "script") => new(PlayScript.Parse(text, file));

    /// <param name="lag">The player's reaction time in seconds, waited after every "until".</param>
    /// <param name="isOver">Ends the script early once it holds.</param>
    public void Play(HeadlessGame game, float lag = 0, Func<bool>? isOver = null)
    {
        using var player = new ScriptPlayer(game, lag, isOver ?? (() => false));
        foreach (var (where, text, step) in lines.TakeWhile(_ => !player.IsOver))
        {
            try
            {
                Take(step, player);
            }
            catch (PlayException exception)
            {
                throw new PlayException($"{where}: {text}: {exception.Message}");
            }
        }
    }

    private static void Take(PlayStep step, ScriptPlayer player)
    {
        switch (step)
        {
            case PlayStep.Wait(var seconds):
                player.Wait(seconds);
                break;
            case PlayStep.UntilEvent(var name):
                player.UntilEvent(name);
                break;
            case PlayStep.UntilScene(var name):
                player.Until(() => App.Scenes.Name == name);
                break;
            case PlayStep.UntilPast past:
                player.Until(() => App.Scenes.Find(past.Name)?.Position is { } place && past.IsPassedBy(place));
                break;
            case PlayStep.Tap(var target):
                player.Act(game => game.Tap(PointOf(target)));
                break;
            case PlayStep.Press(var target):
                player.Act(game => game.Press(PointOf(target)));
                break;
            case PlayStep.Move(var to, var seconds):
                player.Game.Move(to, seconds);
                break;
            case PlayStep.Release:
                player.Game.Release();
                break;
            case PlayStep.Back:
                player.Act(game => game.Escape());
                break;
            case PlayStep.Shot(var file):
                player.Game.Shot(file);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(step), step, "a step that the workbench cannot take");
        }
    }

    private static Vector2 PointOf(PlayTarget target) => target.Name is { } name ? HeadlessGame.TouchPoint(name) : target.Point;
}

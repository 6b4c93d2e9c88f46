namespace Tarko.Workbench;

/// <summary>A play script, played headless: each step at once, as many frames as it needs, with a player's slips if asked.</summary>
public sealed class Script
{
    private readonly IReadOnlyList<PlayLine> lines;

    private Script(IReadOnlyList<PlayLine> lines) => this.lines = lines;

    public static Script Parse(string text, string file = "script") => new(PlayScript.Parse(text, file));

    /// <summary>The seeds of chance that a proof plays the script under: those of its <c>seeds</c> lines, or 0 alone.</summary>
    public IReadOnlyList<int> Seeds =>
        lines.Select(line => line.Step).OfType<PlayStep.Seeds>().SelectMany(seeds => Enumerable.Range(seeds.First, seeds.Last - seeds.First + 1))
            .Distinct().ToList() is { Count: > 0 } seeds ? seeds : [0];

    /// <summary>The achievements that the play must have earned by its end, as its <c>expect achievement</c> lines say.</summary>
    public IEnumerable<string> Expected => lines.Select(line => line.Step).OfType<PlayStep.ExpectAchievement>().Select(step => step.Id);

    /// <param name="lag">The player's reaction time in seconds, waited after every "until".</param>
    /// <param name="isOver">Ends the script early once it holds.</param>
    public void Play(HeadlessGame game, float lag = 0, Func<bool>? isOver = null) =>
        Play(game, new PlayOptions { Lag = lag, IsOver = isOver });

    public void Play(HeadlessGame game, PlayOptions options)
    {
        using var player = new ScriptPlayer(game, options);
        foreach (var (index, line) in lines.TakeWhile(_ => !player.IsOver).Index())
        {
            (player.Step, player.StepIndex) = (Describe(line), index);
            try
            {
                Take(line.Step, player);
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
        foreach (var (index, line) in lines.Index())
        {
            switch (line.Step)
            {
                case PlayStep.UntilEvent or PlayStep.UntilScene or PlayStep.UntilPast when ofTiming:
                    moment = index;
                    break;
                case PlayStep.Tap or PlayStep.Press or PlayStep.Move or PlayStep.Release or PlayStep.Back when ofTiming:
                    if (moment is { } since)
                        yield return new Slip(since, Describe(line), Touches: line.Step is PlayStep.Tap or PlayStep.Press, AtPoint: false, Drags: false);
                    moment = null;
                    break;
                case PlayStep.Tap(var target) when !ofTiming:
                    yield return new Slip(index, Describe(line), Touches: true, AtPoint: target.Name is null, Drags: false);
                    break;
                case PlayStep.Press { Target.Name: not null } when !ofTiming:
                    yield return new Slip(index, Describe(line), Touches: true, AtPoint: false, Drags: true);
                    break;
            }
        }
    }

    private static string Describe(PlayLine line) => $"{line.Where}: {line.Text}";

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
                player.Until(() => App.Scenes.Name == name, seenComing: false);
                break;
            case PlayStep.UntilPast past:
                player.Until(() => App.Scenes.Find(past.Name)?.Position is { } place && past.IsPassedBy(place), seenComing: true);
                break;
            case PlayStep.Steer steer:
                player.Steer(steer);
                break;
            case PlayStep.Tap(var target):
                player.Touch(target.Name, target.Point, andLift: true);
                break;
            case PlayStep.Press(var target):
                player.Touch(target.Name, target.Point, andLift: false);
                break;
            case PlayStep.Move(var to, var seconds):
                player.Move(to, seconds);
                break;
            case PlayStep.Release:
                player.Lift();
                break;
            case PlayStep.Back:
                player.Act(game => game.Escape());
                break;
            case PlayStep.Shot(var file):
                player.Game.Shot(file);
                break;
            case PlayStep.Seeds or PlayStep.ExpectAchievement:
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(step), step, "a step that the workbench cannot take");
        }
    }
}

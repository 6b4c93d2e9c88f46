using static System.FormattableString;

namespace Tarko.Workbench;

public enum Verdict { Proved, Failed, Missing }

/// <summary>
/// Shows that a level can be won with everything in it by a player who is a little slow, in any shape of window, and that
/// it cannot be won without thought.
/// </summary>
public sealed class LevelProof(ContentLibrary content, LevelId level)
{
    private const float ReactionSeconds = 0.25f;
    private const float IdleSeconds = 90;
    private const float SafeSeconds = 3;
    private const float ShortestWinSeconds = 15;
    private const float LongestWinSeconds = 60;

    /// <summary>How far past the edge of the play field the hero's middle may be, in units.</summary>
    private const float FieldMargin = 0.3f;

    private static readonly (bool Reloaded, float Lag, int Width, int Height)[] Runs =
    [
        (false, 0, 1280, 720),
        (false, ReactionSeconds, 1440, 720),
        (true, 0, 1024, 768),
        (true, ReactionSeconds, 1280, 720),
    ];

    /// <summary>Proves the levels side by side, and answers in their order.</summary>
    public static IEnumerable<(LevelId Level, Verdict Verdict, string Detail)> ProveAll(
        ContentLibrary content, IEnumerable<LevelId> levels) =>
        from level in levels.AsParallel().AsOrdered()
        let result = new LevelProof(content, level).Prove()
        select (level, result.Verdict, result.Detail);

    /// <summary>Proves the level with the solution beside it, or with another.</summary>
    public (Verdict Verdict, string Detail) Prove(string? otherSolution = null)
    {
        if (!level.Exists(content))
            return (Verdict.Missing, "");
        try
        {
            var path = level.SolutionPath(content);
            var solution = Script.Parse(otherSolution ?? content.ReadText(path), Path.GetFileName(path));
            var score = Runs.Select(run => ProveSolution(solution, run)).ToList()[0];
            ProveThoughtIsNeeded();
            if (level.Chapter != Campaign.TutorialRoom && score.Seconds is < ShortestWinSeconds or > LongestWinSeconds)
                throw new PlayException(Invariant($"a win takes {score.Seconds:0.0} s, not {ShortestWinSeconds} to {LongestWinSeconds}"));
            return (Verdict.Proved, Invariant($"{score.Seconds:0.0} s, {score.Stars} stars{(score.Piece ? ", piece" : "")}"));
        }
        catch (Exception exception) when (exception is PlayException or ContentException)
        {
            return (Verdict.Failed, exception.Message);
        }
    }

    private Score ProveSolution(Script solution, (bool Reloaded, float Lag, int Width, int Height) run) =>
        Attempt(
            Invariant($"{(run.Reloaded ? "after a reload" : "on a fresh entry")} with lag {run.Lag} at {run.Width}x{run.Height}"),
            new GameSetup { Width = run.Width, Height = run.Height },
            run.Reloaded,
            game =>
            {
                game.PlayToTheEnd(solution, run.Lag);
                var score = game.Referee.Score;
                if (score.Outcome != Outcome.Won)
                {
                    var ending = score.Outcome == Outcome.Failed ? "lost" : "not won";
                    throw new PlayException(Invariant($"{ending} after {score.Seconds:0.0} s{HeroPlace()}"));
                }
                if (score.Stars != level.Stars)
                    throw new PlayException($"won with {score.Stars} stars");
                if (score.Piece != game.Referee.LevelHidesPiece)
                    throw new PlayException(score.Piece ? "found a piece in a level that has none" : "won without the piece");
            });

    private void ProveThoughtIsNeeded()
    {
        foreach (var reloaded in new[] { false, true })
            ProveNoWin(reloaded ? "without input after a reload" : "without input", reloaded, null);
        if (level.Chapter == Campaign.TutorialRoom)
            return;
        ProveNoWin("by running alone", reloaded: true, "run_button");
        ProveNoWin("by turning round alone", reloaded: true, "turn_button");
    }

    /// <summary>A level may leave out either of the hero's buttons.</summary>
    private static void TapIfOffered(HeadlessGame game, string button)
    {
        Script.Parse("wait 1").Play(game);
        if (App.Scenes.Find(button) is not null)
            Script.Parse($"tap {button}").Play(game);
    }

    private void ProveNoWin(string how, bool reloaded, string? button) =>
        Attempt(how, new GameSetup(), reloaded, game =>
        {
            if (button is not null)
                TapIfOffered(game, button);
            if (game.TryWaitUntil(() => game.Referee.IsDecided || HasHeroLeftTheField(), IdleSeconds) && !game.Referee.IsDecided)
                throw new PlayException($"the hero leaves the screen alive{HeroPlace()}");
            if (game.Referee.Score.Outcome == Outcome.Won)
                throw new PlayException("the level is won");
            if (button is null && game.Referee.Score is { Outcome: Outcome.Failed, Seconds: < SafeSeconds })
                throw new PlayException($"the hero dies in the first {SafeSeconds} s");
        });

    private Score Attempt(string how, GameSetup setup, bool reloaded, Action<HeadlessGame> play)
    {
        using var game = new HeadlessGame(content, setup);
        string? complaint = null;
        try
        {
            game.OpenLevel(level.Scene(content), reloaded);
            play(game);
        }
        catch (PlayException exception)
        {
            complaint = exception.Message;
        }

        // A logged error is most likely the cause of whatever else went wrong.
        complaint = game.Errors is [var first, ..] ? first.Message : complaint;
        return complaint is null ? game.Referee.Score : throw new PlayException($"{how}: {complaint}");
    }

    // A fall is left to the pit under every level.
    private static bool HasHeroLeftTheField() =>
        App.Scenes.Find("tarko")?.Position is { Y: > 0 } hero
        && (hero.X < -FieldMargin || hero.X > Camera.Field.X + FieldMargin || hero.Y > Camera.Field.Y + FieldMargin);

    private static string HeroPlace() =>
        App.Scenes.Find("tarko")?.Position is { } hero ? Invariant($" at ({hero.X:0.0}, {hero.Y:0.0})") : "";
}

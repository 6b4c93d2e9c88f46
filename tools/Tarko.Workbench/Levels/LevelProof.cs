using System.Collections.Concurrent;
using static System.FormattableString;

namespace Tarko.Workbench;

public enum Verdict { Proved, Failed, Missing }

/// <summary>
/// What a proof found: the verdict, the words for it, the rules of fairness that the level broke, and whether each failure
/// that it found broke one of them.
/// </summary>
public sealed record Proof(Verdict Verdict, string Detail, IReadOnlySet<FairRule> Broken, bool IsOnlyUnfair = false);

/// <summary>
/// Shows that a level can be won with everything in it by a player who is a little slow, a little hasty or a little off the
/// mark, in any shape of window, and that it cannot be won without thought.
/// </summary>
/// <param name="standIn">A scene to prove under the level's rules, in the level's stead.</param>
public sealed class LevelProof(ContentLibrary content, LevelId level, string? standIn = null)
{
    private const float ReactionSeconds = 0.25f;
    private const float IdleSeconds = 90;
    private const float SafeSeconds = 3;
    private const float ShortestWinSeconds = 15;
    private const float LongestWinSeconds = 60;

    /// <summary>How much earlier or later than the solution a player may act, in seconds.</summary>
    public const float TimingSlack = 0.15f;

    /// <summary>How much longer than the solution a play that slips from it may take to win, in seconds.</summary>
    private const float OvertimeSeconds = 10;

    /// <summary>How far past the edge of the play field the hero's middle may be, in units.</summary>
    private const float FieldMargin = 0.3f;

    private static readonly (bool Reloaded, float Lag, int Width, int Height)[] Runs =
    [
        (false, 0, 1280, 720),
        (false, ReactionSeconds, 1440, 720),
        (true, 0, 1024, 768),
        (true, ReactionSeconds, 1280, 720),
    ];

    private string Scene => standIn ?? level.Scene(content);

    /// <summary>
    /// A way to win that lies beside the level: its solution, <c>SCENE.play</c>, and any other, <c>SCENE.LABEL.play</c>, such
    /// as a quicker way that earns a prize. Only the solution must find everything; every way must win and be fair.
    /// </summary>
    private sealed record Way(Script Script, string File, bool IsSolution)
    {
        public string Label => IsSolution ? "" : File.Split('.')[^2];

        /// <summary>Each play that slips from a way changes one thing, so that a failure names it. All of them enter afresh.</summary>
        public GameSetup SlipSetup { get; } = new() { Seed = Script.Seeds[0] };
    }

    // Found by the first half of a proof for the second: what broke a rule of fairness without stopping the proof, the taps
    // that it has told of already, and the ways in which a slip of the aim would have come down on something else.
    private readonly List<PlayException> fouls = [];
    private readonly HashSet<(string, FairRule)> told = [];
    private readonly HashSet<int> astray = [];
    private readonly Dictionary<Way, Score> scores = [];
    private List<Way> ways = [];

    /// <summary>Proves the levels side by side, and answers in their order.</summary>
    /// <remarks>
    /// Some levels take many times as long as others. So each thread takes the next level only when it is free, and the plays
    /// that slip from the solutions, which are most of the work, are shared out once all the levels have been won.
    /// </remarks>
    public static IEnumerable<(LevelId Level, Proof Proof)> ProveAll(ContentLibrary content, IEnumerable<LevelId> levels)
    {
        var begun = Partitioner.Create(levels, EnumerablePartitionerOptions.NoBuffering).AsParallel().AsOrdered()
            .Select(level => (Level: level, Proof: new LevelProof(content, level)))
            .Select(level => (level.Level, level.Proof, Done: level.Proof.Begin())).ToList();
        var slips = (from level in begun
                     where level.Done is null
                     from slip in level.Proof.Slips()
                     select (level.Proof, Slip: slip)).ToList();
        var slipped = Partitioner.Create(slips, EnumerablePartitionerOptions.NoBuffering).AsParallel().AsOrdered()
            .Select(job => (job.Proof, Fouls: job.Proof.Leeway(job.Slip))).ToList();
        return from level in begun
               let found = slipped.Where(job => job.Proof == level.Proof).SelectMany(job => job.Fouls)
               select (level.Level, level.Done ?? level.Proof.Finish(found));
    }

    /// <summary>Proves the level with the solution beside it, or with another.</summary>
    public (Verdict Verdict, string Detail) Prove(string? otherSolution = null)
    {
        var proof = Examine(otherSolution);
        return (proof.Verdict, proof.Detail);
    }

    /// <summary>As <see cref="Prove"/>, and says which rules of fairness were broken.</summary>
    public Proof Examine(string? otherSolution = null) => Begin(otherSolution) ?? Finish(Slips().SelectMany(Leeway).ToList());

    /// <summary>
    /// Wins the level, and shows that it wants thought: all but the slips. Answers if that is the end of the proof.
    /// </summary>
    private Proof? Begin(string? otherSolution = null)
    {
        fouls.Clear();
        told.Clear();
        astray.Clear();
        scores.Clear();
        if (!SceneFile.Exists(content, Scene))
            return new Proof(Verdict.Missing, "", new HashSet<FairRule>());
        try
        {
            ways = FindWays(otherSolution);
            var near = new HashSet<string>();
            foreach (var way in ways)
            {
                try
                {
                    var score = scores[way] = RunsOf(way).Select(run => ProveSolution(way, run, near)).ToList()[0];
                    if (level.Chapter != Campaign.TutorialRoom && score.Seconds is < ShortestWinSeconds or > LongestWinSeconds)
                    {
                        throw new PlayException(
                            Invariant($"a win takes {score.Seconds:0.0} s, not {ShortestWinSeconds} to {LongestWinSeconds}"));
                    }
                }
                catch (PlayException exception) when (!way.IsSolution)
                {
                    throw exception.Within(way.File);
                }
            }
            ProveThoughtIsNeeded();
            return null;
        }
        catch (PlayException exception)
        {
            return Failed([.. fouls, exception]);
        }
        catch (ContentException exception)
        {
            return Failed([.. fouls, new PlayException(exception.Message)]);
        }
    }

    /// <summary>The solution, given or beside the level, and the other ways beside it in the order of their names.</summary>
    private List<Way> FindWays(string? otherSolution)
    {
        var path = Path.ChangeExtension(content.Index("levels", ".yaml").Find(Scene), ".play");
        var solution = new Way(Script.Parse(otherSolution ?? content.ReadText(path), Path.GetFileName(path)), Path.GetFileName(path), true);
        var others = from other in content.Files(Path.GetDirectoryName(path)!.Replace('\\', '/'), ".play")
                     let file = Path.GetFileName(other)
                     where file.StartsWith(Scene + ".", StringComparison.Ordinal) && file != solution.File
                     orderby file
                     select new Way(Script.Parse(content.ReadText(other), file), file, false);
        return [solution, .. otherSolution is null ? others : []];
    }

    /// <summary>The runs of the solution, under each of its seeds: as many as there are shapes of run, or seeds if more.</summary>
    private static IEnumerable<(bool Reloaded, float Lag, int Width, int Height, int Seed)> RunsOf(Way way)
    {
        var seeds = way.Script.Seeds;
        return from index in Enumerable.Range(0, Math.Max(Runs.Length, seeds.Count))
               let run = Runs[index % Runs.Length]
               select (run.Reloaded, run.Lag, run.Width, run.Height, seeds[index % seeds.Count]);
    }

    /// <summary>Tells what the slips found, with what went before.</summary>
    private Proof Finish(IEnumerable<PlayException> slipped)
    {
        fouls.AddRange(slipped.Where(foul => foul is not { Step: { } step, Broken: { } rule } || !told.Contains((step, rule))));
        if (fouls.Count > 0)
            return Failed(fouls);
        var score = scores[ways[0]];
        var seeds = ways[0].Script.Seeds.Count;
        var others = ways.Skip(1).Select(way => Invariant($"; {way.Label} {scores[way].Seconds:0.0} s"));
        return new Proof(
            Verdict.Proved,
            Invariant($"{score.Seconds:0.0} s, {score.Stars} stars{(score.Piece ? ", piece" : "")}")
                + (seeds > 1 ? Invariant($", under {seeds} seeds") : "") + string.Concat(others),
            new HashSet<FairRule>());
    }

    private static Proof Failed(List<PlayException> found)
    {
        var each = found.DistinctBy(foul => foul.Message).ToList();
        return new(
            Verdict.Failed,
            string.Join("; ", each.Select(foul => foul.Message)),
            each.Select(foul => foul.Broken).OfType<FairRule>().ToHashSet(),
            each.TrueForAll(foul => foul.Broken is not null));
    }

    /// <param name="near">The taps that came too near the hero or a control in an earlier run, which are told once.</param>
    private Score ProveSolution(Way way, (bool Reloaded, float Lag, int Width, int Height, int Seed) run, HashSet<string> near)
    {
        var watch = new TapWatch(ringed: true);
        var entry = run.Reloaded ? "after a reload" : "on a fresh entry";
        var seed = way.Script.Seeds.Count > 1 ? Invariant($" under seed {run.Seed}") : "";
        var how = Invariant($"{entry} with lag {run.Lag} at {run.Width}x{run.Height}{seed}");
        try
        {
            return Attempt(how, new GameSetup { Width = run.Width, Height = run.Height, Seed = run.Seed }, run.Reloaded, watch,
                game => Win(game, way, new PlayOptions { Lag = run.Lag, Judge = watch.Judge }));
        }
        finally
        {
            fouls.AddRange(from tap in watch.Near where near.Add(tap.Message) select tap.Within(how));
            told.UnionWith(watch.NearSteps);
            if ((run.Reloaded, run.Lag, run.Width, run.Height) == Runs[0])
                astray.UnionWith(watch.WaysAstray);
        }
    }

    /// <summary>
    /// The slips of a player's hand that the solution must still win with: every action a little off the mark, or a little
    /// early or late. The ways in which every tap by name comes down on what it names are left out: such a tap does what it
    /// did, so that only taps at a point and drags, for which the place matters, would make them differ.
    /// </summary>
    private IEnumerable<(Way Way, string How, FairRule Rule, PlayOptions Options)> Slips() => ways.SelectMany(SlipsOf);

    private IEnumerable<(Way Way, string How, FairRule Rule, PlayOptions Options)> SlipsOf(Way way)
    {
        var placed = way.Script.Slips(ofTiming: false).Any(slip => slip.AtPoint || slip.Drags);
        var deadline = (float)scores[way].Seconds + OvertimeSeconds;
        foreach (var (index, (name, aim)) in TapWatch.Ways.Index().Where(aim => placed || astray.Contains(aim.Index)))
        {
            var options = new PlayOptions { Aim = aim * TapWatch.Slack, Deadline = deadline };
            yield return (way, Invariant($"aimed {TapWatch.Slack} units {name}"), FairRule.Aim, options);
        }
        foreach (var (slip, rule) in new[] { (-TimingSlack, FairRule.Early), (TimingSlack, FairRule.Late) })
        {
            var options = new PlayOptions { Timing = slip, Deadline = deadline };
            yield return (way, Invariant($"made {TimingSlack} s {(slip < 0 ? "early" : "late")}"), rule, options);
        }
    }

    /// <summary>
    /// The solution still wins with the slip. All its actions slip at once first; if that fails, each is asked alone, so that
    /// a failure names the action. A point or a moment that the solution chose may lie at the edge of what works, where a
    /// player would aim at the middle: an action that fails one way passes if it works twice as far the other.
    /// </summary>
    private List<PlayException> Leeway((Way Way, string How, FairRule Rule, PlayOptions Options) slip)
    {
        var how = slip.Way.IsSolution ? slip.How : $"{slip.Way.File}: {slip.How}";
        return Leeway(slip.Way, how, slip.Rule, slip.Options, [.. slip.Way.Script.Slips(ofTiming: slip.Options.Timing != 0)]);
    }

    /// <summary>
    /// Slips the actions together, and then, if that fails, each of them twice as far the other way that may be. If that fails
    /// too, asks each alone that may be to blame, and the rest together.
    /// </summary>
    private List<PlayException> Leeway(Way way, string how, FairRule rule, PlayOptions options, List<Slip> actions)
    {
        var watch = new TapWatch(ringed: false);
        var some = options with { SlipsAt = actions.Select(slip => slip.Index).ToHashSet().Contains };
        if (Slipping(way, rule, some, watch) is not { } foul)
            return [];
        var isChosen = options.Timing != 0 || actions.Exists(slip => slip.AtPoint);
        if (isChosen && Slipping(way, rule, Other(some), new TapWatch(ringed: false)) is null)
            return [];

        // What the play never reached cannot be to blame. A tap by name that comes down on what it names works as well off
        // its middle, unless where it comes down matters.
        var suspects = actions.FindAll(slip => (!slip.Touches || watch.Touched.Contains(slip.Step))
            && (options.Timing != 0 || slip.AtPoint || slip.Drags || watch.Strays.Contains(slip.Step)));
        if (suspects.Count == 0)
            return [foul.Within(how)];
        var culprits = suspects.Select(slip => Alone(way, how, rule, options, slip)).OfType<PlayException>();
        var rest = actions.Except(suspects).ToList();
        return [.. culprits, .. rest.Count > 0 ? Leeway(way, how, rule, options, rest) : []];
    }

    /// <summary>Slips one action, and says what went wrong, told by the action.</summary>
    private PlayException? Alone(Way way, string how, FairRule rule, PlayOptions options, Slip slip)
    {
        var alone = options with { SlipsAt = index => index == slip.Index };
        if (Slipping(way, rule, alone, new TapWatch(ringed: false)) is not { } foul
            || (options.Timing != 0 || slip.AtPoint) && Slipping(way, rule, Other(alone), new TapWatch(ringed: false)) is null)
        {
            return null;
        }
        var said = foul.Message.StartsWith(slip.Step + ": ", StringComparison.Ordinal)
            ? foul.Message[(slip.Step.Length + 2)..]
            : foul.Message;
        return new PlayException($"{slip.Step}: {how}: {said}", foul.Broken) { Step = slip.Step };
    }

    /// <summary>
    /// The slip twice as far the other way, for the moments and the points that the solution chose. It must come in full: an
    /// action that cannot be made so early does not show that the time in which it works is long enough.
    /// </summary>
    private static PlayOptions Other(PlayOptions options) => options.Timing != 0
        ? options with { Timing = -2 * options.Timing, InFull = true }
        : options with { PointAim = -2 * options.Aim };

    /// <summary>Plays the solution with a player's slip, and says what went wrong.</summary>
    private PlayException? Slipping(Way way, FairRule rule, PlayOptions options, TapWatch watch)
    {
        try
        {
            Play(way.SlipSetup, reloaded: false, watch, game => Win(game, way, options with { Judge = watch.Judge }));
            return null;
        }
        catch (PlayException exception)
        {
            return exception.Broken is null ? new PlayException(exception.Message, rule) : exception;
        }
    }

    private void Win(HeadlessGame game, Way way, PlayOptions options)
    {
        game.PlayToTheEnd(way.Script, options);
        var end = game.Referee.Score;
        if (end.Outcome != Outcome.Won)
        {
            var ending = end.Outcome == Outcome.Failed ? "lost" : "not won";
            throw new PlayException(Invariant($"{ending} after {end.Seconds:0.0} s{HeroPlace()}"));
        }
        if (!way.IsSolution)
            return;
        if (end.Stars != level.Stars)
            throw new PlayException($"won with {end.Stars} stars");
        if (end.Piece != game.Referee.LevelHidesPiece)
            throw new PlayException(end.Piece ? "found a piece in a level that has none" : "won without the piece");
    }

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
        Attempt(how, new GameSetup(), reloaded, watch: null, game =>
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

    private Score Attempt(string how, GameSetup setup, bool reloaded, TapWatch? watch, Action<HeadlessGame> play)
    {
        try
        {
            return Play(setup, reloaded, watch, play);
        }
        catch (PlayException exception)
        {
            throw exception.Within(how);
        }
    }

    /// <summary>Opens the level in a game of its own and plays in it, and says what went wrong first.</summary>
    private Score Play(GameSetup setup, bool reloaded, TapWatch? watch, Action<HeadlessGame> play)
    {
        using var game = new HeadlessGame(content, setup);
        var flyers = new FlyerWatch(game);
        PlayException? complaint = null;
        try
        {
            game.OpenLevel(Scene, reloaded);
            play(game);
        }
        catch (PlayException exception)
        {
            complaint = exception;
        }

        // A logged error is most likely the cause of whatever else went wrong. Else a flyer that arrived at once, or a tap that
        // missed what it meant, may be.
        if (game.Errors is [var first, ..])
            complaint = new PlayException(first.Message);
        else if (complaint is not null && flyers.Foul is { } sting)
            complaint = sting;
        else if (complaint is { Broken: null } && watch?.Stray is { } stray
                 && !complaint.Message.StartsWith(stray, StringComparison.Ordinal))
            complaint = new PlayException($"{stray}; then {complaint.Message}");
        return complaint is null ? game.Referee.Score : throw complaint;
    }

    // A fall is left to the pit under every level.
    private static bool HasHeroLeftTheField() =>
        App.Scenes.Find("tarko")?.Position is { Y: > 0 } hero
        && (hero.X < -FieldMargin || hero.X > Camera.Field.X + FieldMargin || hero.Y > Camera.Field.Y + FieldMargin);

    private static string HeroPlace() =>
        App.Scenes.Find("tarko")?.Position is { } hero ? Invariant($" at ({hero.X:0.0}, {hero.Y:0.0})") : "";
}

/*
 * Plays the game at random from many starting places and seeds, and fails if any run breaks.
 * Create fills one Rampage as a template from the options, Places copies it for each start, and
 * the query gives each copy its seed. Run then plays the list in parallel, printing failures as
 * they happen and a summary at the end.
 */
using System.CommandLine;
using static System.FormattableString;

namespace Tarko.Workbench;

internal static class MonkeyCommand
{
    public static Command Create()
    {
        var places = new Argument<string[]>("places")
        {
            Description = "fresh, advanced or developer (from start-up with such saves), a chapter (1) or a level (1-7); all if left out.",
        };
        var seed = new Option<int>("--seed") { Description = "The first seed." };
        var runs = new Option<int>("--runs") { Description = "How many seeds to try in each place.", DefaultValueFactory = _ => 1 };
        var seconds = new Option<int>("--seconds") { Description = "The game time of each run.", DefaultValueFactory = _ => 120 };
        var draw = new Option<bool>("--draw") { Description = "Draw frames as well, which is much slower." };
        var shots = new Option<string>("--shots") { Description = "A folder for pictures of the failures." };
        var verbose = new Option<bool>("--verbose") { Description = "Print the game's whole log, and every event." };

        var command = new Command("monkey", "Plays at random and reports what breaks.")
        {
            places, seed, runs, seconds, draw, shots, verbose,
        };
        command.SetAction(given =>
        {
            var content = TarkoApp.OpenContent();
            // The seed 0 is only a placeholder, as the query below sets the real one on each copy.
            var model = new Rampage(0, given.GetValue(seconds))
            {
                Draws = given.GetValue(draw),
                Narrator = given.GetValue(verbose) ? Console.WriteLine : null,
            };
            // Seeds form the outer loop: with --seed 5 --runs 2, every place is played with 5 and
            // then listed again with 6. A run from start-up has no level, so its check compares
            // null with false and keeps it.
            var rampages =
                from number in Enumerable.Range(given.GetValue(seed), given.GetValue(runs))
                from place in Places(model, given.GetValue(places))
                where place.Level?.Exists(content) != false
                select place with { Seed = number };
            return Run(content, [.. rampages], given.GetValue(shots));
        });
        return command;
    }

    private static IEnumerable<Rampage> Places(Rampage model, string[]? names)
    {
        // The keys are the names of the Standing values, matched in any case, so a new value
        // becomes a place to start from without a change here.
        var fromStartUp = Enum.GetValues<Standing>()
            .ToDictionary(standing => $"{standing}", standing => model with { Standing = standing }, StringComparer.OrdinalIgnoreCase);
        // A start-up name is tried first; any other word must be a chapter or level that
        // LevelId.Matching understands. One word may thus give several runs.
        return names is null or []
            ? fromStartUp.Values.Concat(LevelId.All.Select(InLevel))
            : names.SelectMany(name => fromStartUp.TryGetValue(name, out var start) ? [start] : LevelId.Matching(name).Select(InLevel));

        Rampage InLevel(LevelId level) => model with { Level = level };
    }

    private static int Run(ContentLibrary content, List<Rampage> rampages, string? shotFolder)
    {
        // Each run writes only the slot of its own index, so the threads need no lock and the
        // totals can be read once the loop has returned.
        var results = new RampageResult[rampages.Count];
        Parallel.For(0, rampages.Count, new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount }, index =>
        {
            var rampage = rampages[index];
            // The picture is named after the run: a text such as "X --seed 5" becomes "X_5.png",
            // which keeps seeds apart in one folder.
            var shot = shotFolder is null ? null : Path.Combine(shotFolder, $"{rampage}.png".Replace(" --seed ", "_"));
            var result = results[index] = (rampage with { ShotPath = shot }).Run(content);
            if (result.Failure is not null)
                Console.WriteLine($"{rampage} FAILED {result.Failure}");
        });

        var failures = results.Count(result => result.Failure is not null);
        var hours = results.Sum(result => result.Seconds) / 3600;
        var scenes = results.SelectMany(result => result.Scenes).Distinct().Count();
        Console.WriteLine(Invariant($"{results.Length} runs, {hours:0.00} hours of game time, {scenes} scenes, {failures} failed"));
        return failures == 0 ? 0 : 1;
    }
}

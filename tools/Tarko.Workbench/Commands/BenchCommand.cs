/*
 * Measures the wanted levels that exist and prints a table with a row for each, then one line of
 * JSON that sums them up for other programs.
 */
using System.CommandLine;
using System.Text.Json;
using static System.FormattableString;

namespace Tarko.Workbench;

internal static class BenchCommand
{
    public static Command Create()
    {
        var which = new LevelsArgument();
        var command = new Command("bench", "Measures speed and memory over the levels, played by their solutions.") { which };
        command.SetAction(given => Run(which.Read(given)));
        return command;
    }

    private static int Run(List<LevelId> wanted)
    {
        var content = TarkoApp.OpenContent();
        var levels = wanted.FindAll(level => level.Exists(content));
        // The minimum and maximum below need at least one level.
        if (levels.Count == 0)
            throw new PlayException("there is nothing to measure");

        var figures = Bench.Measure(levels);
        Console.WriteLine("level  real time  bytes/frame  enter ms  reload ms  longest frame ms");
        foreach (var (level, factor, bytes, enter, reload, longest) in figures)
            Console.WriteLine(Invariant($"{level,-5} {factor,9:0}x {bytes,12:0} {enter,9:0.0} {reload,10:0.0} {longest,17:0.0}"));

        // Each figure is that of the worst level: factors of 15 and 40 give 15, while times and
        // bytes take the highest. The leak is measured on one level only, the slowest to reload.
        Console.WriteLine(JsonSerializer.Serialize(new
        {
            realtime_factor = Math.Round(figures.Min(level => level.RealtimeFactor)),
            bytes_per_frame = Math.Round(figures.Max(level => level.BytesPerFrame)),
            enter_ms = Math.Round(figures.Max(level => level.EnterMs), 1),
            reload_ms = Math.Round(figures.Max(level => level.ReloadMs), 1),
            leak_kb = Math.Round(Bench.LeakKilobytes(content, figures.MaxBy(level => level.ReloadMs).Level), 1),
        }));
        return 0;
    }
}

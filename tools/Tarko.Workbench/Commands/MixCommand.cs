/*
 * Plays the solutions of the chosen levels with sound and reports how close each mix came to the
 * limiter. Create passes the levels and the reaction time to Run, which listens to the levels in
 * parallel and prints only when all are done. One level with a limited moment makes the exit code
 * 1.
 */
using System.CommandLine;
using static System.FormattableString;

namespace Tarko.Workbench;

internal static class MixCommand
{
    public static Command Create()
    {
        var which = new LevelsArgument();
        var lag = new Option<float>("--lag")
        {
            Description = "Seconds of reaction time after every 'until'.",
            CustomParser = SetupOptions.ParseSeconds,
        };
        var command = new Command(
            "mix", "Plays levels' solutions with the sound and music on, and tells whether the mix ever reached the limiter.")
        {
            which, lag,
        };
        command.SetAction(given => Run(which.Read(given), given.GetValue(lag)));
        return command;
    }

    private static int Run(List<LevelId> levels, float lag)
    {
        var content = TarkoApp.OpenContent();
        LevelMix.PrepareEffects(content);
        // Levels that the content lacks drop out without a line, and AsOrdered keeps the report in
        // the order asked for, whichever level finishes first.
        var mixes = levels.Where(level => level.Exists(content)).AsParallel().AsOrdered()
            .Select(level => LevelMix.Listen(content, level, lag)).ToList();
        foreach (var mix in mixes)
        {
            Console.WriteLine(
                Invariant($"{mix.Level,-5} {(mix.Limited == 0 ? "under" : "LIMITED")} {mix.Seconds,5:0.0} s, ")
                + Invariant($"{mix.Limited} moment(s) at the limiter, loudest {Decibels(mix.Peak):0.0} dB at {mix.PeakAt:0.0} s ")
                + $"after {string.Join(", ", mix.Before)}");
        }
        var limited = mixes.Count(mix => mix.Limited > 0);
        var ceiling = Decibels(Mixer.LimiterCeiling);
        Console.WriteLine(Invariant($"{limited} of {mixes.Count} level(s) reached the limiter at {ceiling:0.0} dB."));
        return limited == 0 ? 0 : 1;
    }

    /// <summary>
    /// Full scale, 1, is 0 dB; an amplitude of 0.5 gives about -6.0, and silence gives negative
    /// infinity.
    /// </summary>
    private static double Decibels(double amplitude) => 20 * Math.Log10(amplitude);
}

/*
 * Measures every sound effect through EffectCheck, prints them from the quietest up and then lists
 * the problems found. Create hands the optional folder to Run, which does all the work on one set
 * of measurements. The exit code is 0 only if there is no problem, so a script can rely on it.
 */
using System.CommandLine;
using static System.FormattableString;

namespace Tarko.Workbench;

internal static class LoudnessCommand
{
    public static Command Create()
    {
        var folder = new Option<DirectoryInfo>("--out") { Description = "A folder to write every effect into, as measured." };
        var command = new Command("loudness", "Lists every effect's loudness, from the quietest, and what is wrong with any.")
        {
            folder,
        };
        command.SetAction(given => Run(given.GetValue(folder)));
        return command;
    }

    private static int Run(DirectoryInfo? folder)
    {
        var effects = EffectCheck.Measure(AudioBank.Of(TarkoApp.OpenContent()).SoundEvents.Sounds);
        if (folder is not null)
        {
            folder.Create();
            // The samples written are the very ones that were measured, echo included; a file of
            // the same name is replaced.
            foreach (var effect in effects)
                SoundCommand.WriteWave(Path.Combine(folder.FullName, $"{effect.Sound.Name}.wav"), effect.Samples);
        }
        // The LU column is relative to this: an effect at -20 LUFS with the median at -18 prints
        // -2.0.
        var median = EffectCheck.Median(effects);
        foreach (var (sound, _, loudness, peak, start, end) in effects.OrderBy(effect => effect.Loudness))
        {
            Console.WriteLine(
                Invariant($"{sound.Name,-30} {loudness,6:0.0} LUFS {loudness - median,5:0.0} LU  peak {peak,5:0.0} dB  ")
                + Invariant($"{sound.Seconds:0.00} s  start {start:0} dB end {end:0} dB"));
        }
        var problems = EffectCheck.Problems(effects).ToList();
        problems.ForEach(Console.WriteLine);
        Console.WriteLine(Invariant($"{effects.Count} effects, the middle at {median:0.0} LUFS; {problems.Count} problem(s)."));
        return problems.Count == 0 ? 0 : 1;
    }
}

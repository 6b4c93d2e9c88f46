using System.CommandLine;
using static System.FormattableString;

namespace Tarko.Workbench;

internal static class LoudnessCommand
{
    public static Command Create()
    {
        var folder = new Option<DirectoryInfo>("--out") { Description = "A folder to write every effect into, as it was measured." };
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
        folder?.Create();
        foreach (var effect in folder is null ? [] : effects)
            SoundCommand.WriteWave(Path.Combine(folder!.FullName, $"{effect.Sound.Name}.wav"), effect.Samples);
        var median = EffectCheck.Median(effects);
        foreach (var effect in effects.OrderBy(effect => effect.Loudness))
        {
            Console.WriteLine(Invariant(
                $"{effect.Sound.Name,-30} {effect.Loudness,6:0.0} LUFS {effect.Loudness - median,5:0.0} LU  peak {effect.Peak,5:0.0} dB  {effect.Sound.Seconds:0.00} s"));
        }
        var problems = EffectCheck.Problems(effects).ToList();
        problems.ForEach(Console.WriteLine);
        Console.WriteLine(Invariant($"{effects.Count} effects, the middle one at {median:0.0} LUFS; {problems.Count} problem(s)."));
        return problems.Count == 0 ? 0 : 1;
    }
}

/*
 * Checks levels against their stored solutions and prints a verdict for each. Create passes the
 * chosen levels to Run, which prints what LevelProof yields and sums it up in the exit code.
 */
using System.CommandLine;

namespace Tarko.Workbench;

internal static class VerifyCommand
{
    public static Command Create()
    {
        var which = new LevelsArgument();
        var command = new Command("verify", "Proves levels with the solutions that lie beside them.") { which };
        command.SetAction(given => Run(which.Read(given)));
        return command;
    }

    private static int Run(List<LevelId> levels)
    {
        var content = TarkoApp.OpenContent();
        var allProved = true;
        foreach (var (level, proof) in LevelProof.ProveAll(content, levels))
        {
            Console.WriteLine(proof.Verdict switch
            {
                Verdict.Proved => $"{level} ok {proof.Detail}",
                Verdict.Failed => $"{level} FAILED {proof.Detail}",
                _ => $"{level} missing",
            });
            // One level that failed or has no solution keeps this false to the end, but the
            // remaining levels are still reported.
            allProved &= proof.Verdict == Verdict.Proved;
        }
        return allProved ? 0 : 1;
    }
}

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
        foreach (var (level, verdict, detail) in LevelProof.ProveAll(content, levels))
        {
            Console.WriteLine(verdict switch
            {
                Verdict.Proved => $"{level} ok {detail}",
                Verdict.Failed => $"{level} FAILED {detail}",
                _ => $"{level} missing",
            });
            allProved &= verdict == Verdict.Proved;
        }
        return allProved ? 0 : 1;
    }
}

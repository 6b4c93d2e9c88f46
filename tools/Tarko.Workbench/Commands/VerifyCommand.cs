using System.CommandLine;

namespace Tarko.Workbench;

internal static class VerifyCommand
{
    public static Command Create()
    {
        var which = new Argument<string?>("levels") { Description = "A chapter (1) or a level (1-7); all if left out.", Arity = ArgumentArity.ZeroOrOne };
        var command = new Command("verify", "Proves levels with the solutions that lie beside them.") { which };
        command.SetAction(given => Run(given.GetValue(which) is { } text ? LevelId.Matching(text) : [.. LevelId.All]));
        return command;
    }

    private static int Run(List<LevelId> levels)
    {
        var content = TarkoApp.OpenContent();
        var allProved = true;
        foreach (var (level, (verdict, detail)) in levels.AsParallel().AsOrdered().Select(level => (level, new LevelProof(content, level).Prove())))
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

/*
 * Gathers the problems of all content into one list, prints them and returns 1 if there are any,
 * else 0. Effects are measured only when nothing else is wrong.
 */
using System.CommandLine;

namespace Tarko.Workbench;

internal static class CheckCommand
{
    public static Command Create()
    {
        var command = new Command("check", "Loads all content; reports everything that is broken and every effect that strays.");
        command.SetAction(_ => Run());
        return command;
    }

    private static int Run()
    {
        using var game = new HeadlessGame(TarkoApp.OpenContent(), new GameSetup());
        // The list is filled from left to right, so errors that the game collects during the check
        // are in it too.
        List<string> problems = [.. App.Content.Check().Problems, .. game.Errors.Select(error => error.ToString())];

        // A sound that cannot be read is reported above already.
        if (problems.Count == 0)
            problems.AddRange(EffectCheck.Problems(EffectCheck.Measure(AudioBank.Of(App.Content).SoundEvents.Sounds)));
        problems.ForEach(Console.WriteLine);
        Console.WriteLine(problems.Count == 0 ? "The content is sound." : $"{problems.Count} problem(s) in the content.");
        return problems.Count == 0 ? 0 : 1;
    }
}

/*
 * Hands the arguments to the one subcommand they name, whose result becomes the exit code.
 */
using System.CommandLine;

namespace Tarko.Workbench;

internal static class Program
{
    private static int Main(string[] args)
    {
        var root = new RootCommand("Plays, proves, draws and times Tarko without a window.")
        {
            CheckCommand.Create(),
            PlayCommand.Create(),
            VerifyCommand.Create(),
            MonkeyCommand.Create(),
            SheetCommand.Create(),
            BenchCommand.Create(),
            SoundCommand.Create(),
            LoudnessCommand.Create(),
            MixCommand.Create(),
            LaunchCommand.Create(),
        };
        try
        {
            // With the library's own handler left on, it would swallow exceptions and the catch
            // below would never run.
            return root.Parse(args).Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false });
        }
        catch (Exception exception) when (exception is ContentException or PlayException or IOException)
        {
            // Only the message is shown for these three kinds; any other exception goes uncaught
            // and ends the process with its stack trace.
            Console.Error.WriteLine(exception.Message);
            return 1;
        }
    }
}

/*
 * Starts a program on an X display and prints its timings, peak memory and idle processor use as
 * one line of JSON. Run goes through fixed phases: watch the display, start the program, wait for
 * a picture and for readiness, let it settle, read the memory, then measure the processor over the
 * idle time. WaitFor does the polling and turns an early end or a long silence into a
 * PlayException. The program's process tree is killed however the measurement ends.
 */
using System.CommandLine;
using System.Diagnostics;
using System.Text.Json;

namespace Tarko.Workbench;

/// <summary>
/// Times a program from outside, as a player sees it: how long until its window shows a picture, how much memory it has
/// taken by the time it has idled a while, and how much of the processor it keeps while it idles. Any program will do, so
/// that the game can be set beside another on the same display.
/// </summary>
internal static class LaunchCommand
{
    /// <summary>
    /// Counted from the start of the program and not anew for each wait: a picture after 20 s
    /// leaves 10 s for the log to say ready.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    public static Command Create()
    {
        var display = new Option<string>("--display") { Description = "The X display to watch, which the program is started on.", Required = true };
        var environment = new Option<string[]>("--env") { Description = "NAME=VALUE for the program's environment; may be given again." };
        var readyFile = new Option<FileInfo?>("--ready-file") { Description = "A log that says when the program is ready; else it is ready at its first picture." };
        var readyText = new Option<string?>("--ready-text") { Description = "What that log says when the program is ready." };
        var settle = new Option<double>("--settle") { Description = "Seconds of idling, once ready, before the memory is read.", DefaultValueFactory = _ => 2 };
        var idle = new Option<double>("--idle") { Description = "Seconds over which the idle processor use is then taken.", DefaultValueFactory = _ => 5 };
        var program = new Argument<string[]>("program") { Description = "The program and its arguments.", Arity = ArgumentArity.OneOrMore };
        var command = new Command("launch", "Starts a program on a display and prints when it first showed a picture, its peak memory and its idle processor use.")
        {
            display, environment, readyFile, readyText, settle, idle, program,
        };
        command.SetAction(given => Run(new Launch(
            given.GetValue(display)!, given.GetValue(environment) ?? [], given.GetValue(readyFile), given.GetValue(readyText),
            given.GetValue(settle), given.GetValue(idle), given.GetValue(program)!)));
        return command;
    }

    private sealed record Launch(
        string Display, string[] Environment, FileInfo? ReadyFile, string? ReadyText, double Settle, double Idle, string[] Program);

    private static int Run(Launch launch)
    {
        // True when just one of the two is given.
        if (launch.ReadyFile is null != launch.ReadyText is null)
            throw new PlayException("--ready-file and --ready-text go together");

        // Opened before the clock starts, so that connecting to the display is not counted.
        using var screen = ScreenWatch.Open(launch.Display);
        var start = new ProcessStartInfo(launch.Program[0]) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var argument in launch.Program.Skip(1))
            start.ArgumentList.Add(argument);
        start.Environment["DISPLAY"] = launch.Display;
        foreach (var pair in launch.Environment)
        {
            var equals = pair.IndexOf('=', StringComparison.Ordinal);
            // Refuses a pair without an equals sign (-1) and one with an empty name (0). Only the
            // first sign divides, so A=b=c sets A to b=c.
            if (equals <= 0)
                throw new PlayException($"--env wants NAME=VALUE, not '{pair}'");
            start.Environment[pair[..equals]] = pair[(equals + 1)..];
        }

        var clock = Stopwatch.StartNew();
        using var process = Process.Start(start) ?? throw new PlayException($"{launch.Program[0]} did not start");
        // The output is read and dropped. Left unread, a full pipe would block the program; left
        // unredirected, its text would mix with the JSON.
        process.OutputDataReceived += (_, _) => { };
        process.ErrorDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        try
        {
            var firstPicture = WaitFor(clock, process, "a picture", screen.ShowsPicture);
            // This wait begins after the first picture, so the ready time is never the earlier of
            // the two, even if the log spoke sooner.
            var ready = launch.ReadyFile is null
                ? firstPicture
                : WaitFor(clock, process, "ready", () => Says(launch.ReadyFile, launch.ReadyText!));
            Thread.Sleep(TimeSpan.FromSeconds(launch.Settle));
            // Taken after settling, so that child processes started by then are counted. Both tick
            // readings use this same tree.
            var tree = ProcessTree.Of(process.Id);
            var peak = tree.PeakResidentBytes();
            var before = tree.ProcessorTicks();
            // The real elapsed time is the divisor, since a sleep can overrun. With 100 ticks per
            // second, 50 ticks over 5 s are 0.5 s of work, or 10 percent; one processor kept fully
            // busy gives 100.
            var idleClock = Stopwatch.StartNew();
            Thread.Sleep(TimeSpan.FromSeconds(launch.Idle));
            var used = tree.ProcessorTicks() - before;
            Console.WriteLine(JsonSerializer.Serialize(new
            {
                first_picture_s = Math.Round(firstPicture.TotalSeconds, 3),
                ready_s = Math.Round(ready.TotalSeconds, 3),
                peak_mib = Math.Round(peak / 1048576.0, 1),
                idle_cpu_percent = Math.Round(100.0 * used / ProcessTree.TicksPerSecond / idleClock.Elapsed.TotalSeconds),
            }));
            return 0;
        }
        finally
        {
            // Looked up again, as the program may have started more processes since, or failed
            // before the first lookup.
            ProcessTree.Of(process.Id).Kill();
            process.WaitForExit(5000);
        }
    }

    private static TimeSpan WaitFor(Stopwatch clock, Process process, string what, Func<bool> seen)
    {
        // What is awaited is checked before the exit, so a program that showed it and then ended
        // still passes.
        while (!seen())
        {
            if (process.HasExited)
                throw new PlayException($"the program ended before it showed {what}, with {process.ExitCode}");
            if (clock.Elapsed > Patience)
                throw new PlayException($"the program showed no {what} in {Patience.TotalSeconds} s");
            Thread.Sleep(2);
        }
        return clock.Elapsed;
    }

    private static bool Says(FileInfo log, string text)
    {
        try
        {
            // The sharing flags let the program go on writing, or even delete the log, while it is
            // read.
            using var reader = new StreamReader(new FileStream(log.FullName, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete));
            return reader.ReadToEnd().Contains(text, StringComparison.Ordinal);
        }
        catch (IOException)
        {
            // A log that does not exist yet ends up here too, and simply means not ready; WaitFor
            // asks again.
            return false;
        }
    }
}

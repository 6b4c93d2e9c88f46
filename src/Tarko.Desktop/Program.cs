/*
 * Reads the command line, sets up the log, and runs the game until its window is done. Play starts
 * the slow parts as tasks that wait on the content, and hands the session and the icon to the
 * window while they may still be loading. The exit code is 0 after a normal run and 1 whenever
 * Fail has printed a reason.
 */
using Microsoft.Xna.Framework.Graphics;

namespace Tarko.Desktop;

internal static class Program
{
    private static int Main(string[] args)
    {
        // Anything that does not fit, such as a tour file that does not exist or an argument too
        // many, leaves scene null and ends with the usage line.
        var (scene, tourFile) = args switch
        {
            [] => (TarkoApp.FirstScene, null),
            ["--scene", var name] => (name, null),
            ["--tour", var file] when File.Exists(file) => (TarkoApp.FirstScene, file),
            _ => ((string?)null, (string?)null),
        };
        if (scene is null)
            return Fail("Usage: Tarko.Desktop [--scene NAME | --tour FILE]");

        // Comes before the loading tasks, so that the limit on heaps is in force before their
        // threads ask for memory.
        Allocator.KeepLean();
        var dataFolder = FindDataFolder();
        var log = new LogFile(dataFolder);
        // Hears of exceptions on any thread that nobody caught. The kinds caught below end in a
        // message instead and do not get here.
        AppDomain.CurrentDomain.UnhandledException += (_, crash) =>
            log.Write(new LogEntry(LogLevel.Error, "The game has crashed.", crash.ExceptionObject as Exception));
        try
        {
            return Play(scene, tourFile is null ? null : new Tour(tourFile), dataFolder, log);
        }
        catch (NoSuitableGraphicsDeviceException)
        {
            return Fail("Tarko cannot start: the display has no OpenGL.");
        }
        catch (Exception exception) when (exception is ContentException or DirectoryNotFoundException)
        {
            return Fail($"Tarko cannot start: {exception.Message}");
        }
    }

    // The drawing libraries, the sound device, the scene, the game and the window each take a while, so all start at once.
    private static int Play(string scene, Tour? tour, string dataFolder, LogFile log)
    {
        Task.Run(Picture.WarmUp);
        var content = Task.Run(TarkoApp.OpenContent);
        // Has to come before the first call into SDL or OpenAL, and the next line already makes
        // one. The runtime accepts one resolver per assembly, so a second call would throw.
        NativeLibraries.Register();
        var language = Sdl.PreferredLanguage() ?? "en";
        // Created but not yet started. The Session constructor blocks on its result, so the
        // session cannot be finished until Start is called below.
        var speaker = new Task<Speaker?>(Speaker.Open);
        Task.Run(async () => SceneFile.Named(await content, scene));
        Task.Run(async () => TarkoApp.ReadAhead(await content));
        var icon = Task.Run(async () => WindowIcon.Paint(await content));
        Task.Run(async () => Font.WarmUp(await content));
        var session = Task.Run(async () => new Session(OptionsWith(await content), scene, speaker));

        if (!Sdl.StartVideo())
            return Fail("Tarko cannot start: there is no display to open a window on.");

        // Not sooner, or the sound system's complaints would bury that line.
        speaker.Start(TaskScheduler.Default);
        using var window = new TarkoWindow(session, icon, tour);
        window.Run();
        return 0;

        AppOptions OptionsWith(ContentLibrary library) => new()
        {
            Content = library,
            DataFolder = dataFolder,
            Seed = Random.Shared.Next(),
            WallClock = TimeProvider.System,
            SystemLanguage = language,
            MayReachOutside = true,
            LogHandler = log.Write,
        };
    }

    /// <summary>
    /// An unset or empty variable falls through to the user's application data. DoNotVerify gives
    /// that path even when the folder does not exist yet; LogFile creates the data folder when it
    /// writes.
    /// </summary>
    private static string FindDataFolder() =>
        Environment.GetEnvironmentVariable("TARKO_DATA") is { Length: > 0 } chosen
            ? Path.GetFullPath(chosen)
            : Path.Combine(
                Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData, Environment.SpecialFolderOption.DoNotVerify),
                "Tarko");

    /// <summary>
    /// Returns the exit code, so that a caller can report and leave in one statement.
    /// </summary>
    private static int Fail(string message)
    {
        Console.Error.WriteLine(message);
        return 1;
    }
}

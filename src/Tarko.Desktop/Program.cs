using Microsoft.Xna.Framework.Graphics;

namespace Tarko.Desktop;

internal static class Program
{
    private static int Main(string[] args)
    {
        var scene = args switch
        {
            [] => TarkoApp.FirstScene,
            ["--scene", var name] => name,
            _ => null,
        };
        if (scene is null)
            return Fail("Usage: Tarko.Desktop [--scene NAME]");

        Allocator.KeepLean();
        var dataFolder = FindDataFolder();
        var log = new LogFile(dataFolder);
        AppDomain.CurrentDomain.UnhandledException += (_, crash) =>
            log.Write(new LogEntry(LogLevel.Error, "The game has crashed.", crash.ExceptionObject as Exception));
        try
        {
            return Play(scene, dataFolder, log);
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

    // The drawing libraries, the sound device, the first frame and the window each take a while, so all start at once.
    private static int Play(string scene, string dataFolder, LogFile log)
    {
        Task.Run(Picture.WarmUp);
        var content = TarkoApp.OpenContent();
        var icon = Task.Run(() => WindowIcon.Paint(content));
        NativeLibraries.Register();
        if (!Sdl.StartVideo())
            return Fail("Tarko cannot start: there is no display to open a window on.");

        var options = new AppOptions
        {
            Content = content,
            DataFolder = dataFolder,
            Seed = Random.Shared.Next(),
            WallClock = TimeProvider.System,
            SystemLanguage = Sdl.PreferredLanguage() ?? "en",
            MayReachOutside = true,
            LogHandler = log.Write,
        };
        var speaker = Task.Run(Speaker.Open);
        var session = Task.Run(() => new Session(options, scene, speaker));
        using var window = new TarkoWindow(session, icon);
        window.Run();
        return 0;
    }

    private static string FindDataFolder() =>
        Environment.GetEnvironmentVariable("TARKO_DATA") is { Length: > 0 } chosen
            ? Path.GetFullPath(chosen)
            : Path.Combine(
                Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData, Environment.SpecialFolderOption.DoNotVerify),
                "Tarko");

    private static int Fail(string message)
    {
        Console.Error.WriteLine(message);
        return 1;
    }
}

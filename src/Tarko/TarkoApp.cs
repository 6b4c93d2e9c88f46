using System.Reflection;

namespace Tarko;

/// <summary>Puts a game together, for the window, the workbench and the tests alike.</summary>
public static class TarkoApp
{
    public const string FirstScene = "init_scene";

    public static ContentLibrary OpenContent() => new([ContentLibrary.LocateFolder()], Assemblies);

    /// <summary>Where the components that content may name are.</summary>
    public static IEnumerable<Assembly> Assemblies => [typeof(DesktopPlatform).Assembly, typeof(TarkoApp).Assembly];

    /// <summary>Makes the game with its services in place and no scene open.</summary>
    public static App Create(AppOptions options)
    {
        var app = new App(options);
        DesktopPlatform.Install(options);
        DirectStart.Watch();
        return app;
    }
}

using System.Reflection;

namespace Tarko;

/// <summary>Puts a game together, for the window, the workbench and the tests alike.</summary>
public static class TarkoApp
{
    public const string FirstScene = "init_scene";

    /// <summary>Tarko's own rig, which nearly every scene shows and all his other rigs are like.</summary>
    public const string HeroRig = "tarko_main";

    public static ContentLibrary OpenContent() => new([ContentLibrary.LocateFolder()], Assemblies);

    /// <summary>
    /// Reads what the first scene is sure to need and takes long to read, the hero's rig, so that the scene finds it ready.
    /// May run on any thread while the game is made.
    /// </summary>
    public static void ReadAhead(ContentLibrary content) => Rig.Named(HeroRig, content);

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

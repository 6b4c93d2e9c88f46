using System.Runtime.InteropServices;

namespace Tarko.Desktop;

/// <summary>Finds the SDL and OpenAL that ship with MonoGame, under the names that they have on each system.</summary>
internal static class NativeLibraries
{
    public const string Sdl = "SDL2";
    public const string OpenAl = "openal";

    public static void Register() => NativeLibrary.SetDllImportResolver(typeof(NativeLibraries).Assembly, (name, _, _) => Load(name));

    public static bool CanLoad(string name) => Load(name) != 0;

    private static nint Load(string name)
    {
        var file = name switch
        {
            Sdl when OperatingSystem.IsLinux() => "libSDL2-2.0.so.0",
            Sdl when OperatingSystem.IsMacOS() => "libSDL2-2.0.0.dylib",
            _ => name,
        };
        return NativeLibrary.TryLoad(file, typeof(NativeLibraries).Assembly, null, out var library) ? library : 0;
    }
}

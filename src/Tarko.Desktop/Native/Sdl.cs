using System.Runtime.InteropServices;

namespace Tarko.Desktop;

/// <summary>The few things that the window needs of SDL and MonoGame does not pass on.</summary>
internal static unsafe partial class Sdl
{
    public const byte LeftButton = 1;

    private const string Library = NativeLibraries.Sdl;
    private const uint Video = 0x20;

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    public delegate int EventWatch(nint userData, in Event happened);

    public enum EventType : uint { Window = 0x200, KeyDown = 0x300, MouseMotion = 0x400, MouseButtonDown, MouseButtonUp }

    public enum WindowChange : byte { Shown = 1, Hidden, Minimized = 7, Maximized, Restored, PointerLeft = 11, FocusGained, FocusLost }

    public enum Key { Escape = 0x1b, F11 = 0x40000044 }

    /// <summary>False when there is no screen that a player could see.</summary>
    public static bool StartVideo()
    {
        // The click that brings the window to the front counts too.
        SDL_SetHint("SDL_MOUSE_FOCUS_CLICKTHROUGH", "1");

        // Left to itself SDL would try every driver, and settle for one that draws to nowhere.
        if (OperatingSystem.IsLinux())
            SDL_SetHint("SDL_VIDEODRIVER", Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is null ? "x11" : "x11,wayland");
        return SDL_Init(Video) == 0;
    }

    /// <summary>The system's language, such as "pt-BR".</summary>
    public static string? PreferredLanguage()
    {
        var locales = SDL_GetPreferredLocales();
        if (locales is null)
            return null;
        var (language, country) = (Marshal.PtrToStringUTF8(locales[0]), Marshal.PtrToStringUTF8(locales[1]));
        SDL_free(locales);
        return country is null ? language : $"{language}-{country}";
    }

    /// <param name="pixels">A square of RGBA with straight alpha.</param>
    public static void SetWindowIcon(nint window, ReadOnlySpan<uint> pixels, int side)
    {
        fixed (uint* first = pixels)
        {
            var surface = SDL_CreateRGBSurfaceFrom(first, side, side, 32, side * sizeof(uint), 0xff, 0xff00, 0xff0000, 0xff000000);
            SDL_SetWindowIcon(window, surface);
            SDL_FreeSurface(surface);
        }
    }

    public static void AllowScreenSaver(bool allowed)
    {
        if (allowed)
            SDL_EnableScreenSaver();
        else
            SDL_DisableScreenSaver();
    }

    /// <summary>A function of the current OpenGL context, or 0.</summary>
    [LibraryImport(Library, EntryPoint = "SDL_GL_GetProcAddress", StringMarshalling = StringMarshalling.Utf8)]
    public static partial nint GlFunction(string name);

    [LibraryImport(Library, EntryPoint = "SDL_AddEventWatch")]
    public static partial void AddEventWatch(EventWatch watch, nint userData);

    [LibraryImport(Library, EntryPoint = "SDL_DelEventWatch")]
    public static partial void DelEventWatch(EventWatch watch, nint userData);

    [LibraryImport(Library, EntryPoint = "SDL_SetWindowMinimumSize")]
    public static partial void SetWindowMinimumSize(nint window, int width, int height);

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SDL_SetHint(string name, string value);

    [LibraryImport(Library)]
    private static partial nint SDL_CreateRGBSurfaceFrom(
        uint* pixels, int width, int height, int depth, int pitch, uint red, uint green, uint blue, uint alpha);

    [LibraryImport(Library)] private static partial int SDL_Init(uint subsystems);
    [LibraryImport(Library)] private static partial nint* SDL_GetPreferredLocales();
    [LibraryImport(Library)] private static partial void SDL_free(void* memory);
    [LibraryImport(Library)] private static partial void SDL_SetWindowIcon(nint window, nint surface);
    [LibraryImport(Library)] private static partial void SDL_FreeSurface(nint surface);
    [LibraryImport(Library)] private static partial void SDL_EnableScreenSaver();
    [LibraryImport(Library)] private static partial void SDL_DisableScreenSaver();

    /// <summary>The fields that we read of window, key and mouse events, which share their memory.</summary>
    [StructLayout(LayoutKind.Explicit)]
    public readonly struct Event
    {
        [FieldOffset(0)] public readonly EventType Type;
        [FieldOffset(12)] public readonly WindowChange Change;
        [FieldOffset(13)] public readonly byte IsRepeat;
        [FieldOffset(16)] public readonly byte Button;
        [FieldOffset(20)] public readonly Key Key;
        [FieldOffset(20)] public readonly int X;
        [FieldOffset(24)] public readonly int Y;
    }
}

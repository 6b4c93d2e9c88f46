using System.Runtime.InteropServices;

namespace Tarko.Workbench;

/// <summary>
/// Reads an X display's screen, to see when a program first shows something there. The display must start black
/// (an X server run with <c>-br</c>): the screen shows a picture once more than a hundredth of it is not black.
/// </summary>
internal sealed partial class ScreenWatch : IDisposable
{
    private const string Library = "libX11.so.6";
    private const int ZPixmap = 2;
    private const int Step = 7;

    // Where an XImage keeps its pixels, its row length and its pixel size.
    private const int DataOffset = 16;
    private const int BytesPerLineOffset = 44;
    private const int BitsPerPixelOffset = 48;

    private readonly nint display;
    private readonly nint root;
    private readonly int width;
    private readonly int height;

    private ScreenWatch(nint display)
    {
        this.display = display;
        root = XDefaultRootWindow(display);
        width = XDisplayWidth(display, 0);
        height = XDisplayHeight(display, 0);
    }

    public static ScreenWatch Open(string name)
    {
        var display = XOpenDisplay(name);
        return display == 0 ? throw new PlayException($"cannot open the display {name}") : new ScreenWatch(display);
    }

    public bool ShowsPicture()
    {
        var image = XGetImage(display, root, 0, 0, (uint)width, (uint)height, ulong.MaxValue, ZPixmap);
        if (image == 0)
            return false;
        try
        {
            var data = Marshal.ReadIntPtr(image, DataOffset);
            var stride = Marshal.ReadInt32(image, BytesPerLineOffset);
            var bytesPerPixel = Marshal.ReadInt32(image, BitsPerPixelOffset) / 8;
            int lit = 0, seen = 0;
            for (var y = 0; y < height; y += Step)
            {
                for (var x = 0; x < width; x += Step, seen++)
                {
                    var offset = y * stride + x * bytesPerPixel;
                    if ((Marshal.ReadInt32(data, offset) & 0xFFFFFF) != 0)
                        lit++;
                }
            }
            return lit * 100 > seen;
        }
        finally
        {
            XFree(Marshal.ReadIntPtr(image, DataOffset));
            XFree(image);
        }
    }

    public void Dispose() => XCloseDisplay(display);

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)] private static partial nint XOpenDisplay(string name);
    [LibraryImport(Library)] private static partial int XCloseDisplay(nint display);
    [LibraryImport(Library)] private static partial nint XDefaultRootWindow(nint display);
    [LibraryImport(Library)] private static partial int XDisplayWidth(nint display, int screen);
    [LibraryImport(Library)] private static partial int XDisplayHeight(nint display, int screen);
    [LibraryImport(Library)] private static partial nint XGetImage(nint display, nint drawable, int x, int y, uint width, uint height, ulong planes, int format);
    [LibraryImport(Library)] private static partial int XFree(nint data);
}

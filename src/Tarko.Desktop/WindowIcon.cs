/*
 * Rasterises a named picture once into a square of packed pixels, which can then be set as the
 * icon of a window.
 */
namespace Tarko.Desktop;

internal sealed class WindowIcon
{
    private const string PictureName = "window_icon";
    private const int Side = 128;

    private readonly uint[] pixels = new uint[Side * Side];

    private WindowIcon(Snapshot shot)
    {
        for (var i = 0; i < pixels.Length; i++)
        {
            var (r, g, b, a) = shot[i % Side, i / Side];
            // Dividing by alpha undoes the premultiplied colour; a fully clear pixel becomes 0,
            // which also avoids dividing by zero.
            pixels[i] = a == 0 ? 0 : new Xna.Color(r / a, g / a, b / a, a).PackedValue;
        }
    }

    public static WindowIcon Paint(ContentLibrary content)
    {
        var picture = Picture.Named(PictureName, content);
        return new WindowIcon(Snapshot.Of(
            picture.Bounds, Side / picture.Bounds.Width, Color.Clear, list => list.Add(picture, Matrix3x2.Identity, Color.White)));
    }

    public void ShowOn(nint window) => Sdl.SetWindowIcon(window, pixels, Side);
}

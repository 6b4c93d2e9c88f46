using System.Runtime.InteropServices;

namespace Tarko.Engine;

/// <summary>One frame as a list of textured quads, back to front, and the rasters that they show.</summary>
public sealed class DrawList : IDisposable
{
    private readonly RenderQueue queue = new();
    private readonly RasterCache rasters = new();
    private readonly List<Quad> added = [];
    private readonly List<Quad> quads = [];
    private readonly Occlusion occlusion = new();
    private string? lastScene;
    private string? lastingScene;
    private Matrix3x2 worldToWindow;
    private Rect clip;
    private float opacity;
    private bool isStill;

    /// <summary>What the window is cleared to. It stays in sight as bars where the window outgrows the backdrops.</summary>
    public static Color Background { get; } = Color.FromBytes(0x1c, 0x12, 0x1a);

    /// <summary>
    /// For a window, where a late frame is worse than a soft one: pictures are got ready on other threads, and a large one
    /// is shown at another size for the few frames that its raster takes.
    /// </summary>
    public bool PaintsAhead { get; init; }

    public ReadOnlySpan<Quad> Quads => CollectionsMarshal.AsSpan(quads);

    /// <summary>
    /// How a window sends a raster's texels to its graphics device, which keeps a copy of its own: the texels are then let go
    /// of as soon as they have gone up. Called during <see cref="Build"/>, on its thread.
    /// </summary>
    public Func<Raster, IDisposable>? Upload
    {
        get => rasters.Upload;
        set => rasters.Upload = value;
    }

    /// <summary>The memory that the rasters take.</summary>
    public long RasterBytes => rasters.Bytes;

    /// <summary>Lists what the current game's camera sees.</summary>
    /// <param name="keepResolution">Stretches the rasters that there are, as while a window is being dragged to a new size.</param>
    public void Build(bool keepResolution = false)
    {
        if (App.FindService<Camera>() is not { } camera)
        {
            quads.Clear();
            return;
        }

        // A scene that follows another begins behind the curtain, where waiting for its pictures is not seen. One that only
        // passes, such as a loading screen, keeps what it hides, and so does a restart through one.
        var scenes = App.Scenes;
        var isSceneNew = lastScene is not null && lastScene != scenes.Name;
        rasters.MayPaintLater = PaintsAhead && !isSceneNew;
        rasters.LetsGoOfUnused = isSceneNew && !scenes.IsAboutToChange && scenes.Name != lastingScene;
        lastScene = scenes.Name;
        if (!scenes.IsAboutToChange)
            lastingScene = scenes.Name;
        Begin(camera.View, camera.PixelsPerUnit, keepResolution);
        foreach (var entry in queue.Collect(camera.Stage))
        {
            (clip, opacity, isStill) = (WholePixels(entry.Clip), entry.Opacity, entry.Renderer.NoteDrawn());
            entry.Renderer.Guard(static (renderer, list) => ((Renderer)renderer).Draw(list), this);
        }
        End();
        occlusion.Trim(quads, camera.View.Size * camera.PixelsPerUnit);
        if (PaintsAhead)
            SvgBacklog.Of(App.Content).WorkOff();
    }

    /// <summary>Draws the picture with its pivot at the origin of <paramref name="toWorld"/>.</summary>
    public void Add(Picture picture, in Matrix3x2 toWorld, Color tint)
    {
        if (RasterFor(picture, picture.Bounds, toWorld, tint) is not { } raster)
            return;
        var toWindow = raster.ToPicture * toWorld * worldToWindow;

        // Texels that fall squarely on pixels are not blurred. What moves is left between them, so that it glides.
        if (isStill && IsUnscaled(toWindow))
        {
            toWindow = Matrix3x2.CreateScale(MathF.Round(toWindow.M11), MathF.Round(toWindow.M22))
                * Matrix3x2.CreateTranslation(Nearest(toWindow.Translation));
        }
        added.Add(new Quad(raster, raster.Area, toWindow, Shade(tint), clip));
    }

    /// <summary>Draws only as much of the picture as lies inside a rectangle of the world.</summary>
    public void Add(Picture picture, in Matrix3x2 toWorld, Color tint, Rect window)
    {
        var (outer, inner) = (clip, WholePixels(window));
        clip = outer.Intersection(inner);
        if (HasArea(clip))
            Add(picture, toWorld, tint);
        clip = outer;
    }

    public void Dispose() => rasters.Clear();

    /// <summary>Lists what <paramref name="draw"/> adds, with no scene or camera.</summary>
    internal void Build(Rect view, float pixelsPerUnit, Action<DrawList> draw)
    {
        Begin(view, pixelsPerUnit, keepResolution: false);
        (clip, opacity, isStill) = (WholePixels(view), 1, true);
        draw(this);
        End();
    }

    /// <summary>The raster with which to fill an area piece by piece, or null if none of the area would be seen.</summary>
    internal Raster? RasterFor(Picture picture, Rect area, in Matrix3x2 toWorld, Color tint, bool repeats = false)
    {
        var isSeen = tint.A * opacity > 0 && HasArea(area) && HasArea(picture.Bounds) && MathF.Abs(toWorld.GetDeterminant()) > 0
            && area.Transformed(toWorld * worldToWindow).Overlaps(clip);
        return isSeen ? rasters.For(picture, toWorld, repeats) : null;
    }

    /// <summary>Stretches a piece of the raster's picture over an area. Both are in units.</summary>
    internal void AddPiece(Raster raster, Rect piece, Rect area, in Matrix3x2 toWorld, Color tint)
    {
        if (!HasArea(piece) || !HasArea(area) || !area.Transformed(toWorld * worldToWindow).Overlaps(clip))
            return;
        var stretch = Matrix3x2.CreateTranslation(-piece.Min) * Matrix3x2.CreateScale(area.Size / piece.Size);
        stretch.Translation += area.Min;
        var toWindow = raster.ToPicture * stretch * toWorld * worldToWindow;
        added.Add(new Quad(raster, piece.Transformed(raster.FromPicture), toWindow, Shade(tint), clip));
    }

    /// <summary>The point nudged onto the corner of a pixel, if what is being drawn stands still and upright.</summary>
    internal Vector2 OnPixel(Vector2 point, in Matrix3x2 toWorld)
    {
        var toWindow = toWorld * worldToWindow;
        return isStill && IsUpright(toWindow) && Matrix3x2.Invert(toWindow, out var back)
            ? Vector2.Transform(Nearest(Vector2.Transform(point, toWindow)), back)
            : point;
    }

    internal static bool IsUpright(in Matrix3x2 matrix) => MathF.Abs(matrix.M12) + MathF.Abs(matrix.M21) < 1e-4f;

    private static bool HasArea(Rect rect) => rect is { Width: > 0, Height: > 0 };

    private static bool IsUnscaled(in Matrix3x2 matrix) =>
        IsUpright(matrix) && MathF.Abs(MathF.Abs(matrix.M11) - 1) + MathF.Abs(MathF.Abs(matrix.M22) - 1) < 1e-4f;

    // Round numbers in content often land exactly between two pixels, where rounding noise must not pick the side.
    private static Vector2 Nearest(Vector2 pixel) => new(MathF.Floor(pixel.X + 0.51f), MathF.Floor(pixel.Y + 0.51f));

    private void Begin(Rect view, float pixelsPerUnit, bool keepResolution)
    {
        worldToWindow = Matrix3x2.CreateTranslation(-view.Min.X, -view.Max.Y) * Matrix3x2.CreateScale(pixelsPerUnit, -pixelsPerUnit);
        rasters.BeginFrame(view.Size * pixelsPerUnit, pixelsPerUnit, keepResolution);
        added.Clear();
    }

    private void End()
    {
        rasters.EndFrame();
        quads.Clear();
        foreach (var quad in added)
        {
            // Patches of a turned quad could show cracks where their corners meet.
            if (quad.Source != quad.Raster.Area || !IsUpright(quad.ToWindow))
            {
                quads.Add(quad);
                continue;
            }
            foreach (var patch in quad.Raster.Patches)
                quads.Add(quad with { Source = patch.Area, IsOpaque = patch.IsOpaque && quad.Tint.A == 1 });
        }
    }

    private Rect WholePixels(Rect world)
    {
        var pixels = world.Transformed(worldToWindow);
        return new Rect(Nearest(pixels.Min), Nearest(pixels.Max));
    }

    private Color Shade(Color tint) =>
        new(Math.Clamp(tint.R, 0, 1), Math.Clamp(tint.G, 0, 1), Math.Clamp(tint.B, 0, 1), Math.Min(tint.A, 1) * opacity);
}

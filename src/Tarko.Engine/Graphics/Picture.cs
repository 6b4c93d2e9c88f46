using SkiaSharp;

namespace Tarko.Engine;

/// <summary>
/// Vector art that never changes and can be rasterised at any size: a sprite, a part of a rig, a line of text, a piece of
/// ground. Games on different threads may share one.
/// </summary>
public abstract class Picture : IContentValue<Picture>
{
    /// <summary>Art is drawn in pixels, this many to a world unit.</summary>
    public const float PixelsPerUnit = 100;

    /// <summary>What it covers, in units around its pivot, y up.</summary>
    public abstract Rect Bounds { get; }

    /// <summary>Empty for a picture that was made by code.</summary>
    public virtual string Name => "";

    /// <summary>What a <c>SlicedSprite</c> must not stretch, in units.</summary>
    internal virtual Borders? Borders => null;

    /// <summary>A picture from the art folder: a file, or a group on a sheet.</summary>
    public static Picture Named(string name) => Named(name, App.Content);

    public static Picture Named(string name, ContentLibrary library) => ArtIndex.Of(library).Find(name);

    public static bool Exists(string name) => Exists(name, App.Content);

    public static bool Exists(string name, ContentLibrary library) => ArtIndex.Of(library).Contains(name);

    public static Picture Read(ContentNode node, ContentLibrary library) => Named(node.Text, library);

    /// <summary>Loads the drawing libraries, which the first picture would otherwise wait a fifth of a second for.</summary>
    public static void WarmUp() => SvgPicture.LoadLibraries();

    /// <summary>What the drawing library keeps in its own caches, in bytes: fonts' glyphs, blurs and the like.</summary>
    public static long CachedBytes => SKGraphics.GetResourceCacheTotalBytesUsed() + SKGraphics.GetFontCacheUsed();

    /// <summary>Paints in art pixels with y down and the pivot at the origin.</summary>
    internal abstract void Paint(SKCanvas canvas);
}

namespace Tarko.Engine;

/// <summary>
/// The rasters of one draw list. A picture is rasterised at the window's resolution times one of a few steps of zoom, so that
/// it stays sharp while it grows or shrinks without being painted anew for every frame.
/// </summary>
internal sealed class RasterCache
{
    private const float LeastZoom = 1 / 8f;

    /// <summary>How much a raster may be enlarged before the next step takes over: enough for a figure to breathe.</summary>
    private const float Slack = 1.08f;

    private const int LongestSide = 4088;
    private const float MostWindowsPerRaster = 4;

    /// <summary>
    /// What the rasters that are not in use may make up, with those that are. Less, and a restart of the busiest levels
    /// would paint again what it had just left, and some would paint figures again as they move.
    /// </summary>
    private const float BudgetInWindows = 9;
    private const float LeastWindowPixels = 1280 * 720;

    /// <summary>How long the raster of a picture made by code, such as a line of text, outlives its last use.</summary>
    private const int FramesToKeepUnnamed = 3 * GameTime.FramesPerSecond;

    /// <summary>A raster below this size is painted in a millisecond or so, and is not worth a stand-in.</summary>
    private const int LeastBytesToPaintLater = 160 * 160 * sizeof(uint);

    private const float StandInScale = 1 / 4f;

    /// <summary>Enough for the threads to share out, and for a frame's new rasters to be held twice only this much.</summary>
    private const long BatchBytes = 4 << 20;

    private readonly Dictionary<(Picture Picture, Vector2 Scale, bool Repeats), Raster> rasters = [];
    private readonly List<Raster> unpainted = [];
    private readonly List<Raster> paintedLater = [];
    private float resolution;
    private float windowPixels;
    private long frame;

    public long Bytes { get; private set; }

    /// <summary>Whether a large raster may be painted on another thread while a stand-in is shown.</summary>
    public bool MayPaintLater { get; set; }

    /// <summary>
    /// Whether what this frame does not show is to be let go of at once, as at the first frame of a new scene: another
    /// scene seldom comes back soon to what the last one showed.
    /// </summary>
    public bool LetsGoOfUnused { get; set; }

    /// <summary>
    /// Sends a raster's texels to the graphics device, which keeps a copy of its own. Given, the new rasters of a frame go up
    /// a batch at a time as they are painted, so that the many of a new scene are not all held twice at once.
    /// </summary>
    public Func<Raster, IDisposable>? Upload { get; set; }

    public void BeginFrame(Vector2 windowSize, float pixelsPerUnit, bool keepResolution)
    {
        frame++;
        if (keepResolution && resolution > 0)
            return;
        windowPixels = Math.Max(LeastWindowPixels, windowSize.X * windowSize.Y);
        if (resolution != pixelsPerUnit / Picture.PixelsPerUnit)
            Clear();
        resolution = pixelsPerUnit / Picture.PixelsPerUnit;
    }

    /// <summary>The raster for a picture drawn at this size. A new one is blank until <see cref="EndFrame"/>.</summary>
    public Raster For(Picture picture, in Matrix3x2 toWorld, bool repeats)
    {
        var raster = Use(picture, ScaleFor(picture, toWorld), repeats, MayPaintLater);
        return raster.Painting is null ? raster : StandInFor(raster);
    }

    public void EndFrame()
    {
        for (var i = paintedLater.Count - 1; i >= 0; i--)
        {
            if (paintedLater[i].Painting!.IsCompleted)
                Collect(paintedLater[i]);
        }
        Evict();
        for (var start = 0; start < unpainted.Count;)
        {
            var end = EndOfBatch(start);
            Parallel.For(start, end, i => unpainted[i].Paint());
            for (var i = start; i < end; i++)
            {
                ReportFault(unpainted[i]);
                if (Upload is { } upload)
                    unpainted[i].MoveTo(upload(unpainted[i]));
            }
            start = end;
        }
        unpainted.Clear();
    }

    public void Clear()
    {
        foreach (var raster in paintedLater)
            raster.Painting!.Wait();
        paintedLater.Clear();
        foreach (var raster in rasters.Values)
            Remove(raster);
    }

    private static void ReportFault(Raster raster)
    {
        if (raster.Fault is { } fault)
            App.Log.Error(fault.Message, fault);
    }

    /// <summary>Where a batch of new rasters that starts at <paramref name="start"/> ends: the whole lot if none is sent up.</summary>
    private int EndOfBatch(int start)
    {
        if (Upload is null)
            return unpainted.Count;
        var end = start + 1;
        for (var bytes = unpainted[start].Bytes; end < unpainted.Count && bytes + unpainted[end].Bytes <= BatchBytes; end++)
            bytes += unpainted[end].Bytes;
        return end;
    }

    /// <summary>Half octaves from 0.5 upward; below that, where shrinking hides the difference, whole ones.</summary>
    private static float StepAtOrAbove(float zoom)
    {
        var octaves = MathF.Log2(Math.Max(zoom, LeastZoom) / Slack);
        return float.Exp2(octaves < -1 ? MathF.Ceiling(octaves) : MathF.Ceiling(octaves * 2) / 2);
    }

    private Vector2 ScaleFor(Picture picture, in Matrix3x2 toWorld)
    {
        var zoom = new Vector2(float.Hypot(toWorld.M11, toWorld.M12), float.Hypot(toWorld.M21, toWorld.M22));
        var larger = Math.Max(zoom.X, zoom.Y);
        var step = StepAtOrAbove(larger);

        // A squash shares the raster of the unsquashed picture. Only an axis at half the other's zoom or less gets fewer texels.
        var scale = new Vector2(Thinned(zoom.X), Thinned(zoom.Y)) * resolution;
        var size = picture.Bounds.Size * Picture.PixelsPerUnit;
        scale = Vector2.Min(scale, new Vector2(LongestSide) / size);
        var excess = size.X * scale.X * size.Y * scale.Y / (MostWindowsPerRaster * windowPixels);
        return excess > 1 ? scale / float.Exp2(MathF.Ceiling(MathF.Log2(excess)) / 2) : scale;

        float Thinned(float axis) => Math.Max(LeastZoom, step / float.Exp2(MathF.Floor(MathF.Log2(larger / axis))));
    }

    private Raster Use(Picture picture, Vector2 scale, bool repeats, bool mayPaintLater)
    {
        if (!rasters.TryGetValue((picture, scale, repeats), out var raster))
        {
            rasters[(picture, scale, repeats)] = raster = new Raster(picture, scale, repeats);
            Bytes += raster.Bytes;
            if (mayPaintLater && raster.Bytes >= LeastBytesToPaintLater)
                raster.Painting = Task.Run(raster.Paint);
            (raster.Painting is null ? unpainted : paintedLater).Add(raster);
        }
        else if (raster.Painting is not null && !mayPaintLater)
            Collect(raster);
        raster.LastUsed = frame;
        return raster;
    }

    /// <summary>The sharpest raster that there is of the same picture, or else a small one that is quick to paint.</summary>
    private Raster StandInFor(Raster wanted)
    {
        Raster? best = null;
        foreach (var raster in rasters.Values)
        {
            var isAlike = raster.Picture.Equals(wanted.Picture) && raster.Repeats == wanted.Repeats;
            if (isAlike && raster.Painting is null && raster.Bytes > (best?.Bytes ?? 0))
                best = raster;
        }
        return Use(wanted.Picture, best?.Scale ?? wanted.Scale * StandInScale, wanted.Repeats, mayPaintLater: false);
    }

    private void Collect(Raster raster)
    {
        raster.Painting!.Wait();
        raster.Painting = null;
        paintedLater.Remove(raster);
        ReportFault(raster);
    }

    private void Evict()
    {
        foreach (var raster in rasters.Values)
        {
            var isStale = frame - raster.LastUsed > FramesToKeepUnnamed && raster.Picture.Name == "";
            if ((isStale || (LetsGoOfUnused && raster.LastUsed < frame)) && raster.Painting is null)
                Remove(raster);
        }
        while (Bytes > BudgetInWindows * windowPixels * sizeof(uint) && LongestUnused() is { } unused)
            Remove(unused);
    }

    private Raster? LongestUnused()
    {
        Raster? oldest = null;
        foreach (var raster in rasters.Values)
        {
            if (raster.LastUsed < (oldest?.LastUsed ?? frame) && raster.Painting is null)
                oldest = raster;
        }
        return oldest;
    }

    private void Remove(Raster raster)
    {
        rasters.Remove((raster.Picture, raster.Scale, raster.Repeats));
        Bytes -= raster.Bytes;
        raster.Release();
    }
}

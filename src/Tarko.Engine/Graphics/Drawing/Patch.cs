namespace Tarko.Engine;

/// <summary>
/// A part of a raster that is worth drawing. Without a graphics card every pixel costs time, so the empty parts of a large
/// raster are left out and its solid parts are marked as needing no blending.
/// </summary>
internal readonly record struct Patch(Rect Area, bool IsOpaque)
{
    private const int Cell = 32;
    private const int LeastTexelsToSplit = 256 * 256;
    private const uint FullAlpha = 0xff000000;

    private enum Fill { Empty, Mixed, Solid }

    /// <summary>Patches that cover every painted texel, the opaque ones first.</summary>
    public static Patch[] Cover(ReadOnlySpan<uint> texels, int width, int height)
    {
        if (texels.Length < LeastTexelsToSplit)
            return [new Patch(new Rect(0, 0, width, height), IsOpaque: false)];

        var patches = new List<Patch>();
        for (var top = 0; top < height; top += Cell)
        {
            var (start, run) = (0, Fill.Empty);
            for (var left = 0; left < width + Cell; left += Cell)
            {
                var fill = left < width ? FillOf(texels, width, height, left, top) : Fill.Empty;
                if (fill == run)
                    continue;
                if (run != Fill.Empty)
                    Join(patches, new Patch(new Rect(start, top, Math.Min(left, width), Math.Min(top + Cell, height)), run == Fill.Solid));
                (start, run) = (left, fill);
            }
        }
        return [.. patches.OrderByDescending(patch => patch.IsOpaque)];
    }

    // Filtering reaches one texel beyond the cell.
    private static Fill FillOf(ReadOnlySpan<uint> texels, int width, int height, int left, int top)
    {
        var (from, to) = (Math.Max(0, left - 1), Math.Min(width, left + Cell + 1));
        var (isEmpty, isSolid) = (true, true);
        for (var y = Math.Max(0, top - 1); y < Math.Min(height, top + Cell + 1) && (isEmpty || isSolid); y++)
        {
            var row = texels[(y * width + from)..(y * width + to)];
            isEmpty = isEmpty && !row.ContainsAnyExcept(0u);
            isSolid = isSolid && !row.ContainsAnyExceptInRange(FullAlpha, uint.MaxValue);
        }
        return isEmpty ? Fill.Empty : isSolid ? Fill.Solid : Fill.Mixed;
    }

    /// <summary>Adds the patch, or lengthens one just like it that ends where it begins.</summary>
    private static void Join(List<Patch> patches, Patch patch)
    {
        var above = patches.FindLastIndex(other => other.IsOpaque == patch.IsOpaque
            && other.Area.Min.X == patch.Area.Min.X && other.Area.Max == patch.Area.Max with { Y = patch.Area.Min.Y });
        if (above < 0)
            patches.Add(patch);
        else
            patches[above] = patch with { Area = patch.Area.Union(patches[above].Area) };
    }
}

using System.Runtime.InteropServices;

namespace Tarko.Engine;

/// <summary>
/// Cuts away what opaque quads hide, judged on a coarse grid. Without a graphics card every pixel costs time, and a scene
/// behind a curtain or a panel would be filled several times over.
/// </summary>
internal sealed class Occlusion
{
    private const int Columns = 64;
    private const int Rows = 36;

    /// <summary>A bit for every cell that is wholly covered.</summary>
    private readonly ulong[] covered = new ulong[Rows];

    private Vector2 cell;

    /// <param name="quads">Back to front.</param>
    public void Trim(List<Quad> quads, Vector2 windowSize)
    {
        cell = windowSize / new Vector2(Columns, Rows);
        Array.Clear(covered);
        var all = CollectionsMarshal.AsSpan(quads);
        var firstKept = all.Length;
        for (var i = all.Length - 1; i >= 0; i--)
        {
            var quad = all[i];
            var area = quad.Source.Transformed(quad.ToWindow).Intersection(quad.Clip);
            if (Uncovered(area) is not { } seen)
                continue;
            if (quad.IsOpaque)
                Cover(area);
            all[--firstKept] = DrawList.IsUpright(quad.ToWindow) && seen.Intersection(area) != area ? CutTo(quad, seen) : quad;
        }
        quads.RemoveRange(0, firstKept);
    }

    // Cut along whole texels, and only under what hides the cut, the rest falls on the same pixels as before.
    private static Quad CutTo(in Quad quad, Rect pixels)
    {
        Matrix3x2.Invert(quad.ToWindow, out var toTexels);
        var texels = pixels.Transformed(toTexels);
        return quad with { Source = quad.Source.Intersection(new Rect(Floor(texels.Min), Ceiling(texels.Max))) };
    }

    private static Vector2 Floor(Vector2 point) => Vector2.Round(point, MidpointRounding.ToNegativeInfinity);

    private static Vector2 Ceiling(Vector2 point) => Vector2.Round(point, MidpointRounding.ToPositiveInfinity);

    private static (int Column, int Row) OnGrid(Vector2 corner) => ((int)Math.Clamp(corner.X, 0, Columns), (int)Math.Clamp(corner.Y, 0, Rows));

    private static ulong Bits(int left, int right) => right > left ? ulong.MaxValue >> (Columns - (right - left)) << left : 0;

    /// <summary>The box around the area's cells that are not covered; null if there are none.</summary>
    private Rect? Uncovered(Rect area)
    {
        var ((left, top), (right, bottom)) = (OnGrid(Floor(area.Min / cell)), OnGrid(Ceiling(area.Max / cell)));
        var (columns, firstRow, lastRow) = (0UL, Rows, 0);
        for (var row = top; row < bottom; row++)
        {
            if ((Bits(left, right) & ~covered[row]) is not 0 and var open)
                (columns, firstRow, lastRow) = (columns | open, Math.Min(firstRow, row), row);
        }
        if (columns == 0)
            return null;
        var first = new Vector2(BitOperations.TrailingZeroCount(columns), firstRow);
        return new Rect(first * cell, new Vector2(BitOperations.Log2(columns) + 1, lastRow + 1) * cell);
    }

    private void Cover(Rect area)
    {
        var ((left, top), (right, bottom)) = (OnGrid(Ceiling(area.Min / cell)), OnGrid(Floor(area.Max / cell)));
        for (var row = top; row < bottom; row++)
            covered[row] |= Bits(left, right);
    }
}

namespace Tarko.Engine;

/// <summary>Stretches the middle of its picture and keeps the borders that the picture's <c>data-slice</c> names.</summary>
public sealed class SlicedSprite : SizedSprite
{
    protected internal override void Draw(DrawList list)
    {
        var (area, toWorld) = (Area, ToWorld);
        if (Picture is null || list.RasterFor(Picture, area, toWorld, Color) is not { } raster)
            return;

        var borders = Picture.Borders ?? default;
        var (low, high) = (new Vector2(borders.Left, borders.Bottom), new Vector2(borders.Right, borders.Top));

        // Borders that do not fit are squeezed. The outer cuts lie in the raster's margin, which holds the smooth edge.
        var squeeze = Vector2.Min(Vector2.One, area.Size / (low + high));
        var (bounds, outer) = (Picture.Bounds, raster.Area.Transformed(raster.ToPicture));
        ReadOnlySpan<Vector2> from = [outer.Min, bounds.Min + low, bounds.Max - high, outer.Max];
        ReadOnlySpan<Vector2> to =
            [area.Min + outer.Min - bounds.Min, area.Min + low * squeeze, area.Max - high * squeeze, area.Max + outer.Max - bounds.Max];
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
                list.AddPiece(raster, Cell(from, column, row), Cell(to, column, row), toWorld, Color);
        }
    }

    protected internal override void OnLoaded()
    {
        if (Picture is { Borders: null })
            throw new ContentException($"'{Picture.Name}' has no data-slice borders", nameof(Picture));
    }

    private static Rect Cell(ReadOnlySpan<Vector2> cuts, int column, int row) =>
        new(cuts[column].X, cuts[row].Y, cuts[column + 1].X, cuts[row + 1].Y);
}

namespace Tarko.Engine;

/// <summary>Stretches the middle of its picture and keeps the borders that the picture's <c>data-slice</c> names.</summary>
public sealed class SlicedSprite : SizedSprite
{
    protected internal override void Draw(DrawList list)
    {
        var (area, toWorld, picture) = (Area, ToWorld, Shown);
        if (picture is null || list.RasterFor(picture, area, toWorld, Color) is not { } raster)
            return;

        var borders = picture.Borders ?? default;
        var (low, high) = (new Vector2(borders.Left, borders.Bottom), new Vector2(borders.Right, borders.Top));

        // The lower left corner is drawn as if the pivot were at one shift, and the upper right as if at the other.
        var bounds = picture.Bounds;
        var (lowShift, highShift) = (list.OnPixel(area.Min - bounds.Min, toWorld), list.OnPixel(area.Max - bounds.Max, toWorld));
        area = new Rect(bounds.Min + lowShift, bounds.Max + highShift);

        // Borders that do not fit are squeezed. The outer cuts lie in the raster's margin, which holds the smooth edge.
        var squeeze = Vector2.MinNumber(Vector2.One, area.Size / (low + high));
        var outer = raster.Area.Transformed(raster.ToPicture);
        ReadOnlySpan<Vector2> from = [outer.Min, bounds.Min + low, bounds.Max - high, outer.Max];
        ReadOnlySpan<Vector2> to = [outer.Min + lowShift, area.Min + low * squeeze, area.Max - high * squeeze, outer.Max + highShift];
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

/*
 * Covers the sprite's area with a grid of tiles that share one raster, each cut to the part that
 * lies inside the area.
 */
namespace Tarko.Engine;

/// <summary>Repeats its picture. A whole tile lies at the anchored edge, and the last one is cut off.</summary>
public sealed class TiledSprite : SizedSprite
{
    protected internal override void Draw(DrawList list)
    {
        var (area, toWorld, picture) = (Area, ToWorld, Shown);
        if (picture is null || list.RasterFor(picture, area, toWorld, Color, repeats: true) is not { } raster)
            return;

        var tile = picture.Bounds;
        // Rounded up so that a partial tile counts: an area 10 wide with tiles of 4 takes 3.
        var count = Vector2.Round(area.Size / tile.Size, MidpointRounding.ToPositiveInfinity);
        // Where the anchor's direction is 1, the grid shifts by its excess, here 10 - 12 = -2, and
        // the cut falls on the first tile.
        var first = area.Min + Vector2.Max(Anchor.Direction, Vector2.Zero) * (area.Size - count * tile.Size);
        for (var row = 0; row < count.Y; row++)
        {
            for (var column = 0; column < count.X; column++)
            {
                var corner = first + new Vector2(column, row) * tile.Size;
                var shown = new Rect(corner, corner + tile.Size).Intersection(area);
                // The visible part, moved back into the picture's own coordinates.
                var piece = new Rect(shown.Min - corner + tile.Min, shown.Max - corner + tile.Min);
                list.AddPiece(raster, piece, shown, toWorld, Color);
            }
        }
    }
}

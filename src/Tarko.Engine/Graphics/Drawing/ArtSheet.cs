using SkiaSharp;

namespace Tarko.Engine;

/// <summary>Lays out the pictures of an art file or folder with their names, sizes and pivots.</summary>
public static class ArtSheet
{
    private const int SheetWidth = 1600;
    private const float Padding = 0.08f;
    private const float LeastCellWidth = 1.3f;

    private static readonly Color Backing = Color.FromBytes(0x9d, 0xb8, 0xb4);

    /// <param name="path">A path inside the content folder, such as "art/forest".</param>
    /// <param name="zoom">Pixels on the sheet to one pixel of art. A picture too wide for half the sheet is drawn smaller.</param>
    public static ContactSheet Draw(ContentLibrary library, string path, float zoom)
    {
        var index = ArtIndex.Of(library);
        var pictures = index.NamesIn(path).Select(index.Find).ToList();
        if (pictures.Count == 0)
            throw new ContentException($"there are no pictures in '{path}'");

        var sheet = new ContactSheet(columns: pictures.Count);
        var rowWidth = 0;
        foreach (var picture in pictures)
        {
            var cell = Draw(picture, zoom, widest: pictures.Count == 1 ? SheetWidth : SheetWidth / 2);
            if ((rowWidth += cell.Width) > SheetWidth)
            {
                sheet.EndRow();
                rowWidth = cell.Width;
            }
            var size = picture.Bounds.Size * Picture.PixelsPerUnit;
            sheet.Add(cell, FormattableString.Invariant($"{picture.Name}  {size.X:0}×{size.Y:0}"));
        }
        return sheet;
    }

    private static Snapshot Draw(Picture picture, float zoom, int widest)
    {
        var covered = picture.Bounds.Including(Vector2.Zero);
        var view = Rect.Around(covered.Center, Vector2.Max(covered.Size + new Vector2(2 * Padding), new Vector2(LeastCellWidth / zoom, 0)));
        return Snapshot.Of(view, Math.Min(zoom * Picture.PixelsPerUnit, widest / view.Width), Backing, list =>
        {
            list.Add(picture, Matrix3x2.Identity, Color.White);
            list.Add(new PivotMark(), Matrix3x2.CreateScale(1 / zoom), Color.White);
        });
    }

    private sealed class PivotMark : Picture
    {
        private const float Arm = 5;

        public override Rect Bounds => Rect.Around(Vector2.Zero, new Vector2(2 * Arm / PixelsPerUnit));

        internal override void Paint(SKCanvas canvas)
        {
            using var paint = new SKPaint { Color = SKColors.Blue, StrokeWidth = 1.5f, IsAntialias = true };
            canvas.DrawLine(-Arm, 0, Arm, 0, paint);
            canvas.DrawLine(0, -Arm, 0, Arm, paint);
        }
    }
}

/*
 * Collects snapshots with their labels into rows and writes them out as one image. Adding only
 * stores a cell, shrunk first if it is too wide; nothing is laid out until saving, which measures
 * all rows, sizes the bitmap from them and then draws row by row. The measuring and the drawing
 * step by the same gaps and row heights, so a change to one must be made to the other.
 */
using SkiaSharp;

namespace Tarko.Engine;

/// <summary>Labelled snapshots in rows, to judge many pictures at a glance.</summary>
/// <param name="columns">How many snapshots fill a row.</param>
/// <param name="cellWidth">Wider snapshots are scaled down to this many pixels.</param>
public sealed class ContactSheet(int columns, int cellWidth = int.MaxValue)
{
    private const int Gap = 6;
    private const int LabelHeight = 20;
    private const float LabelSize = 13;

    private static readonly SKColor Paper = new(0x2b, 0x22, 0x30);

    /// <summary>
    /// Starts with one empty row, so that there is a last row to add to from the outset.
    /// </summary>
    private readonly List<List<(Snapshot Shot, string Label)>> rows = [[]];

    public void Add(Snapshot snapshot, string label = "")
    {
        if (rows[^1].Count == columns)
            EndRow();
        rows[^1].Add((snapshot.Width > cellWidth ? Shrunk(snapshot) : snapshot, label));
    }

    /// <summary>The next snapshot starts a new row, full or not.</summary>
    public void EndRow()
    {
        // Ending an empty row does nothing, so repeated calls leave no blank rows.
        if (rows[^1].Count > 0)
            rows.Add([]);
    }

    public void Save(string path, ContentLibrary library)
    {
        // Two shots of 100 pixels need 6 + 106 + 106 = 218.
        var width = Gap + rows.Max(row => row.Sum(cell => cell.Shot.Width + Gap));
        using var bitmap = Pixels.Create(width, Gap + rows.Sum(HeightOf));
        using var canvas = new SKCanvas(bitmap);
        using var typeface = LabelTypeface(library);
        using var font = new SKFont(typeface);
        canvas.Clear(Paper);
        var top = Gap;
        foreach (var row in rows)
        {
            var left = Gap;
            foreach (var (shot, label) in row)
            {
                using var image = shot.ToImage();
                canvas.DrawImage(image, left, top + LabelHeight, SKSamplingOptions.Default);
                Write(canvas, font, label, SKRect.Create(left, top, shot.Width, LabelHeight));
                left += shot.Width + Gap;
            }
            top += HeightOf(row);
        }
        new Snapshot(bitmap).Save(path);
    }

    private static SKTypeface? LabelTypeface(ContentLibrary library) =>
        library.Files("fonts", ".ttf").Select(file => SKTypeface.FromFile(library.FullPath(file))).FirstOrDefault();

    /// <summary>
    /// An empty row, as a final EndRow leaves, takes no height; Max would throw on it.
    /// </summary>
    private static int HeightOf(List<(Snapshot Shot, string Label)> row) =>
        row.Count == 0 ? 0 : LabelHeight + row.Max(cell => cell.Shot.Height) + Gap;

    private static void Write(SKCanvas canvas, SKFont font, string label, SKRect room)
    {
        using var ink = new SKPaint { Color = SKColors.White, IsAntialias = true };
        font.Size = LabelSize;
        // The size is reset first because all labels share the font. A label measuring 200 in a
        // room of 100 is drawn at 6.5; the inner Max keeps an empty one from dividing by zero.
        font.Size *= Math.Min(1, room.Width / Math.Max(1, font.MeasureText(label)));
        canvas.DrawText(label, room.Left, room.Bottom - Gap, SKTextAlign.Left, font, ink);
    }

    private Snapshot Shrunk(Snapshot snapshot)
    {
        using var image = snapshot.ToImage();
        // Keeps the proportions, but at least one row: 800×2 shrunk to 200 wide would otherwise
        // round down to no height.
        using var bitmap = Pixels.Create(cellWidth, Math.Max(1, snapshot.Height * cellWidth / snapshot.Width));
        using var target = bitmap.PeekPixels();
        image.ScalePixels(target, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
        return new Snapshot(bitmap);
    }
}

/*
 * Plays each animation on the given skeleton and collects snapshots of it into a contact sheet.
 * For each one, Draw sets the state, picks evenly spaced moments, has ViewOf find a single view
 * for them all, and then steps through the moments again to take the pictures. The skeleton is
 * driven through its Time and is left in the last state and moment drawn.
 */
using SkiaSharp;

namespace Tarko.Engine;

/// <summary>Draws a skeleton's animations frame by frame, with a cross on the origin and a line where the ground is.</summary>
public static class RigSheet
{
    private const float SheetPixels = 1900;
    private const float MostPixelsPerUnit = 200;
    private const float TallestCellPixels = 330;
    private const float Margin = 0.08f;
    private const int FramesInARow = 10;
    private const int FramesOfOneAlone = 24;

    private static readonly Color Paper = Color.FromBytes(0xc9, 0xe4, 0xd6);

    /// <summary>A row for each animation, or several rows if there is only one. The empty name stands for the set-up pose.</summary>
    /// <param name="reach">Whatever is further from the origin than so many units is cut off.</param>
    public static ContactSheet Draw(SkeletonAnimation skeleton, IReadOnlyList<string> animations, float reach)
    {
        // A lone animation gets 24 frames in 8 columns, hence three rows.
        var (frames, columns) = animations.Count == 1 ? (FramesOfOneAlone, FramesOfOneAlone / 3) : (FramesInARow, FramesInARow);
        var sheet = new ContactSheet(columns);
        // Read before the first SetState, so the line lies at the same height in each row,
        // whatever the animations do.
        var ground = skeleton.Bounds?.Min.Y ?? 0;
        foreach (var animation in animations)
        {
            skeleton.SetState(animation, loop: false, forced: true);
            var length = animation == "" ? 0 : skeleton.Rig.LengthOf(animation);
            // Dividing by one less than the number of frames puts the last frame on the very end:
            // 0.9 s in ten frames gives 0, 0.1 and so on to 0.9. Without a length one frame is
            // enough.
            float[] moments = length == 0 ? [0] : [.. Enumerable.Range(0, frames).Select(frame => length * frame / (frames - 1))];
            var view = ViewOf(skeleton, moments, reach);
            // The tightest of three limits wins. With ten columns, a view 2 units wide and 3 high
            // allows 200, 95 and 110 pixels per unit, so 95 is taken.
            var zoom = Math.Min(MostPixelsPerUnit, Math.Min(SheetPixels / columns / view.Width, TallestCellPixels / view.Height));
            var guides = new Guides(view, ground);
            foreach (var moment in moments)
            {
                skeleton.Time = moment;
                var shot = Snapshot.Of(view, zoom, Paper, list =>
                {
                    skeleton.Draw(list);
                    list.Add(guides, Matrix3x2.Identity, Color.White);
                });
                sheet.Add(shot, moment == 0 ? animation : FormattableString.Invariant($"{moment:0.00}"));
            }
            sheet.EndRow();
        }
        return sheet;
    }

    /// <summary>
    /// One view for the whole row keeps scale and origin the same from frame to frame, so that
    /// movement shows.
    /// </summary>
    private static Rect ViewOf(SkeletonAnimation skeleton, float[] moments, float reach)
    {
        var view = new Rect();
        foreach (var moment in moments)
        {
            skeleton.Time = moment;
            view = view.Union(skeleton.Bounds ?? view);
        }
        // Cut to the reach first and widened afterwards, so a reach of 3 can show up to 3.08.
        view = new Rect(Vector2.Max(view.Min, new Vector2(-reach)), Vector2.Min(view.Max, new Vector2(reach)));
        return Rect.Around(view.Center, view.Size + new Vector2(2 * Margin));
    }

    private sealed class Guides(Rect view, float ground) : Picture
    {
        private const float ArmPixels = 5;

        public override Rect Bounds => view;

        internal override void Paint(SKCanvas canvas)
        {
            using var ink = new SKPaint { Color = new SKColor(0x4f, 0x7f, 0x6a), IsAntialias = true, StrokeWidth = 1 };
            // The canvas has y down and the ground is given with y up, hence the minus.
            var level = -ground * PixelsPerUnit;
            canvas.DrawLine(view.Min.X * PixelsPerUnit, level, view.Max.X * PixelsPerUnit, level, ink);
            ink.Color = SKColors.Red;
            canvas.DrawLine(-ArmPixels, 0, ArmPixels, 0, ink);
            canvas.DrawLine(0, -ArmPixels, 0, ArmPixels, ink);
        }
    }
}

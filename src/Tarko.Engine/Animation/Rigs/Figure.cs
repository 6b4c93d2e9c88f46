/*
 * Turns a rig, a skin and a moment of an animation into a list of placed pictures. Place fills one
 * pose for each part in layers: the part's own defaults, the rig's setup, the skin, the chosen
 * attachments, then the animation. HangOnParent next combines each pose with its parent's, and the
 * private Place turns each piece into a picture with matrix, tint and window. The arrays are
 * indexed by part number and overwritten by each call.
 */
namespace Tarko.Engine;

/// <summary>One copy of a rig: works out where its pictures stand at a moment of an animation.</summary>
internal sealed class Figure(Rig rig)
{
    private const string ShutEyes = "shut";

    /// <summary>The height that is left of eyes which blink by being squashed.</summary>
    private const float SlitHeight = 0.1f;

    /// <summary>Further than any figure reaches from its origin, in art pixels.</summary>
    private const float Reach = 10_000;

    /// <summary>
    /// The minus turns art pixels, with y down, into units with y up.
    /// </summary>
    private static readonly Matrix3x2 PixelsToUnits = Matrix3x2.CreateScale(1 / Picture.PixelsPerUnit, -1 / Picture.PixelsPerUnit);

    private readonly string?[] attachments = new string?[rig.Skeleton.Parts.Count];
    private readonly PartPose[] poses = new PartPose[rig.Skeleton.Parts.Count];
    private readonly Matrix3x2[] transforms = new Matrix3x2[rig.Skeleton.Parts.Count];
    private readonly Rect?[] windows = new Rect?[rig.Skeleton.Parts.Count];
    private readonly List<PlacedPicture> placed = [];
    private readonly Dictionary<string, Picture?> globalPictures = [];

    public Rig Rig => rig;

    public Clip Skin { get; set; } = Clip.Rest;

    /// <summary>
    /// Copies the entries, so a later change to the shared ones reaches this figure only through
    /// another call.
    /// </summary>
    public void TakeSetupAttachments() => App.Shared<SetupAttachments>().Of(rig).CopyTo(attachments, 0);

    /// <summary>The pictures from back to front. The list is reused by the next call.</summary>
    public List<PlacedPicture> Place(Clip? animation, float seconds)
    {
        var parts = rig.Skeleton.Parts;
        for (var i = 0; i < poses.Length; i++)
            poses[i] = new PartPose { Visible = !parts[i].IsHidden, Attachment = parts[i].Attachment };
        rig.Setup.Apply(poses);
        Skin.Apply(poses);
        for (var i = 0; i < poses.Length; i++)
        {
            // Null leaves the skin's choice alone. A name also makes a hidden part visible, and
            // the animation, applied afterwards, can still override it.
            if (attachments[i] is { } attachment)
                poses[i].Show(attachment);
        }
        animation?.Apply(poses, seconds);
        // One pass is enough, because a parent's number is lower than its child's: its pose,
        // transform and window are final by the time they are read here.
        for (var i = 0; i < poses.Length; i++)
        {
            HangOnParent(parts[i], ref poses[i], out transforms[i]);
            var outer = parts[i].Parent >= 0 ? windows[parts[i].Parent] : null;
            windows[i] = Common(outer, parts[i].Window?.Transformed(transforms[i]));
        }

        placed.Clear();
        for (var i = 0; i < rig.Skeleton.Pieces.Count; i++)
            Place(rig.Skeleton.Pieces[i]);
        return placed;
    }

    /// <summary>
    /// Null stands for no limit, so only two real windows are intersected.
    /// </summary>
    private static Rect? Common(Rect? one, Rect? other) => one is { } a && other is { } b ? a.Intersection(b) : one ?? other;

    private void HangOnParent(RigPart part, ref PartPose pose, out Matrix3x2 transform)
    {
        // Past the halfway point, eyes with a "shut" alternative switch to it at full height.
        // Otherwise the height shrinks with the blink: 0.5 leaves 0.55 of it, and 1 leaves 0.1.
        if (pose.Blink > 0.5f && part.Alternatives.Contains(ShutEyes))
            pose.Attachment = ShutEyes;
        else
            pose.Scale.Y *= float.Lerp(1, SlitHeight, pose.Blink);

        transform = Matrix3x2.Identity;
        if (part.Parent >= 0)
        {
            ref var parent = ref poses[part.Parent];
            // An alternative shows only while its parent's attachment bears its name, and nothing
            // shows on a hidden parent.
            pose.Visible &= parent.Visible == true && (part.Alternative is null || part.Alternative == parent.Attachment);
            pose.Tint *= parent.Tint;
            // The part's own floor wins; failing that, the nearest one above it in the tree
            // counts.
            pose.Floor ??= parent.Floor;
            transform = transforms[part.Parent];
        }
        // Transform may need the lazy pivot, which costs a painting, so hidden parts skip it. What
        // hangs on them is hidden too, so the unfinished matrix is not used for drawing.
        if (pose.Visible == true)
            transform = part.Transform(pose.Move, pose.Rotation, pose.Scale) * transform;
    }

    private void Place(RigPiece piece)
    {
        ref var pose = ref poses[piece.Part];
        var transform = transforms[piece.Part];
        if (pose.Visible != true || pose.Tint.A <= 0 || transform.GetDeterminant() == 0)
            return;

        var (picture, place) = (piece.Picture, piece.Place);
        if (picture is null)
        {
            var slot = rig.Skeleton.Parts[piece.Part];
            // A name among the slot's alternatives is drawn by the parts beneath it, so only other
            // names are looked up as global pictures.
            if (pose.Attachment is not { } name || slot.Alternatives.Contains(name) || GlobalPicture(name) is not { } shown)
                return;
            (picture, place) = (shown, slot.Frame);
        }
        // Read from left to right: the picture's units to its file's pixels, to the rig's pixels,
        // through the pose, and back to units.
        var toRig = Skeleton.UnitsToPixels * place * transform * PixelsToUnits;
        // In art pixels y grows downwards, so this window keeps what lies above the floor and cuts
        // off the rest.
        var window = Common(windows[piece.Part], pose.Floor is { } floor ? new Rect(-Reach, -Reach, Reach, floor) : null);
        if (window is null or { Width: > 0, Height: > 0 })
            placed.Add(new PlacedPicture(picture, toRig, pose.Tint, window?.Transformed(PixelsToUnits)));
    }

    private Picture? GlobalPicture(string name)
    {
        // A missing picture is remembered as null, so Exists is asked only once for each name.
        if (!globalPictures.TryGetValue(name, out var picture))
            globalPictures[name] = picture = Picture.Exists(name) ? Picture.Named(name) : null;
        return picture;
    }
}

/// <summary>In the rig's units, y up. Nothing of it shows outside <paramref name="Window"/>.</summary>
internal readonly record struct PlacedPicture(Picture Picture, Matrix3x2 ToRig, Color Tint, Rect? Window);

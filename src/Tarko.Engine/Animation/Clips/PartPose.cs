/*
 * Gathers what successive layers do to one part. Apply folds a track's value into the fields:
 * moves, turns and blinks add up, scales and tints multiply, and a floor or a shown name replaces
 * the one before. Clear resets the fields behind a track.
 */
namespace Tarko.Engine;

/// <summary>How one part of a rig, or one animated object, differs from the way it was drawn or placed.</summary>
internal struct PartPose()
{
    public const string On = "on";
    public const string Off = "off";

    public Vector2 Move;
    public float Rotation;
    /// <summary>
    /// Needs new PartPose(): the elements of a fresh array skip the initialisers and have a scale
    /// of zero.
    /// </summary>
    public Vector2 Scale = Vector2.One;
    public Color Tint = Color.White;
    public bool? Visible;
    public string? Attachment;

    /// <summary>From 0, open, to 1, shut.</summary>
    public float Blink;

    public float? Floor;

    public void Apply(Track track, KeyValue value)
    {
        var numbers = value.Numbers;
        switch (track)
        {
            case Track.X: Move.X += numbers.X; break;
            case Track.Y: Move.Y += numbers.X; break;
            case Track.Move: Move += numbers.AsVector2(); break;
            case Track.Rotate: Rotation += numbers.X; break;
            case Track.Scale: Scale *= numbers.AsVector2(); break;
            // What is lost in height is gained in width: 0.8 gives 1.2 wide and 0.8 high.
            case Track.Squash: Scale *= new Vector2(2 - numbers.X, numbers.X); break;
            case Track.Alpha: Tint = Tint with { A = Tint.A * numbers.X }; break;
            case Track.Color: Tint *= new Color(numbers.X, numbers.Y, numbers.Z, numbers.W); break;
            case Track.Blink: Blink += numbers.X; break;
            case Track.Floor: Floor = numbers.X; break;
            case Track.Show when value.Name is { } name: Show(name); break;
        }
    }

    /// <summary>
    /// "off" leaves the attachment alone, so a later "on" brings the same one back; any other name
    /// than these two replaces it.
    /// </summary>
    public void Show(string name)
    {
        Visible = name is not (Off or "");
        if (name is not (On or Off))
            Attachment = name;
    }

    /// <summary>Takes back whatever the track has done.</summary>
    public void Clear(Track track)
    {
        switch (track)
        {
            case Track.X: Move.X = 0; break;
            case Track.Y: Move.Y = 0; break;
            case Track.Move: Move = Vector2.Zero; break;
            case Track.Rotate: Rotation = 0; break;
            // These two share one field, so clearing either undoes both.
            case Track.Scale or Track.Squash: Scale = Vector2.One; break;
            case Track.Alpha: Tint = Color.White; break;
            case Track.Show: Visible = null; break;
        }
    }
}

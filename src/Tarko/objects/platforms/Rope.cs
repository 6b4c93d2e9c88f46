namespace Tarko;

/// <summary>Keeps the tiled child "strand" taut from this object to a place in the world, where the child "end" sits.</summary>
public sealed class Rope : Component
{
    /// <summary>Left out, the rope hangs plumb.</summary>
    public float? endX;

    public required float endY;

    private TiledSprite Strand => field ??= Get<TiledSprite>("strand");

    protected override void OnStart() => Stretch();

    protected override void OnLateFrame() => Stretch();

    private void Stretch()
    {
        var end = new Vector2(endX ?? Owner.Position.X, endY);
        var span = Owner.ToLocal(end);
        Strand.Owner.LocalRotation = span.Angle;
        Strand.Size = Strand.Size with { X = span.Length() };
        Child("end").MoveTo(end);
    }
}

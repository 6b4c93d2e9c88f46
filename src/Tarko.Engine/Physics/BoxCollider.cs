namespace Tarko.Engine;

public sealed class BoxCollider : Collider
{
    public Vector2 Size { get; set { field = value; Reshape(); } } = Vector2.One;

    /// <summary>How much is cut off each corner, so that a sliding crate does not catch on the seams of the ground.</summary>
    public float Chamfer { get; set { field = value; Reshape(); } }

    protected internal override void OnLoaded()
    {
        if (Size.X <= 0 || Size.Y <= 0)
            throw new ContentException("a box needs a size above 0", nameof(Size));
        if (Chamfer < 0 || 2 * Chamfer >= MathF.Min(Size.X, Size.Y))
            throw new ContentException("the chamfer must be less than half of the shorter side", nameof(Chamfer));
    }

    private protected override IEnumerable<Vector2> MakeCorners()
    {
        var (x, y) = (Size.X / 2, Size.Y / 2);
        var (cutX, cutY) = (x - Chamfer, y - Chamfer);
        return Chamfer == 0
            ? [new(-x, -y), new(x, -y), new(x, y), new(-x, y)]
            : [new(-cutX, -y), new(cutX, -y), new(x, -cutY), new(x, cutY),
                new(cutX, y), new(-cutX, y), new(-x, cutY), new(-x, -cutY)];
    }
}

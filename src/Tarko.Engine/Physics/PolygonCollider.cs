namespace Tarko.Engine;

/// <summary>A convex shape of up to eight points, in either winding.</summary>
public sealed class PolygonCollider : Collider
{
    private const int MostPoints = 8;

    public required IReadOnlyList<Vector2> Points { get; set { field = value; Reshape(); } }

    // The library would abort on too many points, and silently fill a dent.
    protected internal override void OnLoaded()
    {
        if (Points.Count is < 3 or > MostPoints)
            throw new ContentException($"a polygon has 3 to {MostPoints} points; an OutlineCollider takes more", nameof(Points));
        CheckBorder([.. Points], nameof(Points));
        if (!Geometry.IsConvex([.. Points]))
            throw new ContentException("a polygon must be convex; an OutlineCollider need not be", nameof(Points));
    }

    private protected override IEnumerable<Vector2> MakeCorners() => Points;
}

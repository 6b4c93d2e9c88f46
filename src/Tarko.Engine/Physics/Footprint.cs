namespace Tarko.Engine;

/// <summary>
/// The area that a collider covers in the world: a polygon, or a circle around a single corner. Triggers and queries work on
/// these and not in the library, which finds no contacts between two bodies that are not dynamic.
/// </summary>
internal sealed class Footprint
{
    private Vector2[] corners = [];
    private float radius;

    public Rect Bounds { get; private set; }

    private bool IsCircle => corners.Length == 1;

    public void Place(ReadOnlySpan<Vector2> localCorners, float worldRadius, in Matrix3x2 toWorld)
    {
        if (corners.Length != localCorners.Length)
            corners = new Vector2[localCorners.Length];
        radius = worldRadius;
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        for (var i = 0; i < corners.Length; i++)
        {
            corners[i] = Vector2.Transform(localCorners[i], toWorld);
            (min, max) = (Vector2.Min(min, corners[i]), Vector2.Max(max, corners[i]));
        }
        Bounds = new Rect(min - new Vector2(radius), max + new Vector2(radius));
    }

    public bool Contains(Vector2 point) =>
        IsCircle ? Vector2.Distance(point, corners[0]) <= radius : Geometry.Contains(corners, point);

    public bool Overlaps(Footprint other)
    {
        if (!Bounds.Overlaps(other.Bounds))
            return false;
        if (other.IsCircle)
            return IsWithin(other.radius, other.corners[0]);
        if (IsCircle)
            return other.IsWithin(radius, corners[0]);
        for (int i = 0, last = corners.Length - 1; i < corners.Length; last = i++)
        {
            if (other.FirstCrossing(corners[last], corners[i]) is not null)
                return true;
        }
        return Contains(other.corners[0]) || other.Contains(corners[0]);
    }

    /// <summary>How far a ray runs before it meets the area: 0 when it starts inside, null when it misses.</summary>
    public float? Cast(Vector2 origin, Vector2 unitDirection, float length)
    {
        if (Contains(origin))
            return 0;
        if (!IsCircle)
            return FirstCrossing(origin, origin + unitDirection * length) * length;
        var toCenter = corners[0] - origin;
        var abreast = Vector2.Dot(toCenter, unitDirection);
        var halfChordSquared = radius * radius - (toCenter.LengthSquared() - abreast * abreast);
        if (abreast < 0 || halfChordSquared < 0)
            return null;
        var distance = abreast - MathF.Sqrt(halfChordSquared);
        return distance <= length ? distance : null;
    }

    private bool IsWithin(float reach, Vector2 point)
    {
        for (int i = 0, last = corners.Length - 1; i < corners.Length; last = i++)
        {
            if (Geometry.DistanceToSegment(point, corners[last], corners[i]) <= reach + radius)
                return true;
        }
        return Contains(point);
    }

    private float? FirstCrossing(Vector2 from, Vector2 to)
    {
        float? first = null;
        for (int i = 0, last = corners.Length - 1; i < corners.Length; last = i++)
        {
            if (Geometry.Crossing(from, to, corners[last], corners[i]) is { } share && (first is null || share < first))
                first = share;
        }
        return first;
    }
}

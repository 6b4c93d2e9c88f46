/*
 * Plane geometry built on the cross product, whose sign tells which way one vector turns from
 * another.
 */
namespace Tarko.Engine;

/// <summary>Segments and closed polygons, in either winding.</summary>
internal static class Geometry
{
    /// <summary>Positive when the corners run counter-clockwise.</summary>
    public static float SignedArea(ReadOnlySpan<Vector2> polygon)
    {
        // The sense of the sign assumes y up. With y down, as in GroundShape, a positive area
        // means clockwise on screen.
        var twice = 0f;
        for (int i = 0, last = polygon.Length - 1; i < polygon.Length; last = i++)
            twice += Cross(polygon[last], polygon[i]);
        return twice / 2;
    }

    public static bool Contains(ReadOnlySpan<Vector2> polygon, Vector2 point)
    {
        var isInside = false;
        for (int i = 0, last = polygon.Length - 1; i < polygon.Length; last = i++)
        {
            var (from, to) = (polygon[last], polygon[i]);
            // Counts edges crossed by a ray to the right; an odd count is inside. The strict test
            // on both ends counts a shared corner once and skips level edges, so the division
            // never meets zero.
            if (from.Y > point.Y != to.Y > point.Y && point.X < float.Lerp(from.X, to.X, (point.Y - from.Y) / (to.Y - from.Y)))
                isInside = !isInside;
        }
        return isInside;
    }

    public static bool IsConvex(ReadOnlySpan<Vector2> polygon)
    {
        // Multiplying by the winding makes a wrong turn negative in either direction. Straight
        // corners give 0 and pass, as does a polygon without area.
        var winding = MathF.Sign(SignedArea(polygon));
        for (var i = 0; i < polygon.Length; i++)
        {
            var corner = polygon[(i + 1) % polygon.Length];
            if (winding * Cross(corner - polygon[i], polygon[(i + 2) % polygon.Length] - corner) < 0)
                return false;
        }
        return true;
    }

    /// <summary>How far along the first segment, from 0 to 1, it meets the second. Parallel segments never meet.</summary>
    public static float? Crossing(Vector2 from, Vector2 to, Vector2 otherFrom, Vector2 otherTo)
    {
        var (along, otherAlong, between) = (to - from, otherTo - otherFrom, otherFrom - from);
        var slant = Cross(along, otherAlong);
        if (slant == 0)
            return null;
        // For (0,0)-(4,0) and (1,-1)-(1,1), slant is 8 and the shares are 2/8 and 4/8, so the
        // result is 0.25. Touching at an end counts.
        var (share, otherShare) = (Cross(between, otherAlong) / slant, Cross(between, along) / slant);
        return share is >= 0 and <= 1 && otherShare is >= 0 and <= 1 ? share : null;
    }

    public static float DistanceToSegment(Vector2 point, Vector2 from, Vector2 to)
    {
        var along = to - from;
        // Clamping makes points beyond an end measure to that end; a segment without length counts
        // as its start.
        var share = along == Vector2.Zero ? 0 : Math.Clamp(Vector2.Dot(point - from, along) / along.LengthSquared(), 0, 1);
        return Vector2.Distance(point, from + along * share);
    }

    private static float Cross(Vector2 first, Vector2 second) => first.X * second.Y - first.Y * second.X;
}

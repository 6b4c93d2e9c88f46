using nkast.Aether.Physics2D.Collision.Shapes;
using Vertices = nkast.Aether.Physics2D.Common.Vertices;

namespace Tarko.Engine;

/// <summary>
/// A shape that is solid, or a trigger that only reports what overlaps it. It belongs to the nearest <see cref="Engine.Body"/>
/// on or above its object, is static without one, and follows the object however that is moved, turned or scaled.
/// </summary>
public abstract class Collider : Component
{
    private readonly Footprint footprint = new();
    private Matrix3x2? footprintMatrix;
    private Vector2[]? corners;

    private protected Collider() => Fixtures = new FixtureSet(this);

    public bool IsTrigger { get; set; }

    public PhysicsMaterial Material { get; set { field = value; Reshape(); } } = PhysicsMaterial.Default;

    /// <summary>Shifts the shape, in the object's own space.</summary>
    public Vector2 Offset { get; set { field = value; Reshape(); } }

    /// <summary>The body that it belongs to; null for a static collider.</summary>
    public Body? Body => Body.Carrying(Owner);

    /// <summary>The smallest upright rectangle of the world that holds it.</summary>
    public Rect Bounds => Footprint.Bounds;

    /// <summary>Counts up in the order of creation, which is the order in which contacts are reported.</summary>
    internal int Serial { get; set; }

    internal FixtureSet Fixtures { get; }

    internal Footprint Footprint
    {
        get
        {
            var toWorld = Owner.WorldMatrix;
            if (toWorld != footprintMatrix)
                footprint.Place(Corners, RadiusUnder(toWorld), toWorld);
            footprintMatrix = toWorld;
            return footprint;
        }
    }

    private Vector2[] Corners => corners ??= [.. MakeCorners().Select(corner => corner + Offset)];

    public bool Contains(Vector2 point) => Footprint.Contains(point);

    protected sealed override void OnCreate() => App.Physics.Add(this);

    protected sealed override void OnDestroy() => App.Physics.Remove(this);

    /// <summary>The library's shapes for it, in the space of its body.</summary>
    internal IEnumerable<Shape> MakeShapes(Matrix3x2 toBody) =>
        MakeShapes([.. Corners.Select(corner => Vector2.Transform(corner, toBody))], RadiusUnder(toBody));

    /// <summary>The corners in order, before the offset. A circle has one: its centre.</summary>
    private protected abstract IEnumerable<Vector2> MakeCorners();

    private protected virtual float RadiusUnder(in Matrix3x2 transform) => 0;

    private protected virtual IEnumerable<Shape> MakeShapes(Vector2[] placed, float radius)
    {
        // The library cannot cope with a polygon that has been scaled down to nothing.
        const float SmallestArea = 1e-4f;
        return MathF.Abs(Geometry.SignedArea(placed)) < SmallestArea
            ? []
            : [new PolygonShape(new Vertices(placed.Select(Solver.ToSolver)), density: 1)];
    }

    private protected void Reshape()
    {
        (corners, footprintMatrix) = (null, null);
        Fixtures.MarkStale();
    }

    /// <summary>Refuses points that are not the border of one area.</summary>
    private protected static void CheckBorder(Vector2[] points, string field)
    {
        const float ShortestEdge = 0.01f;
        var count = points.Length;
        for (var i = 0; i < count; i++)
        {
            if (Vector2.Distance(points[i], points[(i + 1) % count]) < ShortestEdge)
                throw Fault($"the point {points[i].X} {points[i].Y} is given twice; the last point joins the first by itself");
        }
        for (var i = 0; i < count; i++)
        {
            var (from, to) = (points[i], points[(i + 1) % count]);
            for (var other = i + 2; other < (i == 0 ? count - 1 : count); other++)
            {
                if (Geometry.Crossing(from, to, points[other], points[(other + 1) % count]) is not null)
                    throw Fault($"the border crosses itself between {from.X} {from.Y} and {to.X} {to.Y}");
            }
        }
        if (Geometry.SignedArea(points) == 0)
            throw Fault($"the points enclose nothing");

        ContentException Fault(FormattableString problem) => new(FormattableString.Invariant(problem), field);
    }
}

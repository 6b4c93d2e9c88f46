using nkast.Aether.Physics2D.Collision.Shapes;

namespace Tarko.Engine;

/// <summary>
/// Ground of any shape: a closed line in either winding, which may be concave but may not cross itself. Only the line is solid
/// and two outlines pass through each other, so it is for static and kinematic things.
/// </summary>
public sealed class OutlineCollider : Collider
{
    public required IReadOnlyList<Vector2> Outline { get; set { field = value; corners = null; Reshape(); } }

    protected internal override void OnLoaded()
    {
        if (Outline.Count < 3)
            throw new ContentException("an outline has at least 3 points", nameof(Outline));
        CheckBorder([.. Outline], nameof(Outline));
    }

    /// <summary>Whether a point in the world lies inside the outline, and more than so many units from it.</summary>
    public bool Encloses(Vector2 world, float depth)
    {
        var point = Owner.ToLocal(world);
        var corners = Corners;
        if (!Geometry.Contains(corners, point))
            return false;
        for (int i = 0, last = corners.Length - 1; i < corners.Length; last = i++)
        {
            if (Geometry.DistanceToSegment(point, corners[last], corners[i]) <= depth)
                return false;
        }
        return true;
    }

    private Vector2[]? corners;

    private Vector2[] Corners => corners ??= [.. Outline];

    private protected override IEnumerable<Vector2> MakeCorners() => Outline;

    // Each edge knows its neighbours, so nothing catches on a joint. The library's own chain is not safe across threads.
    private protected override IEnumerable<Shape> MakeShapes(Vector2[] placed, float radius)
    {
        return Enumerable.Range(0, placed.Length).Select(first => new EdgeShape(Corner(first), Corner(first + 1))
        {
            Vertex0 = Corner(first - 1),
            HasVertex0 = true,
            Vertex3 = Corner(first + 2),
            HasVertex3 = true,
        });

        SolverVector Corner(int index) => placed[(index + placed.Length) % placed.Length].ToSolver();
    }
}

namespace Tarko.Engine;

/// <summary>An outline as its painter sees it: in art pixels, y down, running clockwise.</summary>
internal sealed class GroundShape
{
    /// <summary>An edge is a floor or a ceiling up to this slope, in degrees, and a wall beyond it.</summary>
    private const float SteepestFloor = 52;

    public GroundShape(IReadOnlyList<Vector2> outline)
    {
        Vector2[] corners = [.. outline.Select(point => new Vector2(point.X, -point.Y) * Picture.PixelsPerUnit)];
        if (Geometry.SignedArea(corners) < 0)
            Array.Reverse(corners);
        Edges = [.. EdgesOf(corners).Where(edge => edge.Length > 0)];
        Box = corners.Aggregate(new Rect(corners[0], corners[0]), (box, corner) => box.Including(corner));
        Floors = Runs(edge => edge.IsFloor);
        Ceilings = Runs(edge => edge.IsCeiling);
        Seed = corners.Aggregate(17, (hash, corner) => (hash * 31 + (int)corner.X) * 31 + (int)corner.Y);
    }

    public Edge[] Edges { get; }

    public Rect Box { get; }

    public List<Surface> Floors { get; }

    public List<Surface> Ceilings { get; }

    /// <summary>The same outline is always dressed the same way.</summary>
    public int Seed { get; }

    /// <summary>How much ground there is straight down from a point in it.</summary>
    public float DepthBelow(Vector2 point) =>
        CrossingsAt(point.X).Where(crossing => crossing.Edge.To.X < crossing.Edge.From.X && crossing.Y >= point.Y)
            .Select(crossing => crossing.Y - point.Y).DefaultIfEmpty().Min();

    /// <summary>How far a point is from the nearest wall or ceiling, or from a floor's cap. Negative outside the ground.</summary>
    public float RoomAt(Vector2 point, float capDepth) =>
        CrossingsAt(point.X).Count(crossing => crossing.Y > point.Y) % 2 == 0
            ? -1
            : Edges.Min(edge => edge.DistanceTo(point) - (edge.IsFloor ? capDepth : 0));

    private static IEnumerable<Edge> EdgesOf(Vector2[] corners) =>
        corners.Select((corner, i) => new Edge(corner, corners[(i + 1) % corners.Length]));

    private IEnumerable<(Edge Edge, float Y)> CrossingsAt(float x) =>
        Edges.Where(edge => (edge.From.X <= x) != (edge.To.X <= x)).Select(edge => (edge, edge.YAt(x)));

    private List<Surface> Runs(Func<Edge, bool> belongs)
    {
        var runs = new List<Surface>();
        for (var first = 0; first < Edges.Length; first++)
        {
            if (!belongs(Edges[first]) || belongs(Edges[(first + Edges.Length - 1) % Edges.Length]))
                continue;
            var run = Edges[first..].Concat(Edges[..first]).TakeWhile(belongs).ToList();
            runs.Add(new Surface([.. run.Select(edge => edge.From).Append(run[^1].To).OrderBy(point => point.X)]));
        }
        return runs;
    }

    public readonly record struct Edge(Vector2 From, Vector2 To)
    {
        public float Length => Vector2.Distance(From, To);

        public Vector2 Outward => new Vector2(To.Y - From.Y, From.X - To.X) / Length;

        public bool IsFloor => -Outward.Y > MathF.Cos(float.DegreesToRadians(SteepestFloor));

        public bool IsCeiling => new Edge(To, From).IsFloor;

        public float Slope => (To.Y - From.Y) / (To.X - From.X);

        public float YAt(float x) => From.Y + (x - From.X) * Slope;

        public float DistanceTo(Vector2 point) => Geometry.DistanceToSegment(point, From, To);
    }

    /// <summary>An unbroken floor or ceiling, from left to right.</summary>
    public sealed record Surface(Vector2[] Points)
    {
        public float Left => Points[0].X;

        public float Right => Points[^1].X;

        public IEnumerable<Edge> Edges => Points.Zip(Points[1..], (from, to) => new Edge(from, to));

        /// <summary>Beyond its ends a surface goes on as it ended.</summary>
        public Edge EdgeAt(float x) => Edges.FirstOrDefault(edge => x <= edge.To.X, new Edge(Points[^2], Points[^1]));

        public Vector2 PointAt(float x) => new(x, EdgeAt(x).YAt(x));
    }
}

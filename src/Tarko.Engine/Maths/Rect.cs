namespace Tarko.Engine;

/// <summary>An upright rectangle, y up. Content writes it as [left, bottom, right, top].</summary>
public readonly record struct Rect(Vector2 Min, Vector2 Max) : IContentValue<Rect>
{
    public Rect(float left, float bottom, float right, float top) : this(new Vector2(left, bottom), new Vector2(right, top)) { }

    public Vector2 Size => Max - Min;
    public Vector2 Center => (Min + Max) / 2;
    public float Width => Max.X - Min.X;
    public float Height => Max.Y - Min.Y;

    public static Rect Around(Vector2 center, Vector2 size) => new(center - size / 2, center + size / 2);

    public bool Contains(Vector2 point) => point.X >= Min.X && point.X <= Max.X && point.Y >= Min.Y && point.Y <= Max.Y;

    public bool Overlaps(Rect other) =>
        Min.X <= other.Max.X && other.Min.X <= Max.X && Min.Y <= other.Max.Y && other.Min.Y <= Max.Y;

    public Rect Union(Rect other) => new(Vector2.Min(Min, other.Min), Vector2.Max(Max, other.Max));

    /// <summary>What both cover. If they do not meet, its width or height is negative.</summary>
    public Rect Intersection(Rect other) => new(Vector2.Max(Min, other.Min), Vector2.Min(Max, other.Max));

    public Rect Including(Vector2 point) => new(Vector2.Min(Min, point), Vector2.Max(Max, point));

    /// <summary>The smallest upright rectangle that holds this one after the transform.</summary>
    public Rect Transformed(in Matrix3x2 matrix)
    {
        var first = Vector2.Transform(Min, matrix);
        return new Rect(first, first)
            .Including(Vector2.Transform(Max, matrix))
            .Including(Vector2.Transform(new Vector2(Min.X, Max.Y), matrix))
            .Including(Vector2.Transform(new Vector2(Max.X, Min.Y), matrix));
    }

    public static Rect Read(ContentNode node, ContentLibrary library) =>
        node.Numbers() is [var left, var bottom, var right, var top]
            ? new Rect(left, bottom, right, top)
            : throw node.Error("a rectangle is [left, bottom, right, top]");
}

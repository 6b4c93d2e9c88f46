/*
 * Describes a circle as one corner, its centre, plus a radius, so the base class can offset and
 * transform the centre while the scale reaches the radius separately.
 */
using nkast.Aether.Physics2D.Collision.Shapes;

namespace Tarko.Engine;

/// <summary>Stays round on an object that is scaled unevenly: the larger scale counts.</summary>
public sealed class CircleCollider : Collider
{
    public float Radius { get; set { field = value; Reshape(); } } = 0.5f;

    protected internal override void OnLoaded()
    {
        if (Radius <= 0)
            throw new ContentException("a circle needs a radius above 0", nameof(Radius));
    }

    private protected override IEnumerable<Vector2> MakeCorners() => [Vector2.Zero];

    /// <summary>
    /// The matrix rows' lengths are the two scales, whatever the rotation: radius 0.5 under scales
    /// 2 and 3 becomes 1.5.
    /// </summary>
    private protected override float RadiusUnder(in Matrix3x2 transform) =>
        Radius * MathF.Max(new Vector2(transform.M11, transform.M12).Length(), new Vector2(transform.M21, transform.M22).Length());

    private protected override IEnumerable<Shape> MakeShapes(Vector2[] placed, float radius) =>
        radius > 0 ? [new CircleShape(radius, density: 1) { Position = placed[0].ToSolver() }] : [];
}

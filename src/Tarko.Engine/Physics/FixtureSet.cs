using nkast.Aether.Physics2D.Dynamics;

namespace Tarko.Engine;

/// <summary>What stands for one solid collider in the library. A trigger has nothing there.</summary>
internal sealed class FixtureSet(Collider collider)
{
    private readonly List<Fixture> fixtures = [];
    private SolverBody? staticSolid;
    private Pose staticPose;
    private Body? body;
    private Matrix3x2? builtFor;

    public void MarkStale() => builtFor = null;

    /// <summary>Brings the library in line with the collider. The fixtures are made anew only when the shape has changed.</summary>
    public void Follow(SolverWorld world, Body? carrier)
    {
        if (!collider.IsLive || collider.IsTrigger)
        {
            Clear();
            return;
        }
        var toBody = Within(carrier?.Owner ?? collider.Owner);
        if (toBody != builtFor || carrier != body)
            Build(world, carrier, toBody);
        if (staticSolid is not null && Pose.Of(collider.Owner) is var pose && pose != staticPose)
            staticSolid.PlaceAt(staticPose = pose);
    }

    public void Clear()
    {
        builtFor = null;
        if (fixtures.Count == 0 && staticSolid is null)
            return;
        body?.ShapeChanged();
        foreach (var fixture in fixtures.Where(fixture => fixture.Body.World is not null))
            fixture.Body.Remove(fixture);
        fixtures.Clear();
        staticSolid?.World.Remove(staticSolid);
        (staticSolid, body) = (null, null);
    }

    private void Build(SolverWorld world, Body? carrier, Matrix3x2 toBody)
    {
        Clear();
        (body, builtFor, staticPose) = (carrier, toBody, Pose.Of(collider.Owner));
        var solid = carrier?.Solid
            ?? (staticSolid = world.CreateBody(staticPose.Position.ToSolver(), float.DegreesToRadians(staticPose.Rotation)));
        foreach (var shape in collider.MakeShapes(toBody))
        {
            var fixture = solid.CreateFixture(shape);
            fixture.Tag = collider;
            (fixture.Friction, fixture.Restitution) = collider.Material;
            fixtures.Add(fixture);
        }
        carrier?.ShapeChanged();
    }

    // Made of local placements alone, so that it stays the same to the bit while the body moves.
    private Matrix3x2 Within(SceneObject frame)
    {
        var matrix = Matrix3x2.Identity;
        for (var link = collider.Owner; link != frame; link = link.Parent!)
            matrix *= link.LocalMatrix;
        return matrix * Matrix3x2.CreateScale(frame.WorldScale);
    }
}

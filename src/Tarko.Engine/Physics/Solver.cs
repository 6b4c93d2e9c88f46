global using SolverBody = nkast.Aether.Physics2D.Dynamics.Body;
global using SolverVector = nkast.Aether.Physics2D.Common.Vector2;
global using SolverWorld = nkast.Aether.Physics2D.Dynamics.World;

namespace Tarko.Engine;

/// <summary>Converts to and from the physics library, which has its own vectors and counts in radians.</summary>
internal static class Solver
{
    public static SolverVector ToSolver(this Vector2 vector) => new(vector.X, vector.Y);

    public static Vector2 FromSolver(this SolverVector vector) => new(vector.X, vector.Y);

    /// <summary>Also makes the library look for contacts at once, where it would otherwise leave a step without them.</summary>
    public static void PlaceAt(this SolverBody body, Pose pose) =>
        body.SetTransform(pose.Position.ToSolver(), float.DegreesToRadians(pose.Rotation));
}

/// <summary>Where an object stands in the world, as far as physics cares.</summary>
internal readonly record struct Pose(Vector2 Position, float Rotation)
{
    public static Pose Of(SceneObject placed) => new(placed.Position.XY, placed.Rotation);
}

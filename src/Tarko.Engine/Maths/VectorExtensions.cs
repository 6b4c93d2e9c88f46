/*
 * Adds plane, depth, stepping and rotation helpers to vectors, with angles in degrees.
 */
namespace Tarko.Engine;

public static class VectorExtensions
{
    extension(Vector3 vector)
    {
        public Vector2 XY => new(vector.X, vector.Y);

        /// <summary>Steps straight toward the target without overshooting it.</summary>
        public Vector3 MovedToward(Vector3 target, float step)
        {
            var distance = Vector3.Distance(vector, target);
            // With a step of 0 or more, this test also avoids dividing by a zero distance. From 0
            // toward 10, a step of 4 gives 4, 8, then 10.
            return distance <= step ? target : vector + (target - vector) / distance * step;
        }
    }

    extension(Vector2 vector)
    {
        public Vector3 AtDepth(float z) => new(vector, z);

        /// <summary>Degrees counter-clockwise from +x.</summary>
        public float Angle => float.RadiansToDegrees(MathF.Atan2(vector.Y, vector.X));

        public Vector2 Rotated(float degrees) =>
            Vector2.Transform(vector, Matrix3x2.CreateRotation(float.DegreesToRadians(degrees)));
    }
}

namespace Tarko;

public static class SignedAngle
{
    private const float TooShort = 1e-15f;

    /// <summary>The angle in degrees from a to b, signed by the turn about n; 0 if either has no length.</summary>
    public static float SignedAngleBetween(Vector3 a, Vector3 b, Vector3 n)
    {
        var lengths = MathF.Sqrt(a.LengthSquared() * b.LengthSquared());
        var angle = lengths < TooShort ? 0 : float.RadiansToDegrees(MathF.Acos(Math.Clamp(Vector3.Dot(a, b) / lengths, -1, 1)));
        return Vector3.Dot(n, Vector3.Cross(a, b)) >= 0 ? angle : -angle;
    }
}

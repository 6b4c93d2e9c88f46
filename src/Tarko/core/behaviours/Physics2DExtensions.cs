namespace Tarko;

public enum ForceMode { Force = 0, Impulse = 1, VelocityChange = 2, Acceleration = 5 }

public static class Physics2DExtensions
{
    /// <summary>Pushes the body during the next physics step. The mode says in what terms the push is given.</summary>
    public static void addForce(this Body body, Vector2 force, ForceMode mode = ForceMode.Force) => body.AddForce(force * mode switch
    {
        ForceMode.Force => 1,
        ForceMode.Impulse => 1 / GameTime.Step,
        ForceMode.VelocityChange => body.Mass / GameTime.Step,
        ForceMode.Acceleration => body.Mass,
        _ => 0,
    });

    public static void addForce(this Body body, float x, float y, ForceMode mode = ForceMode.Force) =>
        body.addForce(new Vector2(x, y), mode);
}

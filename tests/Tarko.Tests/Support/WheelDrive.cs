namespace Tarko.Tests;

/// <summary>Turns its body as the hero turns his wheel.</summary>
public sealed class WheelDrive : Component
{
    public float DegreesPerSecond { get; set; } = -130;

    protected override void OnFrame() => Get<Body>().AngularVelocity = DegreesPerSecond;
}

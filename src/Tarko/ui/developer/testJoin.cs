namespace Tarko;

/// <summary>Drives the hinge of its object like a mill, and turns it the other way whenever it hears its event.</summary>
public sealed class testJoin : EventComponent
{
    /// <summary>Degrees per second, counter-clockwise. The torque is the hinge's own.</summary>
    public float speed = 50;

    [Hears]
    public string event_name = "revert_mill";

    private Hinge hinge => Get<Hinge>();

    protected override void OnCreate() => Listen(event_name, Reverse);

    protected override void OnStart() => hinge.MotorSpeed = speed;

    private void Reverse(object? sender) => hinge.MotorSpeed = -hinge.MotorSpeed;
}

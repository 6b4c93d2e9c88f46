using nkast.Aether.Physics2D.Dynamics.Joints;

namespace Tarko.Engine;

/// <summary>
/// Pins the body of its object to another body, or to the world, at the place where the two stand when it is first switched on.
/// Hinged bodies neither collide nor trigger each other.
/// </summary>
public sealed class Hinge : Component
{
    private RevoluteJoint? joint;
    private SolverBody? worldPin;
    private Rest? rest;

    /// <summary>Left out, the body is pinned to the world.</summary>
    public Body? ConnectedBody { get; init; }

    /// <summary>The pivot, in the object's own space.</summary>
    public Vector2 Anchor { get; init; }

    /// <summary>The least and the greatest angle from the starting one, in degrees. Left out, it turns freely.</summary>
    public Vector2? Limits { get; init; }

    /// <summary>Degrees per second, counter-clockwise.</summary>
    public float MotorSpeed { get; set; }

    /// <summary>0 switches the motor off.</summary>
    public float MaxMotorTorque { get; set; }

    protected internal override void OnLoaded()
    {
        if (Get<Body>() == ConnectedBody)
            throw new ContentException("a body cannot be hinged to itself", nameof(ConnectedBody));
    }

    protected override void OnCreate() => App.Physics.Add(this);

    protected override void OnDestroy() => App.Physics.Remove(this);

    /// <summary>Lets go of a body that is being removed. A part under it freezes, or a wheel would roll away.</summary>
    internal void Release(Body removed)
    {
        if (removed != ConnectedBody && removed.Owner != Owner)
            return;
        Disconnect();
        if ((removed == ConnectedBody ? Owner.Find<Body>() : ConnectedBody) is { } part && part.Owner.IsWithin(removed.Owner))
            part.IsKinematic = true;
    }

    internal void Follow(SolverWorld world)
    {
        if (!IsLive || ConnectedBody is { IsLive: false } || Owner.Find<Body>() is not { IsLive: true } body)
        {
            Disconnect();
            return;
        }
        joint ??= Connect(world, body);
        joint.MotorEnabled = MaxMotorTorque > 0;
        joint.MaxMotorTorque = MaxMotorTorque;
        joint.MotorSpeed = float.DegreesToRadians(MotorSpeed);
    }

    internal void Disconnect()
    {
        joint?.BodyB.World.Remove(joint);
        worldPin?.World.Remove(worldPin);
        (joint, worldPin) = (null, null);
    }

    private RevoluteJoint Connect(SolverWorld world, Body body)
    {
        var other = ConnectedBody?.Solid ?? (worldPin = world.CreateBody());
        var pivot = Owner.ToWorld(Anchor).ToSolver();
        rest ??= new Rest(other.GetLocalPoint(pivot), body.Solid.GetLocalPoint(pivot), body.Solid.Rotation - other.Rotation);
        var made = new RevoluteJoint(other, body.Solid, rest.OtherAnchor, rest.OwnAnchor) { ReferenceAngle = rest.Angle };
        if (Limits is { } limits)
        {
            made.SetLimits(float.DegreesToRadians(limits.X), float.DegreesToRadians(limits.Y));
            made.LimitEnabled = true;
        }
        world.Add(made);
        return made;
    }

    /// <summary>Measured once: measured at every switching on, the solver's small errors would add up.</summary>
    private sealed record Rest(SolverVector OtherAnchor, SolverVector OwnAnchor, float Angle);
}

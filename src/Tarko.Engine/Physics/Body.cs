using nkast.Aether.Physics2D.Dynamics;

namespace Tarko.Engine;

/// <summary>
/// Makes its object move by physics, shaped by the colliders on it and under it. Moving the object by hand moves the body,
/// and the bodies under it, with their velocities kept.
/// </summary>
public sealed class Body : Component
{
    private Vector2 force;
    private Pose? placedAt;
    private bool isMassStale = true;
    private bool hasStepped;

    /// <summary>A kinematic body keeps its velocity whatever pushes it. Turning kinematic stops it.</summary>
    public bool IsKinematic
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            Solid.BodyType = value ? BodyType.Kinematic : BodyType.Dynamic;
            (placedAt, isMassStale) = (null, true);
            if (value)
                Stop();
        }
    }

    /// <summary>Units per second.</summary>
    public Vector2 Velocity
    {
        get => Solid.LinearVelocity.FromSolver();
        set => Solid.LinearVelocity = value.ToSolver();
    }

    /// <summary>Degrees per second, counter-clockwise.</summary>
    public float AngularVelocity
    {
        get => float.RadiansToDegrees(Solid.AngularVelocity);
        set => Solid.AngularVelocity = FreezeRotation ? 0 : float.DegreesToRadians(value);
    }

    public float Mass
    {
        get;
        set => (field, isMassStale) = (value > 0 ? value : throw new ContentException("a mass must be above 0"), true);
    } = 1;

    /// <summary>How hard the body is to spin. Left out, it follows from the mass and the solid colliders.</summary>
    public float? Inertia { get; set => (field, isMassStale) = (value, true); }

    public bool FreezeRotation { get => Solid.FixedRotation; set => (Solid.FixedRotation, isMassStale) = (value, true); }

    public float GravityScale { get; set; } = 1;

    public float LinearDamping { get => Solid.LinearDamping; set => Solid.LinearDamping = value; }

    public float AngularDamping { get => Solid.AngularDamping; set => Solid.AngularDamping = value; }

    internal SolverBody Solid { get; } = new() { BodyType = BodyType.Dynamic, SleepingAllowed = false };

    /// <summary>About how fast the step that has begun will move it.</summary>
    internal float ComingSpeed { get; private set; }

    /// <summary>Pushes at the centre of mass throughout the next physics step.</summary>
    public void AddForce(Vector2 added) => force += added;

    public void Stop() => (Velocity, AngularVelocity, force) = (Vector2.Zero, 0, Vector2.Zero);

    protected override void OnCreate() => App.Physics.Add(this);

    protected override void OnDestroy() => App.Physics.Remove(this);

    /// <summary>The body that the object moves with: its own, or the nearest above it.</summary>
    internal static Body? Carrying(SceneObject? carried)
    {
        for (; carried is not null; carried = carried.Parent)
        {
            if (carried.Find<Body>() is { IsDestroyed: false } body)
                return body;
        }
        return null;
    }

    internal bool IsHingedTo(Body other)
    {
        for (var edge = Solid.JointList; edge is not null; edge = edge.Next)
        {
            if (edge.Other == other.Solid)
                return true;
        }
        return false;
    }

    internal void ShapeChanged() => isMassStale = true;

    /// <summary>Switches the library's body on or off, and takes it to wherever its object has been moved.</summary>
    internal void FollowObject(SolverWorld world)
    {
        if (Solid.World is null)
            world.Add(Solid);
        Solid.Enabled = IsLive;
        Pose? wanted = IsLive ? Pose.Of(Owner) : null;
        if (wanted is { } pose && pose != placedAt)
            Solid.PlaceAt(pose);
        placedAt = wanted;
    }

    internal void BeginStep()
    {
        hasStepped = IsLive;
        ComingSpeed = (Velocity + force / Mass * GameTime.Step).Length();
        if (IsLive && !IsKinematic)
        {
            if (isMassStale)
                RestoreMass();
            Solid.ApplyForce((force + PhysicsWorld.Gravity * GravityScale * Mass).ToSolver(), Solid.WorldCenter);
        }
        force = Vector2.Zero;
    }

    /// <summary>Moves the object to where the step has left the body, after the bodies above it have moved theirs.</summary>
    internal void LeadObject()
    {
        if (!hasStepped)
            return;
        hasStepped = false;
        Carrying(Owner.Parent)?.LeadObject();

        // With no motion of its own it rides along with its parent, like a button mounted on a lift.
        if (IsKinematic && Velocity == Vector2.Zero && AngularVelocity == 0 && Solid.JointList is null)
            return;
        Owner.MoveTo(Solid.Position.FromSolver());
        Owner.Rotation = float.RadiansToDegrees(Solid.Rotation);
        placedAt = Pose.Of(Owner);
    }

    // The library works mass and inertia out from the shapes whenever they or the body's type change.
    private void RestoreMass()
    {
        isMassStale = false;
        Solid.ResetMassData();
        var inertiaPerMass = Solid.Inertia / Solid.Mass;
        Solid.Mass = Mass;
        Solid.Inertia = Inertia is { } given ? given + Mass * Solid.LocalCenter.LengthSquared() : inertiaPerMass * Mass;
    }
}

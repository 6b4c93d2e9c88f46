namespace Tarko;

// What stands on the platform, and how it is kept there.
public partial class LevelMovablePlatform
{
    // Units per second up or down, against the platform. Anything faster is jumping, falling or floating past.
    private const float RestingSpeed = 0.5f;

    /// <summary>Whether it keeps a list of its riders.</summary>
    public bool isDetectObjects = true;

    private readonly List<Collider> collidersOnPlatform = [];
    private readonly List<Body> restingBodies = [];

    /// <summary>Whether one of the riding colliders is a child of the object.</summary>
    public bool GetObjectOnPlatform(SceneObject holder)
    {
        foreach (var rider in collidersOnPlatform)
        {
            if (rider.Owner.Parent == holder)
                return true;
        }
        return false;
    }

    protected virtual void onTriggerEnter2D(Collider other)
    {
        if (!other.IsTrigger && !collidersOnPlatform.Contains(other))
            collidersOnPlatform.Add(other);
    }

    protected virtual void onTriggerExit2D(Collider other) => collidersOnPlatform.Remove(other);

    private void WatchRiders()
    {
        var colliderExtension = Get<ColliderExtension>();
        colliderExtension.onColliderEnter_evnt += onTriggerEnter2D;
        colliderExtension.onColliderExit_evnt += onTriggerExit2D;
    }

    /// <summary>Halts the platform, and the hero on it, so that a change of course does not throw him off.</summary>
    private void CalmRiders()
    {
        Drive(Vector2.Zero);
        foreach (var rider in collidersOnPlatform)
        {
            if (rider is { Name: "idle" or "main", Body: { } body })
                body.Velocity = Vector2.Zero;
        }
    }

    // Gravity and friction alone are too slow: a lift would drop away under its load, and a ball would roll off the back.
    private void PushRestingRiders(Vector2 change)
    {
        foreach (var body in FindRestingBodies())
            body.Velocity += change;
    }

    private void ShiftRestingRiders(Vector2 shift)
    {
        var bodies = FindRestingBodies();
        foreach (var body in bodies)
        {
            // A part, such as the hero's wheel, moves with its whole.
            if (!(body.Owner.Parent?.FindInParents<Body>() is { } whole && bodies.Contains(whole)))
                body.Owner.MoveTo(body.Owner.Position.XY + shift);
        }
    }

    private List<Body> FindRestingBodies()
    {
        restingBodies.Clear();
        foreach (var rider in collidersOnPlatform)
        {
            if (rider is { IsLive: true, Body: { IsKinematic: false } body } && IsResting(body) && !restingBodies.Contains(body))
                restingBodies.Add(body);
        }
        return restingBodies;
    }

    private bool IsResting(Body body) => IsOverDeck(body.Owner) && MathF.Abs(body.Velocity.Y - ChangeSpeed.Y) < RestingSpeed;

    private bool IsOverDeck(SceneObject rider)
    {
        var deck = Get<Collider>().Bounds;
        return rider.Position.X > deck.Min.X && rider.Position.X < deck.Max.X;
    }
}

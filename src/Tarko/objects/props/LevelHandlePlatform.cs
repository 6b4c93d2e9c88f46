namespace Tarko;

/// <summary>A dragged platform. It chases the finger with a velocity, so it carries and pushes, and stops at blockers.</summary>
public sealed class LevelHandlePlatform : LevelObject
{
    private const string BlockerName = "handle_trigger";

    /// <summary>Units per second, shared between the two axes.</summary>
    private const float Speed = 5;

    /// <summary>More than a frame's travel, or it would jitter round the finger.</summary>
    private const float RestsWithin = 0.1f;

    public bool isMovableX = true;
    public bool isMovableY = true;

    /// <summary>When false, it drops once it is let go.</summary>
    public bool isKinematicAlways = true;

    /// <summary>From the platform to the finger, when it was grabbed.</summary>
    private Vector2 dimensions;

    /// <summary>For each axis, the side on which a blocker touches it: 1, -1 or 0.</summary>
    private Vector2 currentTrigger;

    public bool isHoldNow { get; private set; }

    private TouchItem touchZone => field ??= Get<TouchItem>("touch_zone");

    private ColliderExtension trigger => field ??= Get<ColliderExtension>("colliders/trigger");

    private Body Body => field ??= Get<Body>();

    public override void configurate()
    {
        base.configurate();
        touchZone.Down += hold;
        trigger.onColliderEnter_evnt += onTriggerEnter;
        trigger.onColliderExit_evnt += onTriggerExit;
    }

    protected override void OnFrame()
    {
        if (!isHoldNow)
            return;
        var way = App.Input.Pointer - dimensions - Owner.Position.XY;
        Body.Velocity = VelocityAlong(new Vector2(isMovableX ? way.X : 0, isMovableY ? way.Y : 0));
        if (App.Input.PointerWentUp)
            unhold();
    }

    private void hold()
    {
        isHoldNow = IsKinematic = true;
        dimensions = App.Input.Pointer - Owner.Position.XY;
    }

    private void unhold() => (isHoldNow, IsKinematic) = (false, isKinematicAlways);

    private Vector2 VelocityAlong(Vector2 way)
    {
        if (way.Length() <= RestsWithin)
            return Vector2.Zero;
        var (dx, dy) = (Math.Abs(way.X), Math.Abs(way.Y));
        var sideways = dx > dy ? 1 - dy / dx : dx / dy;
        return Speed * new Vector2(sideways * Heading(way.X, currentTrigger.X), (1 - sideways) * Heading(way.Y, currentTrigger.Y));

        static int Heading(float way, float blockedSide) => Math.Sign(way) == blockedSide ? 0 : Math.Sign(way);
    }

    private void onTriggerEnter(Collider other)
    {
        if (other.Grandparent?.Name != BlockerName)
            return;
        var side = other.Owner.Position - Owner.Position;
        currentTrigger = new Vector2(Math.Sign(side.X), Math.Sign(side.Y));
    }

    private void onTriggerExit(Collider other)
    {
        if (other.Grandparent?.Name == BlockerName)
            currentTrigger = Vector2.Zero;
    }
}

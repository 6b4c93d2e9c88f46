namespace Tarko;

/// <summary>A dragon's fireball. It flies straight at what it was aimed at; the mirror turns it back, and it burns the hero.</summary>
[Hears(LevelDragonBoss.AttackedEvent)]
public sealed class LevelDragonsFireball : LevelObject
{
    private const float ArmSeconds = 0.5f;
    private const string SafeMarker = "fireballs: off";
    private static readonly Rect Field = new(1.8f, -2, 13, 10);

    /// <summary>Units a second, shared between the two axes.</summary>
    public float speed = 3;

    private ColliderExtension? trigger;
    private bool isBurnt;

    public Vector3 targetPoint { get; private set; }

    public bool isMain { get; private set; }

    private Body Body => field ??= Get<Body>();

    public override void configurate()
    {
        base.configurate();
        Listen(LevelDragonBoss.AttackedEvent, destroyByDragon);
        Invoke(enableTrigger, ArmSeconds);
    }

    public override void removeEventsFromNotificationCenter()
    {
        base.removeEventsFromNotificationCenter();
        trigger?.onColliderEnter_evnt -= onTriggerEnter;
    }

    /// <summary>Sets off toward the target, so that |dx| + |dy| of its heading is 1.</summary>
    public void go(Vector3 target, bool main)
    {
        (targetPoint, isMain) = (target, main);
        var (from, to) = (Owner.Position.XY, target.XY);
        Vector2 heading;
        if (from.X == to.X)
            heading = new Vector2(0, from.Y > to.Y ? -1 : 1);
        else if (from.Y == to.Y)
            heading = new Vector2(from.X > to.X ? -1 : 1, 0);
        else
        {
            var (across, up) = (MathF.Abs(from.X - to.X), MathF.Abs(from.Y - to.Y));
            var share = across / (up + across);
            heading = new Vector2(from.X > to.X ? -share : share, from.Y > to.Y ? share - 1 : 1 - share);
        }
        Fly(speed * heading);
    }

    public void enableTrigger()
    {
        trigger = FirstCollider.Get<ColliderExtension>();
        trigger.onColliderEnter_evnt += onTriggerEnter;
    }

    public void onTriggerEnter(Collider other)
    {
        // Gone at the end of the frame, it would still spend a second hit box that it touches in the same step.
        if (isBurnt)
            return;
        if (other.Grandparent?.Name == "mirror")
        {
            PlaySound("Fireball_Mirror");
            Fly(isMain ? new Vector2(speed, 0) : new Vector2(-Body.Velocity.X, -speed));
        }
        if (other.Grandparent is { Name: "Dragon" } dragon)
        {
            dragon.Get<LevelDragonBoss>().attacked();
            PlaySound("Dragon_Hurt");
            other.Owner.Destroy();
        }
        if (other.Hero is { isFailed: false } hero && App.Scenes.Find(SafeMarker) is null)
        {
            hero.fire();
            Owner.Destroy();
        }
    }

    protected override void OnFrame()
    {
        var place = Owner.Position;
        if (place.X < Field.Min.X || place.X > Field.Max.X || place.Y < Field.Min.Y || place.Y > Field.Max.Y)
            burnAway();
    }

    public void destroyByDragon(object? sender) => burnAway();

    /// <summary>Its flame trails behind it, whichever way it goes.</summary>
    private void Fly(Vector2 velocity)
    {
        Body.Velocity = velocity;
        Child("graphics").LocalRotation = velocity.Angle;
    }

    /// <summary>Leaves its last flare behind in the scene, and goes.</summary>
    private void burnAway()
    {
        if (isBurnt)
            return;
        isBurnt = true;
        StopListening(LevelDragonBoss.AttackedEvent, destroyByDragon);
        var flare = Child("graphics_2");
        flare.SetActive(true);
        var burn = flare.Get<SkeletonAnimation>();
        burn.SetState("burn_away", loop: false, forced: true);
        flare.SetParent(Owner.Parent);
        Owner.Destroy();
    }
}

/*
 * Steers a walker by the velocity of its circle. A call to go stores the tapped point, plants the
 * flag and picks a direction; OnFrame then drives the circle until the ant is near enough. The
 * state that decides is targetPoint: while it is zero, each frame sets the horizontal speed to
 * zero. Arrival and the end of the custom animation both lead to idle, which takes the flag away.
 * LevelAntArea calls go, and follows onActiveChanged to switch its touch collider.
 */
namespace Tarko;

/// <summary>A helper that walks to wherever the player plants its flag, by a tap on its <see cref="LevelAntArea"/>.</summary>
public sealed class LevelAnt : LevelObject
{
    public const int EVENT_TO_SHOW_CUSTOM_ANIM = 0;
    public const int EVENT_TO_ACTIVE = 1;
    public const int EVENT_TO_NOT_ACTIVE = 2;

    private const int WalkingRight = -1;
    private const int WalkingLeft = 1;
    private const float ArrivedWithin = 0.1f;
    private const float HeightAboveGround = 0.4f;
    private const float CheerAfterSeconds = 0.7f;

    /// <summary>Whether it can be steered.</summary>
    public bool isActive = true;

    /// <summary>Units per second.</summary>
    public float speed = 100;

    /// <summary>It starts facing left.</summary>
    public bool isReversed;

    public string customAnimName = "";

    /// <summary>With any text here, it cheers during its special animation.</summary>
    public string customAnimSound = "";

    /// <summary>Zero while it has nowhere to go.</summary>
    private Vector3 targetPoint;

    private int forceMode = WalkingRight;
    private int stopModificator = 1;
    private SceneObject? flag;

    public event Action<LevelAnt>? onActiveChanged;

    private SkeletonAnimation graphix => field ??= Get<SkeletonAnimation>("graphics");

    private Body circle => field ??= Get<Body>("circle");

    public override void configurate()
    {
        base.configurate();
        if (isReversed)
            (graphix.FlipX, forceMode) = (true, WalkingLeft);
        idle();
    }

    public override void addEventsToNotificationCenter()
    {
        ListenToSlot(EVENT_TO_SHOW_CUSTOM_ANIM, toShowCustomAnim);
        ListenToSlot(EVENT_TO_ACTIVE, toActive);
        ListenToSlot(EVENT_TO_NOT_ACTIVE, toNonActive);
    }

    public void go(Vector2 screenPoint)
    {
        // Comes first because addFlag and the choice of direction both read it.
        targetPoint = Camera.Main.ToWorld(screenPoint).AtDepth(Owner.Position.Z);
        addFlag();
        if (targetPoint.X > Owner.Position.X)
            goRight();
        else
            goLeft();
    }

    protected override void OnFrame()
    {
        checkTargetPoint();
        updateJointVelocity();
    }

    private void idle()
    {
        RemoveFlag();
        stopModificator = 0;
        graphix.SetState("statics", loop: true, forced: true);
    }

    private void addFlag()
    {
        // A tap during a walk moves the goal, so the earlier flag goes before the new one is
        // planted.
        RemoveFlag();
        flag = Template.Load("prefabs/level/ant_flag").Instantiate(App.Scenes.Find("level_container"));
        // Takes X from the tap but the height from the ant, so it makes no difference how high the
        // player tapped.
        flag.Position = new Vector3(targetPoint.X, Owner.Position.Y - HeightAboveGround, Owner.Position.Z - 1);
        PlaySound("Ant_SettingFlag");
    }

    private void RemoveFlag()
    {
        flag?.Destroy();
        flag = null;
    }

    private void goRight() => Walk(WalkingRight);

    private void goLeft() => Walk(WalkingLeft);

    private void Walk(int mode)
    {
        (forceMode, graphix.FlipX) = (mode, mode == WalkingLeft);
        graphix.SetState("go", loop: true, forced: true);
    }

    private void checkTargetPoint()
    {
        stopModificator = targetPoint == Vector3.Zero ? 0 : 1;
        // Only X is compared, so for a target at 5 the ant has arrived anywhere from 4.9 to 5.1.
        if (stopModificator == 0 || Math.Abs(targetPoint.X - Owner.Position.X) > ArrivedWithin)
            return;
        // This runs before updateJointVelocity, so the zero that idle puts in stopModificator
        // halts the ant in the same frame. Clearing the target then keeps it at rest in later
        // ones.
        idle();
        targetPoint = Vector3.Zero;
    }

    /// <summary>
    /// The minus turns the mode into a direction: at speed 100, WalkingRight gives -100 * -1 * 1 =
    /// 100. Vertical speed is left to the physics.
    /// </summary>
    private void updateJointVelocity() => circle.Velocity = circle.Velocity with { X = -speed * forceMode * stopModificator };

    private void toShowCustomAnim(object? sender)
    {
        graphix.End -= idle;
        graphix.Loop = false;
        graphix.Animation = customAnimName;
        graphix.OnceEnd(idle);
        if (customAnimSound != "")
            DelayPlaySound("ant_joyful", CheerAfterSeconds);
    }

    private void toActive(object? sender) => SetSteerable(true);

    private void toNonActive(object? sender) => SetSteerable(false);

    private void SetSteerable(bool steerable)
    {
        // The ant itself does not test this: go obeys regardless and a walk under way continues,
        // so whoever hears the event must hold back the taps.
        isActive = steerable;
        onActiveChanged?.Invoke(this);
    }
}

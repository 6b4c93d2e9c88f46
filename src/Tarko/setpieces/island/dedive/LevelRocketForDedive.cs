namespace Tarko;

/// <summary>
/// The rocket that follows each of Dedive's waves. On its event a shadow pulses on its column; it drops, lands, flames and
/// flies straight up, into the boss if he hangs over it, else into the sky. Its send slot says that it has gone.
/// </summary>
public sealed class LevelRocketForDedive : LevelObject
{
    public const int EVENT_TO_ACTIVATE = 0;
    public const int EVENT_ON_CRASHED = 0;

    /// <summary>What the rocket's send slot posts in the arena.</summary>
    public const string CrashedEvent = "destroy_rocket";

    /// <summary>Seconds from the event.</summary>
    public float timeBeforeShadow = 1;

    /// <summary>Seconds from the event.</summary>
    public float timeBeforeFalling = 2;

    /// <summary>Units a second, up, after the flame.</summary>
    public float speedMovingUp = 7;

    public ColliderExtension trigger { get; private set; } = null!;

    public SkeletonAnimation graphix { get; private set; } = null!;

    public Sprite shadow => Shadow.Sprite;

    private LandingShadow Shadow { get; set; } = null!;

    public SceneObject boss { get; private set; } = null!;

    /// <summary>It has been used up.</summary>
    public bool isCrashed { get; private set; }

    /// <summary>It has landed: from now on the boss and the sky count.</summary>
    public bool isLanding { get; private set; }

    /// <summary>It ended in the boss.</summary>
    public bool toBoss { get; private set; }

    // Set at the first touch that ends it: a boss and the sky met in one step would otherwise both be told of it.
    private bool isSpent;

    private Body Body => field ??= Get<Body>();

    public override void configurate()
    {
        base.configurate();
        boss = App.Scenes.Get("boss_dedive");
        trigger = Get<ColliderExtension>("colliders/trigger");
        trigger.onColliderEnter_evnt += onTriggerEnter;
        graphix = Get<SkeletonAnimation>("graphics");
        Shadow = new LandingShadow(this, Sibling<Sprite>("shadow"));
        Shadow.Hide();
    }

    public override void addEventsToNotificationCenter()
    {
        base.addEventsToNotificationCenter();
        ListenToSlot(EVENT_TO_ACTIVATE, onActivate);
    }

    public override void removeEventsFromNotificationCenter()
    {
        base.removeEventsFromNotificationCenter();
        trigger?.onColliderEnter_evnt -= onTriggerEnter;
    }

    public void onActivate(object? sender = null)
    {
        StopListeningToSlot(EVENT_TO_ACTIVATE, onActivate);
        Invoke(showShadow, timeBeforeShadow);
        Invoke(fall, timeBeforeFalling);
    }

    public void onTriggerEnter(Collider other)
    {
        if (isSpent)
            return;
        if (isLanding && other.Grandparent?.Name == "boss_dedive")
        {
            crashAtBoss();
            boss.Get<LevelDediveBoss>().RocketHittingBoss();
        }
        else if (isLanding && other.Owner.Name == "sky")
            crashInSky();
        else if (!isLanding && other.IsGround)
            land();
    }

    private void showShadow()
    {
        PlaySound("Shadow_Show");
        Shadow.Show();
    }

    private void fall()
    {
        PlaySound("Rocket_Fall_Down");
        IsKinematic = false;
        Shadow.FadeOut();
    }

    private void land()
    {
        IsKinematic = true;
        Shadow.Hide();
        isLanding = true;
        PlaySound("Stop_Rocket_Fall_Down");
        graphix.SetState("flame", loop: false);
        graphix.OnceComplete(launch);
    }

    private void launch()
    {
        graphix.SetState("fly", loop: true);
        PlaySound("Rocket_Launch");
        Body.Velocity = new Vector2(0, speedMovingUp);
    }

    private void crashInSky()
    {
        isSpent = true;
        toBoss = false;
        isCrashed = true;
        PostSlot(EVENT_ON_CRASHED);
        Whole.Destroy();
    }

    private void crashAtBoss()
    {
        isSpent = true;
        IsKinematic = true;
        Shadow.Hide();
        Owner.FindChild("colliders/physics")?.Destroy();
        trigger.onColliderEnter_evnt -= onTriggerEnter;
        Body.Velocity = Vector2.Zero;
        graphix.SetState("bang", loop: false);
        graphix.OnceComplete(onBanged);
    }

    private void onBanged()
    {
        if (isCrashed)
            return;
        (isCrashed, toBoss) = (true, true);
        PostSlot(EVENT_ON_CRASHED);
        Whole.Destroy();
    }

    /// <summary>The object that holds the rocket and its shadow.</summary>
    private SceneObject Whole => Owner.Parent ?? Owner;
}

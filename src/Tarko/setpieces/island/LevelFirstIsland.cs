namespace Tarko;

/// <summary>
/// The island's welcome. A frog sleeps by the way; once the plate by the exit is down, the hero who walks into the zone
/// "Trigger" wakes it, and a volley of spears lands in the sand. When he gets away through the exit, the frog weeps.
/// </summary>
public sealed class LevelFirstIsland : LevelObject
{
    public const string ButtonName = "Button Door Next To Exit";
    public const string Volley = "fly";

    private const float MeltSeconds = 3;
    private const float SpearsLandSeconds = 0.8f;

    private LevelTrigger trigger = null!;
    private LevelFrog frog = null!;
    private SkeletonAnimation arrows = null!;
    private TarkoController tarko = null!;

    /// <summary>The frog has begun to weep.</summary>
    public bool showCry { get; private set; }

    public override void configurate()
    {
        base.configurate();
        trigger = App.Scenes.Get("Trigger").Get<LevelTrigger>();
        frog = App.Scenes.Get("frog").Get<LevelFrog>();
        arrows = App.Scenes.Get("arrows").Get<SkeletonAnimation>("graphics");
        tarko = App.Scenes.Get("tarko").Get<TarkoController>();
        trigger.onColliderEnter_evnt += onEnterTrigger;
        DelayPlaySound("Ice_Melts", MeltSeconds);
    }

    public override void removeEventsFromNotificationCenter()
    {
        base.removeEventsFromNotificationCenter();
        trigger?.onColliderEnter_evnt -= onEnterTrigger;
    }

    protected override void OnFrame()
    {
        if (showCry || !tarko.isTarkoInExit)
            return;
        showCry = true;
        frog.Crying();
    }

    // The hero's own body, not his sensor, and only once the plate is down; every such entry wakes the frog again.
    private void onEnterTrigger(Collider other)
    {
        if (other.Name != "tarko" || !App.Scenes.Get(ButtonName).Get<LevelPhysicsButton>().isPressed)
            return;
        frog.AfterSleepToGo();
        arrows.SetState(Volley, arrows.Loop, forced: true);
        DelayPlaySound("Spear_Impact", SpearsLandSeconds);
    }
}

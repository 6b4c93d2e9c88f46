namespace Tarko;

/// <summary>
/// A pirate mole in one of two set-ups, each a level of its own. On the beach he greets the hero, waits for his shovel,
/// digs in two stages and, with his chest up, stamps on a button. On his boat he sails in from the right and comes ashore
/// at the level's landing. Each set-up looks only for its own parts, so a level holds the one or the other.
/// </summary>
[Hears(ShovelFallsEvent, SecondDigEvent)]
[Posts(OnButtonEvent)]
public sealed class LevelPirate : LevelObject
{
    public enum TypePirate { pirate_level, pirate_on_boat }

    public const string ShovelFallsEvent = "falling_shovel";
    public const string SecondDigEvent = "digging_hole2";
    public const string OnButtonEvent = "pirateOnButton";

    /// <summary>The shovel that the level drops to him; he takes it into his own hands.</summary>
    public const string ShovelName = "wendle_shovel";

    private const string GreetingTriggerName = "Trigger";
    private const string LandingTriggerName = "end_trigger";

    /// <summary>From the second order to dig to the first stroke: he looks down first.</summary>
    private const float SecondDigSeconds = 0.3f;

    /// <summary>Units per second, to the left, until it lands.</summary>
    private static readonly Vector2 SailingVelocity = new(-0.8f, 0);

    /// <summary>The hull's half-length: its bow is this far left of the origin.</summary>
    private const float BowUnits = 1.4f;

    /// <summary>How far ahead of the bow it feels for something that will not give way, a little more than a frame's sail.</summary>
    private const float BowFeelerUnits = 0.05f;

    /// <summary>
    /// Heights above the keel at which the bow feels: the hull's middle and its upper strake, clear of a beach or sea bed
    /// that it scrapes along.
    /// </summary>
    private static readonly float[] BowFeelerHeights = [0.4f, 0.65f];

    public TypePirate Type;

    private bool hearsCues;

    public SkeletonAnimation graphix => field ??= Get<SkeletonAnimation>("graphics");

    /// <summary>The speech bubble; the boat has none.</summary>
    public SkeletonAnimation? babl { get; private set; }

    /// <summary>The heap in his way, dug away in the first stage.</summary>
    public SceneObject? collider1 { get; private set; }

    /// <summary>He himself, in the way until the second stage.</summary>
    public SceneObject? collider2 { get; private set; }

    public bool isShowel { get; private set; }

    /// <summary>The greeting zone on the beach, or the landing for the boat.</summary>
    public LevelTrigger? trigger { get; private set; }

    public bool isMoving { get; private set; } = true;

    public override void configurate()
    {
        if (Type == TypePirate.pirate_level)
        {
            collider1 = Owner.FindChild("colliders/collider1");
            collider2 = Owner.FindChild("colliders/collider2");
            babl = Owner.FindChild("babl")?.Find<SkeletonAnimation>();
            trigger = FindTrigger(GreetingTriggerName);
            trigger?.onColliderEnter_evnt += greet;
            AttachCues();
        }
        else
        {
            trigger = FindTrigger(LandingTriggerName);
            trigger?.onColliderEnter_evnt += land;
            isMoving = true;
        }
        base.configurate();
    }

    public override void addEventsToNotificationCenter()
    {
        if (Type != TypePirate.pirate_level)
            return;
        Listen(ShovelFallsEvent, shovelFalls);
        Listen(SecondDigEvent, digSecondHole);
    }

    public override void removeEventsFromNotificationCenter()
    {
        base.removeEventsFromNotificationCenter();
        trigger?.onColliderEnter_evnt -= greet;
        trigger?.onColliderEnter_evnt -= land;
        graphix.Event -= onCue;
    }

    protected override void OnFrame()
    {
        if (Type == TypePirate.pirate_on_boat && isMoving && Owner.Find<Body>() is { } body)
            body.Velocity = IsHeldAtTheBow() ? Vector2.Zero : SailingVelocity;
    }

    // A kinematic hull would sail straight through a closed boom, a lowered lift or a rock: it lies against such a thing and
    // sails on once it is out of the way. What can be pushed, the hero among it, it still pushes ahead of it.
    private bool IsHeldAtTheBow()
    {
        var bow = Owner.Position.X - BowUnits;
        foreach (var height in BowFeelerHeights)
        {
            var from = new Vector2(bow + BowFeelerUnits, Owner.Position.Y + height);
            foreach (var hit in App.Physics.Raycast(from, -Vector2.UnitX, 2 * BowFeelerUnits))
            {
                if (!hit.Collider.IsTrigger && !hit.Collider.Owner.IsWithin(Owner) && hit.Collider.Body is not { IsKinematic: false })
                    return true;
            }
        }
        return false;
    }

    // The zone is his own child, or elsewhere in the level.
    private LevelTrigger? FindTrigger(string name) =>
        (Owner.FindChild(name) ?? App.Scenes.Find(name))?.Find<LevelTrigger>();

    private void greet(Collider other)
    {
        if (isShowel || other.Owner.Parent?.Name != "tarko")
            return;
        PlaySound("pirate_hi");
        trigger!.onColliderEnter_evnt -= greet;
        babl?.Owner.SetActive(true);
    }

    private void shovelFalls(object? sender)
    {
        // A shovel comes to him once; a second would have him dig a heap that is gone.
        StopListening(ShovelFallsEvent, shovelFalls);
        App.Scenes.Find(ShovelName)?.Destroy();
        isShowel = true;
        Play("pirate_1_digs_a_hole", loop: false);
        graphix.OnceComplete(firstHoleDug);
    }

    private void firstHoleDug()
    {
        Play("pirate_1_statics2", loop: true);
        collider1?.Destroy();
    }

    private void digSecondHole(object? sender)
    {
        StopListening(SecondDigEvent, digSecondHole);
        collider2?.Destroy();
        Invoke(startSecondHole, SecondDigSeconds);
    }

    private void startSecondHole()
    {
        Play("pirate_1_digs_a_hole2", loop: false);
        graphix.OnceComplete(() => Play("pirate_final_statics", loop: true));
    }

    private void land(Collider other)
    {
        if (other.Grandparent?.Name != Owner.Name)
            return;
        trigger!.onColliderEnter_evnt -= land;
        isMoving = false;

        // Ashore it stays ashore: a kinematic hull would keep its speed and sail on through the beach.
        IsKinematic = true;
        hearsCues = true;
        Play("pirate_boat_ashore", loop: false);
        PlaySound("pirate_boat");
        PlaySound("pirate_hi");
        graphix.OnceComplete(() => Play("pirate_boat_final_statics", loop: true));
    }

    private void AttachCues()
    {
        hearsCues = true;
        graphix.Event += onCue;
    }

    // A set-state drops the skeleton's callbacks, so the cues are heard afresh after every change.
    private void Play(string animation, bool loop)
    {
        graphix.SetState(animation, loop);
        if (hearsCues)
            graphix.Event += onCue;
    }

    private void onCue(RigEvent cue)
    {
        switch (cue.Name)
        {
            case "on_btn":
                hearsCues = false;
                graphix.Event -= onCue;
                Post(OnButtonEvent);
                PlaySound("ButtonGround_On");
                break;
            case "snd_1":
                PlaySound("shovel_drop");
                break;
            case "snd_2":
                PlaySound("pirate_dig");
                break;
            case "snd_3":
                PlaySound("pirate_chest");
                AchievementsManager.instance.achievementUnlocked(AchivementConstant.achievement_yo_ho_ho, AchievementsManager.Complete);
                break;
        }
    }
}

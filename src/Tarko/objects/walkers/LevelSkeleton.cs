namespace Tarko;

/// <summary>Marches the way it faces once an event shows it, and cages the hero on the spot. Unmirrored, it faces left.</summary>
public sealed class LevelSkeleton : Catcher
{
    public const int EVENT_TO_SHOW = 0;

    /// <summary>Both send slots are kept free: nothing is posted.</summary>
    public const int EVENT_IS_CRASHED = 0, EVENT_IS_BURNED = 1;

    private const float GrabSeconds = 1;
    private const float GrabDepthShift = -5;

    /// <summary>Of its wheel, in degrees per second.</summary>
    public float speed = 100;

    /// <summary>It also keeps a heap unseen and untouchable until it is shown.</summary>
    public bool cryWhenTarkoExit;

    /// <summary>It is a heap of bones, which assembles when it lands: on the ground, or on anything solid under it.</summary>
    public bool isInGenerator;

    public bool forMagicBox;

    /// <summary>A level's script drives it, through <see cref="go_moving"/>.</summary>
    public bool skeletonFighter;

    private bool offtrigcoll;
    private bool isDropped, isAssembling;
    private float forceMode = -1;
    private int stopModificator;

    public bool isCrashed { get; private set; }

    /// <summary>It has the hero, or has been pressed or burnt.</summary>
    public bool isBlocked { get; private set; }

    private ColliderExtension trigger => field ??= Get<ColliderExtension>("colliders/trigger");

    private Body circle => field ??= Get<Body>("circle");

    public override void configurate()
    {
        base.configurate();
        forceMode = Owner.LocalScale.X;
        trigger.onColliderEnter_evnt += onTriggerEnter;
        if (!skeletonFighter)
            IsKinematic = true;

        if (isInGenerator && !cryWhenTarkoExit)
        {
            configurateForGenerator();
        }
        else if (!forMagicBox && !skeletonFighter)
        {
            if (isInGenerator)
            {
                configurateForGenerator();
                SetUntouchable(true);
            }
            graphix.Owner.SetActive(false);
        }
    }

    public override void addEventsToNotificationCenter()
    {
        if (!skeletonFighter)
            ListenToSlot(EVENT_TO_SHOW, show);
    }

    public void show(object? sender = null)
    {
        if (isBlocked || isCrashed)
            return;
        if (!isInGenerator)
        {
            March();
        }
        else if (cryWhenTarkoExit)
        {
            SetUntouchable(false);
            Assemble();
        }
        else
            isDropped = true;
        IsKinematic = false;
    }

    /// <param name="mod">1 for the way that it faced at first, -1 for the other.</param>
    public void go_moving(int mod)
    {
        stopModificator = mod;
        IsKinematic = false;
    }

    public void fire()
    {
        if (isBlocked)
            return;
        isBlocked = true;
        PlaySound("Stop_Skeleton_Going");
        FallApart("burns", "Sceleton_Burning");
    }

    protected override void OnFrame()
    {
        if (isCrashed)
            return;
        if (cryWhenTarkoExit && tarko.isTarkoInExit)
            Cry();
        else
            updateJointVelocity();
    }

    private void updateJointVelocity() => circle.AngularVelocity = forceMode * speed * stopModificator;

    // Whatever it does is seen, even if nothing has shown it yet.
    private void Play(string animation, bool loop)
    {
        graphix.Owner.SetActive(true);
        setState(animation, loop);
    }

    private void configurateForGenerator() => Play("fixated_heap", loop: true);

    private void SetUntouchable(bool untouchable) => circle.Get<Collider>().IsTrigger = offtrigcoll = untouchable;

    private void Assemble()
    {
        if (isAssembling)
            return;
        isAssembling = true;
        PlaySound("Sceleton_Down");
        Play("get_together", loop: false);
        graphix.OnceComplete(go);
    }

    private void go()
    {
        if (isBlocked)
            return;
        PlaySound("Sceleton_Going");
        isInGenerator = false;
        March();
    }

    private void March()
    {
        Play("go", loop: true);
        stopModificator = 1;
    }

    private void Cry()
    {
        IsKinematic = isCrashed = true;
        PlaySound("Stop_Skeleton_Going");
        Play("transition_crying", loop: false);
        graphix.OnceComplete(transitionToCryComplete);
    }

    private void transitionToCryComplete() => Play("crying_skeleton", loop: true);

    private void onTriggerEnter(Collider other)
    {
        if (isBlocked || offtrigcoll)
            return;
        if (other.isTarkoSensor)
            Grab();
        else if (other.Name != "sensor" && other.Grandparent is { } met)
            Meet(met, other);
    }

    private void Meet(SceneObject met, Collider other)
    {
        if (met.Name == "Skeleton Fall Trigger")
        {
            met.Destroy();
            crash();
        }
        else if (met.Name == "Press Trigger")
        {
            if (met.Find<LevelPressTrigger>() is not { isComingDown: false })
                crashByPress();
        }
        else if (met.Find<LevelFireInterval>() is not null)
            fire();
        else if ((met.Name == "ground" && isInGenerator) || HasLandedOn(other))
            Assemble();
    }

    // A heap may drop onto a trapdoor, a block or a press as well as onto the ground, and a player expects it to get up
    // wherever it comes to lie. A wall that it brushes on the way down reaches above its wheel, and does not count.
    private bool HasLandedOn(Collider other) =>
        isInGenerator && isDropped && !other.IsTrigger && !other.Owner.IsWithin(Owner)
        && other.Bounds.Max.Y <= circle.Owner.Position.Y;

    private void Grab()
    {
        PlaySound("Sceleton_Attack");
        PlaySound("Stop_Skeleton_Going");
        SetKinematic(circle);
        IsKinematic = tarko.IsKinematic = isBlocked = true;
        stopModificator = 0;
        trigger.onColliderEnter_evnt -= onTriggerEnter;
        TurnIfOvertaken();
        Play("grabbed_tarko", loop: false);
        Owner.LocalPosition += Vector3.UnitZ * GrabDepthShift;
        Invoke(removeTarko, GrabSeconds);
    }

    private void TurnIfOvertaken()
    {
        var lead = Owner.Position.X - tarko.Owner.Position.X;
        if ((Owner.LocalScale.X, tarko.isFlipped, lead) is (-1, false, > 0) or (1, true, < 0))
            Owner.LocalScale *= new Vector2(-1, 1);
    }

    private void crash()
    {
        PlaySound("Stop_Skeleton_Going");
        FallApart("crushed", "Sceleton_Destruction");
        graphix.OnceComplete(destroySkeleton);
    }

    private void crashByPress()
    {
        isBlocked = true;
        PlaySound("Stop_Skeleton_Going");
        FallApart("falls", "Skeleton_KillingPress");
    }

    private void FallApart(string animation, string sound)
    {
        isCrashed = true;
        trigger.onColliderEnter_evnt -= onTriggerEnter;
        circle.Owner.Destroy();
        trigger.Owner.Destroy();
        Owner.Find<Body>()?.Remove();
        PlaySound(sound);
        Play(animation, loop: false);
    }

    private void destroySkeleton() => Owner.Destroy();
}

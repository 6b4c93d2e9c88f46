namespace Tarko;

/// <summary>
/// A fire that flares up and dies down: on events if it is an events object, and else on its own beat. Either kind tells
/// when it starts to burn and when it dies down, so that a level can keep time with a fire that it does not drive.
/// </summary>
public sealed class LevelFireInterval : LevelObject
{
    public const int EVENT_TO_SWITCH_ON = 0;
    public const int EVENT_TO_SWITCH_OFF = 1;
    public const int EVENT_TO_SWITCH = 2;
    public const int EVENT_IS_BURNING = 0;
    public const int EVENT_IS_OUT = 1;

    /// <summary>Seconds that it burns, flaring up included.</summary>
    public float fireTime = 5;

    /// <summary>Seconds that it is out.</summary>
    public float interval = 5;

    public float delayBeforeStart;

    /// <summary>It is lit, or lighting.</summary>
    public bool isOn = true;

    public SkeletonAnimation graphix => field ??= Get<SkeletonAnimation>("graphics");

    private ColliderExtension trigger => field ??= Get<ColliderExtension>("colliders/trigger");

    private bool IsTimed => !levelItem.isEventsObject;

    public override void configurate()
    {
        base.configurate();
        trigger.onColliderEnter_evnt += onColliderEnter;
        SetBurning(false);
        graphix.Enabled = false;
        if (IsTimed)
            Invoke(fireOn, delayBeforeStart);
        else if (isOn)
            fireOn();
    }

    public override void addEventsToNotificationCenter()
    {
        ListenToSlot(EVENT_TO_SWITCH_ON, fireOnByEvent);
        ListenToSlot(EVENT_TO_SWITCH_OFF, fireOffByEvent);
        ListenToSlot(EVENT_TO_SWITCH, switchFireByEvent);
    }

    public void fireOnByEvent(object? sender) => fireOn();

    public void fireOffByEvent(object? sender) => fireOff();

    public void switchFireByEvent(object? sender)
    {
        if (isOn)
            fireOff();
        else
            fireOn();
    }

    public void fireOn()
    {
        isOn = graphix.Enabled = true;
        graphix.SetState("appearance", loop: false, forced: true);
        graphix.Complete += fireIsOn;
        if (IsTimed)
            Invoke(fireOff, fireTime);
    }

    public void fireOff()
    {
        graphix.Complete -= fireIsOn;
        if (isOn)
        {
            (graphix.Loop, graphix.Animation) = (false, "fade");
            PostSlot(EVENT_IS_OUT);
        }
        isOn = false;
        SetBurning(false);
        if (IsTimed)
            Invoke(fireOn, interval);
    }

    private void fireIsOn()
    {
        graphix.Complete -= fireIsOn;
        (graphix.Loop, graphix.Animation) = (true, "looped_fire");
        SetBurning(true);
        PostSlot(EVENT_IS_BURNING);
    }

    private void SetBurning(bool burning) => Child("colliders").SetActive(burning);

    private void onColliderEnter(Collider other)
    {
        App.Log.Info($"{Name} touches {other.Grandparent?.Name}");
        other.Shadow?.fire();
        if (other.Hero is not { } hero)
            return;
        trigger.onColliderEnter_evnt -= onColliderEnter;
        hero.fire();
        CancelInvoke();
    }
}

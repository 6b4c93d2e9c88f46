/*
 * Switches a wire between live and dead, and through toSwitch its partner the other way.
 * configurate settles the starting state; after that each change goes through toOn or toOff to
 * Flip, which moves isOn, the trigger and the animation together. A hero who enters the trigger of
 * a live wire gets a shock, and the wire gives only one.
 */
namespace Tarko;

/// <summary>An electric wire, as a rule one of a pair of which just one is live.</summary>
public sealed class LevelSwitchElectricity : LevelObject
{
    public const int EVENT_TO_SWITCH = 0;
    public const int EVENT_TO_ON = 1;
    public const int EVENT_TO_OFF = 2;
    public const int EVENT_IS_SWITCHED = 0;
    public const int EVENT_IS_ON = 1;
    public const int EVENT_IS_OFF = 2;

    private static readonly IReadOnlyList<string> Sizes = ["low", "medium", "large"];

    /// <summary>It is live. Of a pair, "first" starts live and "second" dead, whatever this says.</summary>
    public bool isOn;

    public LevelSwitchElectricity? connectedItem { get; private set; }

    /// <summary>Taken from the name of the animation that it starts with.</summary>
    public string size { get; private set; } = "";

    public SkeletonAnimation graphix => field ??= Get<SkeletonAnimation>("graphics");

    private ColliderExtension trigger => field ??= Get<ColliderExtension>("colliders/trigger");

    public override void configurate()
    {
        base.configurate();
        trigger.onColliderEnter_evnt += onTriggerEnter;
        connectedItem = this.Partner();
        // The partner is looked up first, since having one lets the name overrule isOn. A wire
        // with neither a partner nor the name "first" keeps the value it was given.
        if (connectedItem is not null || Name == Pair.First)
            isOn = Name == Pair.First;
        trigger.Owner.SetActive(Name == Pair.First);
        // Must come before Show, which replaces the animation whose name is read here. "current_
        // medium_on" gives "medium"; a name with none of the three sizes makes Last throw.
        size = Sizes.Last(graphix.Animation.Contains);
        Show(isOn ? "on" : "off", loop: isOn);
    }

    public override void addEventsToNotificationCenter()
    {
        ListenToSlot(EVENT_TO_SWITCH, toSwitch);
        ListenToSlot(EVENT_TO_ON, toOn);
        ListenToSlot(EVENT_TO_OFF, toOff);
    }

    /// <summary>
    /// Calls toOn or toOff on the partner and not its toSwitch, which would call back here without
    /// end. A partner already in the wanted state stays as it is.
    /// </summary>
    public void toSwitch(object? sender = null)
    {
        PostSlot(EVENT_IS_SWITCHED);
        if (isOn)
        {
            toOff();
            connectedItem?.toOn();
        }
        else
        {
            toOn();
            connectedItem?.toOff();
        }
    }

    public void toOn(object? sender = null)
    {
        if (!isOn)
            Flip("switched", then: appeared, EVENT_IS_ON);
    }

    public void toOff(object? sender = null)
    {
        if (isOn)
            Flip("disconnected", then: disappeared, EVENT_IS_OFF);
    }

    /// <summary>
    /// Turns isOn over blindly, so callers check it first. The trigger changes at once, before the
    /// animation has played.
    /// </summary>
    private void Flip(string change, Action then, int slot)
    {
        isOn = !isOn;
        trigger.Owner.SetActive(isOn);
        PlaySound("elektro_zamikanie");
        Show(change, loop: false);
        graphix.OnceEnd(then);
        PostSlot(slot);
    }

    private void appeared() => Show("on", loop: true);

    private void disappeared() => Show("off", loop: false);

    private void Show(string state, bool loop) => graphix.SetState($"current_ {size}_{state}", loop);

    private void onTriggerEnter(Collider other)
    {
        // A hero who has already failed is ignored and the handler stays. After a shock it goes,
        // so later switching does not arm the wire again.
        if (other.Hero is not { isFailed: false } hero)
            return;
        trigger.onColliderEnter_evnt -= onTriggerEnter;
        hero.electricyty();
    }
}

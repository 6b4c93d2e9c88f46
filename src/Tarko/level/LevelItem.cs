namespace Tarko;

/// <summary>
/// What a level says about one object: the names of the events in its slots. It writes <c>own: [lift_move]</c> and
/// <c>send: [~, arrived]</c>; a slot is in use when it has a name, unless its enable flag says otherwise.
/// </summary>
public class LevelItem : Component
{
    /// <summary>For the kinds that switch a body between kinematic and dynamic: the object that carries it.</summary>
    public SceneObject? rigidbodyObject;

    public List<string> sendEvents = [];
    public List<string> ownEvents = [];
    public List<bool>? sendEventsEnable;
    public List<bool>? ownEventsEnable;

    /// <summary>When false, the object listens to nothing.</summary>
    public bool isEventsObject = true;

    /// <summary>Names that the content check lets pass without a partner, such as the hero's fall in a level with no pit.</summary>
    public List<string> optionalEvents = [];

    public List<string> own { get => ownEvents; set => ownEvents = value; }

    public List<string> send { get => sendEvents; set => sendEvents = value; }

    /// <summary>The name in an own slot; null when the slot is not in use.</summary>
    public string? OwnEvent(int slot) => NameIn(ownEvents, ownEventsEnable, slot);

    /// <summary>The name in a send slot; null when the slot is not in use.</summary>
    public string? SendEvent(int slot) => NameIn(sendEvents, sendEventsEnable, slot);

    public virtual void configurate()
    {
        if (isEventsObject)
            addEventsToNotificationCenter();
    }

    /// <summary>The <see cref="LevelObject"/> beside it does the listening.</summary>
    public virtual void addEventsToNotificationCenter() { }

    protected override void OnStart() => configurate();

    private static string? NameIn(List<string> names, List<bool>? enabled, int slot) =>
        slot < names.Count && names[slot] is not "" && (enabled is null || (slot < enabled.Count && enabled[slot]))
            ? names[slot]
            : null;
}

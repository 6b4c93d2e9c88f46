namespace Tarko;

/// <summary>
/// The base of every scripted thing in a level. A kind finds its parts in <see cref="configurate"/>, names its listeners in
/// <see cref="addEventsToNotificationCenter"/>, and knows its events by slot number: their names are the level's business.
/// </summary>
public class LevelObject : EventComponent
{
    public bool EnableSounds = true;

    /// <summary>An object without one has no slots.</summary>
    public LevelItem levelItem => field ??= Owner.Find<LevelItem>() ?? new LevelItem();

    public bool isKinematic { get; private set; }

    /// <summary>Switches the object's own body, and stops it either way.</summary>
    public bool IsKinematic
    {
        get => isKinematic;
        set
        {
            isKinematic = value;
            if (Owner.Find<Body>() is { } body)
                (body.IsKinematic, body.Velocity) = (value, Vector2.Zero);
        }
    }

    /// <summary>The first child of "colliders": a kind's solid shape, or its main trigger.</summary>
    protected SceneObject FirstCollider => Child("colliders").Children[0];

    /// <summary>The relay on the first child of "colliders", where most kinds keep their trigger.</summary>
    protected ColliderExtension FirstRelay => FirstCollider.Get<ColliderExtension>();

    public static void SetKinematic(Body body) => (body.IsKinematic, body.Velocity) = (true, Vector2.Zero);

    /// <summary>Runs when the object starts. From the base's call on, events reach it.</summary>
    public virtual void configurate()
    {
        if (levelItem.isEventsObject)
            addEventsToNotificationCenter();
    }

    public virtual void addEventsToNotificationCenter() { }

    /// <summary>Runs at destruction and undoes every listening; a kind overrides it only to unhook something else.</summary>
    public virtual void removeEventsFromNotificationCenter() => StopListening();

    public virtual void PlaySound(string name)
    {
        if (EnableSounds)
            SoundsManager.getI.callAction(name);
    }

    public virtual void DelayPlaySound(string name, float delay)
    {
        if (EnableSounds)
            StartRoutine(PlayLater, name, delay);
    }

    protected override void OnStart() => configurate();

    protected sealed override void OnDestroy()
    {
        base.OnDestroy();
        removeEventsFromNotificationCenter();
    }

    protected SceneObject Sibling(string name) =>
        Owner.Parent?.FindChild(name) ?? throw new InvalidOperationException($"{Owner.Path} has no '{name}' beside it.");

    protected T Sibling<T>(string name) where T : class => Sibling(name).Get<T>();

    /// <summary>Listens to an own slot, if the level uses it.</summary>
    protected void ListenToSlot(int slot, NotificationCenter.callback listener)
    {
        if (levelItem.OwnEvent(slot) is { } name)
            Listen(name, listener);
    }

    /// <summary>Listens to an own slot that has a name, even if its enable flag is off.</summary>
    protected void ListenToSlotWhateverTheFlag(int slot, NotificationCenter.callback listener)
    {
        if (levelItem.ownEvents.ElementAtOrDefault(slot) is { Length: > 0 } name)
            Listen(name, listener);
    }

    protected void StopListeningToSlot(int slot, NotificationCenter.callback listener)
    {
        if (levelItem.OwnEvent(slot) is { } name)
            StopListening(name, listener);
    }

    /// <summary>Posts a send slot, if the level uses it.</summary>
    protected void PostSlot(int slot)
    {
        if (levelItem.SendEvent(slot) is { } name)
            Post(name);
    }

    /// <summary>Posts a send slot that has a name, even if its enable flag is off.</summary>
    protected void PostSlotWhateverTheFlag(int slot)
    {
        if (levelItem.sendEvents.ElementAtOrDefault(slot) is { Length: > 0 } name)
            Post(name);
    }

    private static Routine PlayLater(string name, float delay)
    {
        yield return Wait.Seconds(delay);
        SoundsManager.getI.callAction(name);
    }
}

namespace Tarko;

/// <summary>A component that talks on the event bus. Whatever it listens to, it stops listening to when it is destroyed.</summary>
public abstract class EventComponent : Component
{
    private readonly List<(string Name, NotificationCenter.callback Listener)> subscriptions = [];

    /// <summary>It goes on hearing while its object is inactive. Listening twice is listening once.</summary>
    protected void Listen(string name, NotificationCenter.callback listener)
    {
        NotificationCenter.getI.addCallback(name, listener);
        if (!subscriptions.Contains((name, listener)))
            subscriptions.Add((name, listener));
    }

    protected void StopListening(string name, NotificationCenter.callback listener)
    {
        NotificationCenter.getI.removeCallback(name, listener);
        subscriptions.Remove((name, listener));
    }

    protected void StopListening()
    {
        foreach (var (name, listener) in subscriptions)
            NotificationCenter.getI.removeCallback(name, listener);
        subscriptions.Clear();
    }

    /// <summary>Posts with this component as the sender.</summary>
    protected void Post(string name) => NotificationCenter.getI.postNotification(name, this);

    protected override void OnDestroy() => StopListening();
}

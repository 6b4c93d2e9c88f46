namespace Tarko;

/// <summary>Carries a held-back event until it is due. It belongs to the scene, so leaving the level drops the event.</summary>
public sealed class DelayedNotification : Component
{
    private string methodName = "";
    private object? sender;

    public void configurate(float delay, string name, object? sender)
    {
        methodName = name;
        this.sender = sender;
        Invoke(callNotification, delay);
    }

    public void callNotification()
    {
        NotificationCenter.getI.postNotificationWithoutDelay(methodName, sender);
        Owner.Destroy();
    }
}

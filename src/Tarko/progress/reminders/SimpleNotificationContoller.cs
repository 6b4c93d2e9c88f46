/*
 * Stands between the game and the phone's notificator, and adds the player's on/off switch.
 * OnCreate provides it as a service, Init then makes the notificator, and AllowNotifications must
 * have been given true before anything is scheduled. It also runs the permission request for the
 * notificator, as a routine that waits over several frames.
 */
namespace Tarko;

/// <summary>The game's door to the local notifications, which the player can switch off.</summary>
public sealed class SimpleNotificationContoller : Component
{
    private const int NotScheduled = -1;

    public bool allowNotifications;

    private ISimpleNotificator? notificator;
    private bool inited;

    public static SimpleNotificationContoller Get => App.Service<SimpleNotificationContoller>();

    public void Init()
    {
        var phone = new SimpleAndroidNotficator();
        phone.Init();
        notificator = phone;
        inited = true;
    }

    public bool IsInitialized() => inited;

    public void AllowNotifications(bool allow) => allowNotifications = allow;

    /// <summary>
    /// Gives NotScheduled while reminders are switched off or before Init. The cancelling methods
    /// ignore the switch, so reminders booked earlier can still be withdrawn after it is turned
    /// off.
    /// </summary>
    public int ScheduleLocalNotification(DateTime triggerDate, SimpleNotification notification) =>
        allowNotifications && notificator is not null ? notificator.ScheduleLocalNotification(triggerDate, notification) : NotScheduled;

    public void CancelAllPendingLocalNotifications() => notificator?.CancelAllPendingLocalNotifications();

    public void CancelPendingLocalNotification(int notificationId) => notificator?.CancelPendingLocalNotification(notificationId);

    public void GetNotificationPermissionRequest(Action<PermissionStatus> onComplete) =>
        StartRoutine(RequestNotificationPermission, onComplete);

    public Routine RequestNotificationPermission(Action<PermissionStatus> onComplete)
    {
        // The request is polled once a frame until it is no longer pending; onComplete then gets
        // the final status, a refusal included.
        var request = App.Service<INotificationService>().RequestPermission();
        while (request.Status == PermissionStatus.RequestPending)
            yield return Wait.Frame;
        onComplete(request.Status);
    }

    protected override void OnCreate() => App.Provide(this);
}

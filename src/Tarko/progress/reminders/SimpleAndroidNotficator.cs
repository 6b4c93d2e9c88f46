/*
 * Passes reminders on to the platform's notification service, all under one channel id. Init
 * either registers the channel at once or first has SimpleNotificationContoller ask for the
 * permission, in which case OnPermissionAnswer stores the answer and registers the channel if it
 * was a yes. The controller must already be provided as a service by then.
 */
namespace Tarko;

/// <summary>Sends every reminder on the game's one channel.</summary>
public sealed class SimpleAndroidNotficator : ISimpleNotificator
{
    private const string PermissionKey = "RequestNotificationPermission";
    private const string ChannelId = "channel_id";

    public bool inited { get; private set; }

    private static INotificationService Service => App.Service<INotificationService>();

    /// <summary>Registers the channel, asking for the permission first if that has never been done.</summary>
    public void Init()
    {
        if (App.Prefs.GetInt(PermissionKey) != (int)PermissionStatus.NotRequested)
            CreateChannel();
        else
            SimpleNotificationContoller.Get.GetNotificationPermissionRequest(OnPermissionAnswer);
        // Set without waiting for the player's answer, so it tells that Init has run, not that
        // reminders are allowed.
        inited = true;
    }

    public void CancelAllPendingLocalNotifications() => Service.CancelAll();

    public int ScheduleLocalNotification(DateTime triggerDate, SimpleNotification notification) =>
        Service.Schedule(new ScheduledNotification(ChannelId, notification.title, notification.body, "icon_0", "icon_1", triggerDate));

    public void CancelPendingLocalNotification(int notificationId) => Service.Cancel(notificationId);

    private static void OnPermissionAnswer(PermissionStatus status)
    {
        // Stored whatever the answer, so that a later Init need not ask again. The enum's number
        // is what is kept, so renumbering PermissionStatus would change the meaning of stored
        // answers.
        App.Prefs.SetInt(PermissionKey, (int)status);
        if (status == PermissionStatus.Allowed)
            CreateChannel();
    }

    private static void CreateChannel() =>
        Service.RegisterChannel(new NotificationChannel(ChannelId, "Default Channel", "Generic notifications", Importance.Default));
}

namespace Tarko;

public interface ISimpleNotificator
{
    void CancelAllPendingLocalNotifications();

    /// <summary>The date is local. Returns the notification's id.</summary>
    int ScheduleLocalNotification(DateTime triggerDate, SimpleNotification notification);

    void CancelPendingLocalNotification(int notificationId);
}

public sealed record SimpleNotification(string title, string body);

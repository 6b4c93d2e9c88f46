namespace Tarko.Platform;

/// <summary>Reminders that the system shows while the game is closed.</summary>
public interface INotificationService
{
    IReadOnlyCollection<ScheduledNotification> Pending { get; }

    PermissionRequest RequestPermission();

    void RegisterChannel(NotificationChannel channel);

    /// <summary>Returns the id by which it can be cancelled.</summary>
    int Schedule(ScheduledNotification notification);

    void Cancel(int id);

    void CancelAll();
}

public enum PermissionStatus { NotRequested, Allowed, Denied, DeniedDontAskAgain, RequestPending, NotificationsBlockedForApp }

public enum Importance { None = 0, Low = 2, Default = 3, High = 4 }

/// <summary>A question put to the player; its status is to be polled.</summary>
public sealed class PermissionRequest
{
    public PermissionStatus Status { get; set; } = PermissionStatus.RequestPending;
}

public sealed record NotificationChannel(string Id, string Name, string Description, Importance Importance);

/// <summary>The fire time is local.</summary>
public sealed record ScheduledNotification(
    string Channel, string Title, string Text, string SmallIcon, string LargeIcon, DateTime FireTime);

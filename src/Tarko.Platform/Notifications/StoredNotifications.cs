/*
 * Keeps all notification state in one stored document, read through Store and altered through
 * Store.Change. Scheduling only records an entry, which stays in Pending until it is cancelled.
 */
namespace Tarko.Platform;

/// <summary>Keeps the permission, the channels and the schedule in the data folder. Nothing pops up on a desktop.</summary>
internal sealed class StoredNotifications : INotificationService
{
    public IReadOnlyCollection<ScheduledNotification> Pending => Store.Value.Pending.Values;

    /// <summary>
    /// Opened on first use, not when the service is constructed.
    /// </summary>
    private StoredJson<State> Store => field ??= new StoredJson<State>("notifications.json");

    public PermissionRequest RequestPermission()
    {
        var request = new PermissionRequest();
        // The caller gets the request while it is still RequestPending and sees the outcome by
        // polling the same object.
        App.Current.Post(() =>
        {
            // Only an undecided permission becomes Allowed; a stored denial is kept and reported.
            if (Store.Value.Permission is PermissionStatus.NotRequested or PermissionStatus.RequestPending)
                Store.Change(state => state.Permission = PermissionStatus.Allowed);
            request.Status = Store.Value.Permission;
        });
        return request;
    }

    public void RegisterChannel(NotificationChannel channel) => Store.Change(state => state.Channels[channel.Id] = channel);

    public int Schedule(ScheduledNotification notification)
    {
        // Raised before use, so a fresh store gives 1 first. Cancelling never lowers LastId, so
        // after CancelAll the ids carry on and an old one cannot hit a newer reminder.
        Store.Change(state => state.Pending[++state.LastId] = notification);
        return Store.Value.LastId;
    }

    public void Cancel(int id) => Store.Change(state => state.Pending.Remove(id));

    public void CancelAll() => Store.Change(state => state.Pending.Clear());

    internal sealed class State
    {
        public static State Sample => new()
        {
            Channels = { ["sample"] = new NotificationChannel("sample", "", "", Importance.Default) },
            Pending = { [1] = new ScheduledNotification("sample", "", "", "", "", DateTime.UnixEpoch) },
        };

        public PermissionStatus Permission { get; set; }
        public Dictionary<string, NotificationChannel> Channels { get; init; } = [];
        public int LastId { get; set; }
        public SortedDictionary<int, ScheduledNotification> Pending { get; init; } = [];
    }
}

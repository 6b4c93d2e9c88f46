/*
 * Works out how far the player has come and books reminders to suit. OnStart readies the
 * notification controller; then it, like each pause of the app and each return, runs Reschedule,
 * which passes on the player's opt-out, cancels what is pending and books a new set counted from
 * now.
 */
namespace Tarko;

/// <summary>Tarko's pleas to come back, 2, 4 and 7 days after the game was last started, left or returned to.</summary>
public sealed class LocalNotification : Component
{
    private static readonly int[] DaysAhead = [2, 4, 7];

    public enum TypeNotification { GameComplete, Love, Castle, Island, Winter, Tutorial }

    public TypeNotification notificationType { get; private set; }

    private static SimpleNotificationContoller Controller => SimpleNotificationContoller.Get;

    private static SavesManager Saves => SavesManager.getI;

    private static DateTime Now => App.WallClock.GetLocalNow().DateTime;

    public void SetupLocalNotifications()
    {
        // Cancelling comes before the check of the stars and the booking, so a player who has
        // every star, or has opted out, is left with nothing pending.
        Controller.CancelAllPendingLocalNotifications();
        if (Saves.getNumOfCollectedStars() == Saves.getNumOfTotalStars())
            return;

        notificationType = ChooseType();
        var texts = Saves.getCurrentLang() is "ru" or "uk" ? ReminderTexts.Russian : ReminderTexts.English;
        // Zip stops at the shorter list: GameComplete has one text, so only the reminder 2 days
        // ahead is booked.
        foreach (var (days, body) in DaysAhead.Zip(texts.Bodies[notificationType]))
            Controller.ScheduleLocalNotification(Now.AddDays(days), new SimpleNotification(texts.Title, body));
        App.Log.Info($"{notificationType} {Now:s} {Now.AddDays(DaysAhead[0]):s}");
    }

    protected override void OnStart()
    {
        if (!Controller.IsInitialized())
            Controller.Init();
        Reschedule();
    }

    protected override void OnAppPause(bool paused) => Reschedule();

    private void Reschedule()
    {
        Controller.AllowNotifications(!Saves.restrict_push);
        SetupLocalNotifications();
    }

    /// <summary>
    /// The first match wins, so the furthest stage is tested first: a player with level 2 open in
    /// rooms 1 and 2, but not yet in room 3, gets Castle and not Love.
    /// </summary>
    private static TypeNotification ChooseType() =>
        Saves.getAvailableLevel(ch: 3, lvl: 30) ? TypeNotification.GameComplete
        : Saves.getAvailableLevel(ch: 3, lvl: 2) ? TypeNotification.Island
        : Saves.getAvailableLevel(ch: 2, lvl: 2) ? TypeNotification.Castle
        : Saves.getAvailableLevel(ch: 1, lvl: 2) ? TypeNotification.Love
        : TypeNotification.Tutorial;
}

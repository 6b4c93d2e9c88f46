namespace Tarko;

// The lives: topped up whenever the saves are loaded, raised by prizes, and never spent.
public sealed partial class Free2PlayManager
{
    public const string TIMER_COMPLETE = "life_timer_complete";
    public const string LIFE_IS_ENDED = "life_is_ended";
    public const string RESTORE_LIFE_TO_DEFAULT = "restore_life_to_default";

    /// <summary>What the life panels show for the time to the next life.</summary>
    public string timeTimer { get; private set; } = "";

    private static SavesManager Saves => SavesManager.getI;

    public void InitialManager()
    {
        App.Log.Info("Initial Free2Play Manager");
        restoreToDefault();
    }

    public void restoreToDefault()
    {
        timeTimer = "FULL";
        Saves.setLife(Math.Max(Saves.getLife(), Saves.getDefaultLife()));
        AnnounceLives();
    }

    public void AddLife(int i)
    {
        Saves.setLife(Saves.getLife() + i);
        AnnounceLives();
        if (Saves.getLife() >= Saves.getDefaultLife())
            RestoreLife();
    }

    public void RestoreLife() => stopTimer();

    public void stopTimer()
    {
        App.Log.Info("Stoptimer");
        Saves.isLifeTimerActive = false;
        restoreToDefault();
    }

    public void endTimer() => stopTimer();

    /// <summary>A failed level costs nothing.</summary>
    public void DisposeLive(bool _isLevelDecrease) { }

    /// <summary>Whether the lives have run out.</summary>
    public bool ExitLevelAndShowMessage() => false;

    public void removeTimer() => StopAllRoutines();

    private void AnnounceLives() => NotificationCenter.getI.postNotification(RESTORE_LIFE_TO_DEFAULT, this);
}

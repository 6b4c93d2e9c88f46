namespace Tarko;

/// <summary>A countdown in seconds. It starts at an instant of the wall clock, so it runs on while the game is closed.</summary>
public sealed class Timer(string ID, double startTime, double duration)
{
    public string ID = ID;
    public double startTime = startTime;
    public double duration = duration;

    public void Update(double startTime, double duration) => (this.startTime, this.duration) = (startTime, duration);

    public double GetPassedTime() => TimeService.Now - startTime;

    /// <summary>Negative once the time is up.</summary>
    public double GetLeftTime() => duration - GetPassedTime();

    public bool IsTimeUp() => GetLeftTime() <= 0;

    public void Remove() => TimerManager.Instance.RemoveTimer(ID);
}

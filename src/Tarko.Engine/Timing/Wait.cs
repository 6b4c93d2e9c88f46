namespace Tarko.Engine;

/// <summary>What a routine yields. Every wait lasts until the next frame at least.</summary>
public readonly struct Wait
{
    private readonly double deadline;
    private readonly bool inRealTime;
    private readonly Func<bool>? condition;

    private Wait(double deadline, bool inRealTime, Func<bool>? condition = null)
    {
        this.deadline = deadline;
        this.inRealTime = inRealTime;
        this.condition = condition;
    }

    /// <summary>The next frame, paused or not.</summary>
    public static Wait Frame => default;

    /// <summary>The next frame in which the game is not paused.</summary>
    public static Wait GameFrame => Seconds(GameTime.Step / 100);

    public static Wait Seconds(float seconds) => new(App.Time.Now + seconds, inRealTime: false);

    public static Wait RealSeconds(float seconds) => new(App.Time.RealNow + seconds, inRealTime: true);

    public static Wait Until(Func<bool> condition) => new(0, inRealTime: false, condition);

    internal bool IsOver(GameTime time) =>
        condition?.Invoke() ?? GameTime.HasReached(inRealTime ? time.RealNow : time.Now, deadline);
}

namespace Tarko;

/// <summary>Raises a scene event after a delay. Several delays may run at once; none fires while it is turned off.</summary>
public sealed class DelayExecuter : Component
{
    public float delay;
    public SceneEvent execute = new();
    public bool autoExecute;
    public bool turnedOff;
    public bool unscaledTime;

    public void Execute()
    {
        if (!turnedOff)
            Execute(delay);
    }

    public void Execute(float delay) => DelayExecute(delay, execute.Invoke);

    /// <summary>
    /// Unlike <see cref="Execute()"/>, this delay is given up as soon as it is turned off or its object deactivated.
    /// </summary>
    public void ExecuteCoroutine() => StartRoutine(CountFrames);

    public void DelayExecute(float time, Action onDelay)
    {
        if (time == 0)
            Fire();
        else if (unscaledTime)
            Tween.After(Owner, time, Fire).InRealTime();
        else
            Tween.After(Owner, time, Fire);

        void Fire()
        {
            if (!turnedOff)
                onDelay();
        }
    }

    public void TurnOn() => turnedOff = false;

    public void TurnOff() => turnedOff = true;

    protected override void OnStart()
    {
        if (autoExecute)
            ExecuteCoroutine();
    }

    private Routine CountFrames()
    {
        for (var passed = 0f; !turnedOff && delay > 0 && passed <= delay; passed += unscaledTime ? GameTime.Step : App.Time.Delta)
            yield return Wait.Frame;
        if (!turnedOff)
            execute.Invoke();
    }
}

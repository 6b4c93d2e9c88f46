namespace Tarko.Workbench;

/// <summary>The player of a script: waits, watches for events, and reacts a little late.</summary>
internal sealed class ScriptPlayer : IDisposable
{
    private readonly float lag;
    private readonly Func<bool> isOver;

    // Events count from the last tap on, because a tap often sets one off before the next line is reached.
    private readonly HashSet<string> heard = [];

    public ScriptPlayer(HeadlessGame game, float lag, Func<bool> isOver)
    {
        Game = game;
        this.lag = lag;
        this.isOver = isOver;
        NotificationCenter.getI.Delivering += Hear;
    }

    public HeadlessGame Game { get; }

    public bool IsOver => isOver() || Game.App.QuitRequested;

    public void Wait(float seconds) => Game.TryWaitUntil(() => IsOver, seconds);

    public void Until(Func<bool> condition)
    {
        if (!Game.TryWaitUntil(() => IsOver || condition()))
            throw new PlayException($"gave up after {HeadlessGame.Patience} s");
        Wait(lag);
    }

    public void UntilEvent(string name) => Until(() => heard.Remove(name));

    public void Act(Action<HeadlessGame> action)
    {
        heard.Clear();
        action(Game);
    }

    public void Dispose() => NotificationCenter.getI.Delivering -= Hear;

    private void Hear(string name) => heard.Add(name);
}

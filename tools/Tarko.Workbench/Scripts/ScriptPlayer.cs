namespace Tarko.Workbench;

/// <summary>The player of a script: waits, watches for events, and reacts a little late, or early, or off the mark.</summary>
internal sealed class ScriptPlayer : IDisposable
{
    private readonly PlayOptions options;
    private readonly int startFrame;

    // Events count from the last tap on, because a tap often sets one off before the next line is reached.
    private readonly HashSet<string> heard = [];

    // Since the last wait for something: how much earlier the next action is still to come, how much earlier the waits
    // before it have already made it, and how much later it comes.
    private float early;
    private float spared;
    private float late;

    // The frame before which the next action cannot come: that of the last action, or of an event that it waited for.
    private int earliestFrame;

    // How far off its points the gesture under way comes down. A drag that takes hold at a point, as a crank is turned by its
    // rim, is steered by the eye and keeps its path.
    private Vector2 aim;

    // Whether the actions after the last wait for something slip.
    private bool isLateOrEarly;

    public ScriptPlayer(HeadlessGame game, PlayOptions options)
    {
        Game = game;
        this.options = options;
        earliestFrame = startFrame = game.Frame;
        NotificationCenter.getI.Delivering += Hear;
        Anchor(seenComing: true);
    }

    public HeadlessGame Game { get; }

    /// <summary>The step being played, as an error names it.</summary>
    public string Step { get; set; } = "";

    /// <summary>Where the step being played is in the script.</summary>
    public int StepIndex { get; set; } = -1;

    public bool IsOver => options.IsOver?.Invoke() == true || Game.App.QuitRequested;

    public void Wait(float seconds)
    {
        var sooner = Math.Min(early, seconds);
        (early, spared) = (early - sooner, spared + sooner);
        Game.TryWaitUntil(() => IsOver, seconds - sooner);
    }

    /// <param name="seenComing">
    /// A player sees a thing come to a place and may act too soon, but he cannot act before an event that he waits for.
    /// </param>
    public void Until(Func<bool> condition, bool seenComing)
    {
        var patience = HeadlessGame.Patience;
        if (options.Deadline is { } deadline)
            patience = Math.Min(patience, deadline - (float)(Game.Frame - startFrame) / GameTime.FramesPerSecond);
        if (!Game.TryWaitUntil(() => IsOver || condition(), patience))
            throw new PlayException(FormattableString.Invariant($"gave up after {Math.Max(patience, 0):0.#} s{HeroPlace()}"));
        Anchor(seenComing);
        Wait(options.Lag);
    }

    public void UntilEvent(string name) => Until(() => heard.Remove(name), seenComing: false);

    /// <summary>A tap, a press or a key, from which events are counted anew.</summary>
    public void Act(Action<HeadlessGame> action, Func<bool>? isReady = null)
    {
        heard.Clear();
        Go(action, isReady);
    }

    /// <summary>Puts a finger down on the named object or the point, and lifts it a frame later if asked.</summary>
    public void Touch(string? name, Vector2 point, bool andLift) => Act(game =>
    {
        var meant = name is null ? null : App.Scenes.Find(name);
        var exact = name is null ? point : HeadlessGame.TouchPoint(name);
        aim = (name is not null || andLift) && options.SlipsAt?.Invoke(StepIndex) != false
            ? name is null ? options.PointAim ?? options.Aim : options.Aim
            : Vector2.Zero;
        var aimed = Aimed(exact);
        PlayException? objection = null;
        void Judge(TouchBox? taker) => objection = options.Judge?.Invoke(new Touch(Step, meant, exact, aimed, taker));

        App.Input.Pressing += Judge;
        try
        {
            game.Press(aimed);
        }
        finally
        {
            App.Input.Pressing -= Judge;
        }
        if (objection is not null)
            throw objection;
        if (andLift)
            game.Release();
    }, () => IsReady(name, point));

    /// <summary>Taps towards the target each time the steered object has come to rest, until it stands there.</summary>
    public void Steer(PlayStep.Steer steer)
    {
        while (true)
        {
            Until(IsAtRest(steer), seenComing: true);
            if (steer.ButtonToTap() is not { } button)
                return;
            var from = App.Scenes.Get(steer.Name).Position.X;
            Touch(button, default, andLift: true);
            if (!Game.TryWaitUntil(() => App.Scenes.Find(steer.Name)?.Position.X != from, StartSeconds))
                throw new PlayException($"'{button}' did not move '{steer.Name}'");
        }
    }

    public void Move(Vector2 to, float seconds = 0) => Go(game => game.Move(Aimed(to), seconds));

    public void Lift() => Go(game =>
    {
        game.Release();
        aim = Vector2.Zero;
    });

    public void Dispose() => NotificationCenter.getI.Delivering -= Hear;

    private void Hear(string name) => heard.Add(name);

    private static string HeroPlace() => App.Scenes.Find("tarko")?.Position is { } hero
        ? FormattableString.Invariant($", the hero at ({hero.X:0.0}, {hero.Y:0.0})")
        : "";

    /// <summary>What the player waited for has come, or the level has begun: the next action is timed from now.</summary>
    private void Anchor(bool seenComing)
    {
        isLateOrEarly = options.Timing != 0 && options.SlipsAt?.Invoke(StepIndex) != false;
        (early, spared, late) = isLateOrEarly ? (Math.Max(-options.Timing, 0), 0, Math.Max(options.Timing, 0)) : (0, 0, 0);
        if (!seenComing)
            earliestFrame = Game.Frame;
    }

    private void Go(Action<HeadlessGame> action, Func<bool>? isReady = null)
    {
        KeepTime(isReady ?? (() => true));
        action(Game);
        earliestFrame = Game.Frame;
    }

    /// <param name="isReady">Whether what the action works shows that it can be worked: early, a player waits for that.</param>
    private void KeepTime(Func<bool> isReady)
    {
        isLateOrEarly = false;
        Game.TryWaitUntil(() => IsOver, late);

        var wanted = Frames(early);
        var back = Math.Min(wanted, Game.Frame - earliestFrame);
        if (options.InFull && back < wanted)
            throw new PlayException("cannot come so early");
        if (back > 0)
        {
            Dispose();
            Game.Rewind(back);
            NotificationCenter.getI.Delivering += Hear;
        }
        var sooner = back + Frames(spared);
        if (sooner > 0 && options.InFull && !isReady())
            throw new PlayException("cannot be worked so early");
        if (sooner > 0)
            Game.TryWaitUntil(isReady, (float)sooner / GameTime.FramesPerSecond);
        (early, spared, late) = (0, 0, 0);
    }

    /// <summary>How soon a thing that a tap moves is seen to move.</summary>
    private const float StartSeconds = 1;

    private static Func<bool> IsAtRest(PlayStep.Steer steer)
    {
        var (last, still) = (float.NaN, 0);
        return () =>
        {
            var x = App.Scenes.Find(steer.Name)?.Position.X ?? float.NaN;
            (still, last) = (x == last ? still + 1 : 0, x);
            return steer.BothThere && still >= PlayStep.Steer.RestFrames;
        };
    }

    private static int Frames(float seconds) => (int)MathF.Round(seconds * GameTime.FramesPerSecond);

    /// <summary>
    /// The named object is there and can be touched, or else the thing under the point; and its cursor is the hand, which says
    /// that a tap would act. The hero and the controls do not count: that they come in the way is what a player does not see.
    /// </summary>
    private static bool IsReady(string? name, Vector2 point)
    {
        var box = name is null
            ? App.Input.BoxesAt(point).Find(box => !IsInTheWay(box))
            : App.Scenes.Find(name)?.FindAllInChildren<TouchBox>().Find(box => box.IsLive);
        if (box is null)
            return name is null;
        return box.Owner.Find<UI_TouchClickZone>()?.cursorState is null or UI_TouchClickZone.Hand;
    }

    private static bool IsInTheWay(TouchBox box) =>
        box.Owner.FindInParents<TarkoController>() is not null || box.Owner.FindInParents<UI_Level>() is not null;

    private Vector2 Aimed(Vector2 point)
    {
        if (aim == Vector2.Zero)
            return point;
        var view = Camera.Main.View;
        return Vector2.Clamp(point + aim, view.Min, view.Max);
    }
}

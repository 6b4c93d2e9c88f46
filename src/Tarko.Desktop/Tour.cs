namespace Tarko.Desktop;

/// <summary>
/// Plays a script in the window, one step a frame at most, so that the frame times and the memory in the log are those of a
/// player's way through the game. The steps are the workbench's (docs/workbench.md), and <c>open SCENE</c> goes straight to a
/// scene. A step that cannot be done is logged and passed over; at the end the game quits. Made by <c>tools/tour</c>.
/// </summary>
internal sealed class Tour
{
    private const int PatienceInFrames = 60 * GameTime.FramesPerSecond;

    private readonly IReadOnlyList<PlayLine> steps;
    private readonly HashSet<string> heard = [];
    private NotificationCenter? listening;
    private int next;
    private int framesLeft;
    private bool isReleasing;
    private bool endsFrame;
    private Vector2 moveFrom;
    private float steeredFrom = float.NaN;
    private int framesAtRest;

    /// <summary>A line that is not a step stops the tour before it starts, with its file and line.</summary>
    public Tour(string file) =>
        steps = PlayScript.Parse(File.ReadAllText(file), file, words => words is ["open", var scene] ? new Open(scene) : null);

    /// <summary>Does what is due before the coming frame is played.</summary>
    public void BeforeFrame()
    {
        if (!ReferenceEquals(listening, NotificationCenter.getI))
        {
            listening = NotificationCenter.getI;
            listening.Delivering += name => heard.Add(name);
        }
        if (isReleasing)
        {
            App.Input.QueueRelease(App.Input.PointerPixel);
            isReleasing = false;
            return;
        }
        while (next < steps.Count)
        {
            var isDone = true;
            try
            {
                isDone = TakeStep(steps[next].Step);
            }
            catch (Exception exception) when (exception is not OutOfMemoryException)
            {
                App.Log.Warning($"The tour passes over '{steps[next].Text}': {exception.Message}");
                endsFrame = false;
            }
            if (isDone)
                (next, framesLeft) = (next + 1, 0);
            if (!isDone || endsFrame)
            {
                endsFrame = false;
                return;
            }
        }
        App.Quit();
    }

    /// <summary>False while the step needs more frames.</summary>
    private bool TakeStep(PlayStep step)
    {
        switch (step)
        {
            case Open(var scene):
                App.Scenes.Load(scene);
                return Acted();
            case PlayStep.Wait(var seconds):
                return Counting(Frames(seconds));
            case PlayStep.UntilEvent(var name):
                return Until(() => heard.Remove(name));
            case PlayStep.UntilScene(var name):
                return Until(() => App.Scenes.Name == name);
            case PlayStep.UntilPast past:
                return Until(() => App.Scenes.Find(past.Name)?.Position is { } place && past.IsPassedBy(place));
            case PlayStep.Steer steer:
                return Until(() => Steered(steer));
            case PlayStep.Tap(var target):
                Press(target);
                isReleasing = true;
                return Acted();
            case PlayStep.Press(var target):
                Press(target);
                return Acted();
            case PlayStep.Move(var to, var seconds):
                var frames = Math.Max(1, Frames(seconds));
                if (framesLeft == 0)
                    (framesLeft, moveFrom) = (frames, App.Input.PointerPixel);
                App.Input.QueueMove(Vector2.Lerp(moveFrom, Camera.Main.ToPixel(to), (float)(frames - framesLeft + 1) / frames));
                endsFrame = true;
                return --framesLeft == 0;
            case PlayStep.Release:
                App.Input.QueueRelease(App.Input.PointerPixel);
                return Acted();
            case PlayStep.Back:
                heard.Clear();
                App.Input.QueueBack();
                return Acted();
            case PlayStep.Shot or PlayStep.Seeds or PlayStep.ExpectAchievement:
                return true;
            default:
                throw new ArgumentOutOfRangeException(nameof(step), step, "a step that the tour cannot take");
        }
    }

    /// <summary>Input and scenes wait for the frame, as after a step in the workbench.</summary>
    private bool Acted() => endsFrame = true;

    private bool Counting(int frames)
    {
        if (framesLeft == 0)
            framesLeft = frames + 1;
        return --framesLeft <= 0;
    }

    private bool Until(Func<bool> condition)
    {
        if (condition())
            return true;
        if (framesLeft == 0)
            framesLeft = PatienceInFrames;
        if (--framesLeft > 0)
            return false;
        throw new TimeoutException("it waited in vain");
    }

    /// <summary>Whether it is there; else, once it has come to rest, a tap towards the target.</summary>
    private bool Steered(PlayStep.Steer steer)
    {
        var x = App.Scenes.Find(steer.Name)?.Position.X ?? float.NaN;
        (framesAtRest, steeredFrom) = (x == steeredFrom ? framesAtRest + 1 : 0, x);
        if (!steer.BothThere || framesAtRest < PlayStep.Steer.RestFrames)
            return false;
        if (steer.ButtonToTap() is not { } button)
            return true;
        Press(PlayTarget.Named(button));
        isReleasing = true;

        // The release and the start of the move take frames of their own before it is seen to go.
        framesAtRest = -PlayStep.Steer.RestFrames;
        return false;
    }

    private void Press(PlayTarget target)
    {
        heard.Clear();
        App.Input.QueuePress(Camera.Main.ToPixel(target.Name is { } name ? TouchPoint(name) : target.Point));
    }

    private static Vector2 TouchPoint(string name)
    {
        var target = App.Scenes.Find(name) ?? throw new InvalidOperationException($"there is no active '{name}'");
        var boxes = target.FindAllInChildren<TouchBox>(includeInactive: true);
        return (boxes.Find(box => box.IsLive) ?? boxes.FirstOrDefault())?.WorldCenter
            ?? throw new InvalidOperationException($"'{name}' has no touch box");
    }

    private static int Frames(float seconds) => (int)MathF.Round(seconds * GameTime.FramesPerSecond);

    /// <summary><c>open SCENE</c>, the tour's own step.</summary>
    private sealed record Open(string Scene) : PlayStep;
}

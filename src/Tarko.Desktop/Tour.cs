using System.Globalization;
using System.Text.RegularExpressions;

namespace Tarko.Desktop;

/// <summary>
/// Plays a script in the window, one step a frame at most, so that the frame times and the memory in the log are those of a
/// player's way through the game. The steps are the workbench's (docs/workbench.md), and <c>open SCENE</c> goes straight to a
/// scene. A step that cannot be done is logged and passed over; at the end the game quits. Made by <c>tools/tour</c>.
/// </summary>
internal sealed partial class Tour
{
    private const int PatienceInFrames = 60 * GameTime.FramesPerSecond;

    private readonly string[][] steps;
    private readonly HashSet<string> heard = [];
    private NotificationCenter? listening;
    private int next;
    private int framesLeft;
    private bool isReleasing;
    private bool endsFrame;
    private Vector2 moveFrom;

    public Tour(string file)
    {
        steps =
        [
            .. from line in File.ReadAllLines(file)
               let words = Word().Matches(line).Select(word => word.Value).TakeWhile(word => word != "#").Select(word => word.Trim('"')).ToArray()
               where words.Length > 0
               select words,
        ];
    }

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
        while (next < steps.Length)
        {
            var isDone = true;
            try
            {
                isDone = TakeStep(steps[next]);
            }
            catch (Exception exception) when (exception is not OutOfMemoryException)
            {
                App.Log.Warning($"The tour passes over '{string.Join(' ', steps[next])}': {exception.Message}");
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
    private bool TakeStep(string[] step)
    {
        switch (step)
        {
            case ["open", var scene]:
                App.Scenes.Load(scene);
                return Acted();
            case ["wait", var time]:
                return Counting(Frames(time));
            case ["until", "event", var name]:
                return Until(() => heard.Remove(name));
            case ["until", "scene", var name]:
                return Until(() => App.Scenes.Name == name);
            case ["until", var name, var axis, var side, var mark]:
                var limit = Number(mark);
                return Until(() => App.Scenes.Find(name)?.Position[axis == "x" ? 0 : 1] is { } place && (side == ">" ? place > limit : place < limit));
            case ["tap", .. var target]:
                Press(target);
                isReleasing = true;
                return Acted();
            case ["press", .. var target]:
                Press(target);
                return Acted();
            case ["move", var x, var y, .. var time]:
                var frames = time is [var seconds] ? Math.Max(1, Frames(seconds)) : 1;
                if (framesLeft == 0)
                    (framesLeft, moveFrom) = (frames, App.Input.PointerPixel);
                var to = Camera.Main.ToPixel(new Vector2(Number(x), Number(y)));
                App.Input.QueueMove(Vector2.Lerp(moveFrom, to, (float)(frames - framesLeft + 1) / frames));
                endsFrame = true;
                return --framesLeft == 0;
            case ["release"]:
                App.Input.QueueRelease(App.Input.PointerPixel);
                return Acted();
            case ["key", "escape"]:
                heard.Clear();
                App.Input.QueueBack();
                return Acted();
            case ["shot", _]:
                return true;
            default:
                throw new FormatException("it is not a step");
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

    private void Press(string[] target)
    {
        heard.Clear();
        var world = target switch
        {
            [var name] => TouchPoint(name),
            [var x, var y] => new Vector2(Number(x), Number(y)),
            _ => throw new FormatException("it has no target"),
        };
        App.Input.QueuePress(Camera.Main.ToPixel(world));
    }

    private static Vector2 TouchPoint(string name)
    {
        var target = App.Scenes.Find(name) ?? throw new InvalidOperationException($"there is no active '{name}'");
        var boxes = target.FindAllInChildren<TouchBox>(includeInactive: true);
        return (boxes.Find(box => box.IsLive) ?? boxes.FirstOrDefault())?.WorldCenter
            ?? throw new InvalidOperationException($"'{name}' has no touch box");
    }

    private static int Frames(string seconds) => (int)MathF.Round(Number(seconds) * GameTime.FramesPerSecond);

    private static float Number(string word) => float.Parse(word, NumberStyles.Float, CultureInfo.InvariantCulture);

    [GeneratedRegex("""
        "[^"]*"|#|[^\s#]+
        """)]
    private static partial Regex Word();
}

using System.Collections.Concurrent;

namespace Tarko.Desktop;

/// <summary>
/// Everything that happens to the window, in order. Asking for the mouse's state once a frame would lose a click that is
/// shorter than a frame, as a tap on a touchpad is.
/// </summary>
internal sealed class WindowEvents : IDisposable
{
    private static readonly Vector2 Outside = new(-1, -1);

    private readonly ConcurrentQueue<Sdl.Event> queue = new();

    // Held in a field so that it outlives the native side's pointer to it.
    private readonly Sdl.EventWatch watch;
    private Vector2 pointer = Outside;
    private bool isHeld;

    public WindowEvents()
    {
        watch = Note;
        Sdl.AddEventWatch(watch, 0);
    }

    public void DeliverTo(Session session)
    {
        while (queue.TryDequeue(out var next))
        {
            switch (next)
            {
                case { Type: Sdl.EventType.MouseMotion }:
                    App.Input.QueueMove(pointer = new Vector2(next.X, next.Y));
                    break;
                case { Type: Sdl.EventType.MouseButtonDown or Sdl.EventType.MouseButtonUp, Button: Sdl.LeftButton }:
                    pointer = new Vector2(next.X, next.Y);
                    Hold(next.Type == Sdl.EventType.MouseButtonDown);
                    break;
                case { Type: Sdl.EventType.KeyDown, IsRepeat: 0, Key: Sdl.Key.Escape }:
                    App.Input.QueueBack();
                    break;
                case { Type: Sdl.EventType.KeyDown, IsRepeat: 0, Key: Sdl.Key.F11 }:
                    App.Screen.FullScreen = !App.Screen.FullScreen;
                    break;
                case { Type: Sdl.EventType.Window }:
                    Deliver(next.Change, session);
                    break;
            }
        }
    }

    public void Dispose() => Sdl.DelEventWatch(watch, 0);

    private int Note(nint userData, in Sdl.Event happened)
    {
        queue.Enqueue(happened);
        return 0;
    }

    private void Deliver(Sdl.WindowChange change, Session session)
    {
        switch (change)
        {
            case Sdl.WindowChange.Minimized or Sdl.WindowChange.Hidden:
                session.IsPaused = true;
                break;
            case Sdl.WindowChange.Restored or Sdl.WindowChange.Maximized or Sdl.WindowChange.Shown:
                session.IsPaused = false;
                break;
            case Sdl.WindowChange.FocusGained:
                session.App.SetFocus(true);
                break;
            case Sdl.WindowChange.FocusLost:
                // The real release will go to another window.
                Hold(false);
                session.App.SetFocus(false);
                break;
            case Sdl.WindowChange.PointerLeft when !isHeld:
                App.Input.QueueMove(pointer = Outside);
                break;
        }
    }

    private void Hold(bool held)
    {
        if (held)
            App.Input.QueuePress(pointer);
        else if (isHeld)
            App.Input.QueueRelease(pointer);
        isHeld = held;
    }
}

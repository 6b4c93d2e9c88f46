namespace Tarko.Engine;

/// <summary>
/// The pointer and the back key. The window or the workbench queues what happened, in pixels, and the next frames deliver
/// all of it in order, so no click is too short. A frame gets one click or one Escape at most: those that pile up in a stall
/// must each meet the screen as the one before has left it.
/// </summary>
public sealed class InputState
{
    private readonly Queue<(Happening What, Vector2 Pixel)> queue = [];
    private TouchItem? hovered;

    private enum Happening { Move, Press, Release, Back }

    /// <summary>Switched off, no touch item hears anything but the end of a press already under way.</summary>
    public bool TouchEnabled { get; set; } = true;

    public Vector2 PointerPixel { get; private set; } = new(-1, -1);

    /// <summary>The pointer in world units.</summary>
    public Vector2 Pointer => Camera.Main.ToWorld(PointerPixel);

    public bool IsPointerHeld { get; private set; }

    public bool PointerWentDown { get; private set; }

    public bool PointerWentUp { get; private set; }

    /// <summary>Raised as a press goes down, with the box that takes it, or none.</summary>
    public event Action<TouchBox?>? Pressing;

    /// <summary>Escape went down in this frame, and nobody has taken it yet.</summary>
    public bool BackPressed { get; private set; }

    internal List<TouchBox> Boxes { get; } = [];

    internal List<Modal> Modals { get; } = [];

    internal TouchItem? Pressed { get; private set; }

    private Modal? TopModal => Modals is [.., var top] ? top : null;

    public void QueueMove(Vector2 pixel) => queue.Enqueue((Happening.Move, pixel));

    public void QueuePress(Vector2 pixel) => queue.Enqueue((Happening.Press, pixel));

    public void QueueRelease(Vector2 pixel) => queue.Enqueue((Happening.Release, pixel));

    public void QueueBack() => queue.Enqueue((Happening.Back, default));

    /// <summary>True for the first caller after a press of Escape, so that one press closes one thing.</summary>
    public bool TakeBack()
    {
        var pressed = BackPressed;
        BackPressed = false;
        return pressed;
    }

    /// <summary>The box that a press at the point would go to. Of two at one depth, the one enabled later is nearer.</summary>
    public TouchBox? BoxAt(Vector2 world)
    {
        TouchBox? nearest = null;
        foreach (var box in Boxes)
        {
            if ((nearest is null || box.Owner.Position.Z <= nearest.Owner.Position.Z) && Reaches(box, world))
                nearest = box;
        }
        return nearest;
    }

    /// <summary>Every enabled box at the point, nearest first.</summary>
    public List<TouchBox> BoxesAt(Vector2 world) =>
        [.. Boxes.Where(box => Reaches(box, world)).Reverse().OrderBy(box => box.Owner.Position.Z)];

    internal void Deliver()
    {
        PointerWentDown = PointerWentUp = BackPressed = false;
        while (!PointerWentUp && !BackPressed && queue.TryDequeue(out var next))
        {
            BackPressed = next.What == Happening.Back;
            if (!BackPressed)
                PointerPixel = next.Pixel;
            if (next.What == Happening.Press && !IsPointerHeld)
                Press();
            else if (next.What == Happening.Release && IsPointerHeld)
                Release();
        }
        if (TopModal is { } modal && TakeBack())
            Scheduler.Guard(modal.Owner, modal.OnBack.Invoke);
        if (!IsPointerHeld)
            Hover(ItemUnderPointer());
    }

    private bool Reaches(TouchBox box, Vector2 world) =>
        box.Contains(world)
        && (TopModal is null || box.Owner.IsWithin(TopModal.Owner) || box.Owner.FindInParents<Topmost>() is not null);

    private void Press()
    {
        IsPointerHeld = true;
        PointerWentDown = TopModal is null;
        var box = BoxUnderPointer();
        Pressing?.Invoke(box);
        var item = ItemOf(box);
        Hover(item);
        Pressed = item;
        item?.RaiseDown();
    }

    private void Release()
    {
        IsPointerHeld = false;
        PointerWentUp = true;
        var item = Pressed;
        Pressed = null;
        if (item is not { IsLive: true })
            return;

        var isClick = ItemUnderPointer() == item;
        item.RaiseUp();
        if (isClick)
            item.RaiseClick();
    }

    private void Hover(TouchItem? item)
    {
        if (item == hovered)
            return;
        hovered?.RaiseHover(false);
        hovered = item;
        item?.RaiseHover(true);
    }

    private TouchItem? ItemUnderPointer() => ItemOf(BoxUnderPointer());

    private static TouchItem? ItemOf(TouchBox? box) => box?.Owner.Find<TouchItem>() is { IsLive: true } item ? item : null;

    // Closed windows wait beyond the stage, where the bars of a very tall or wide window hide them.
    private TouchBox? BoxUnderPointer() =>
        (TouchEnabled || TopModal is not null) && Boxes.Count > 0 && PointerPixel.X >= 0 && Camera.Main.Stage.Contains(Pointer)
            ? BoxAt(Pointer)
            : null;
}

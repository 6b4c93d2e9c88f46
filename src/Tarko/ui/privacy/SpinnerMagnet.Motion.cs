namespace Tarko;

// Dragging, coasting and snapping. The wheel runs on real time, as the window around it does.
public sealed partial class SpinnerMagnet
{
    private const float FocusedScale = 1.4f;
    private const float LeastScale = 0.7f;
    private const float HalfScaleDistance = 200;
    private const float PullPerSecond = 5;
    private const float AutoScrollAllowance = 1.2f;

    /// <summary>Left over after a scroll, so that rows go on being recycled in its direction while the wheel settles.</summary>
    private const float SettlingMotion = 0.1f;

    /// <summary>Damps the coasting.</summary>
    public float breakSpeed = 5;

    /// <summary>How much of the pointer's movement the wheel follows.</summary>
    public float k_drag = 0.75f;

    /// <summary>Per frame.</summary>
    public float maxVelocity = 25;

    /// <summary>Reads the pointer and the magnet along x, for a wheel that is turned on its side.</summary>
    public bool horizontalSpinner;

    /// <summary>Switched off, the wheel does not move at all.</summary>
    public bool magneting;

    private bool drag;
    private bool autoScroll;
    private float lastInput;
    private int stepCount;
    private SpinnerElement? oldOnFocusedElement;

    /// <summary>The motion per frame, upwards, and the rate at which the damping is changing it.</summary>
    private float realY, vel;

    public void TurnMagnet(bool turn) => magneting = turn;

    /// <summary>Has the next frame report the focus anew.</summary>
    public void UpdateOnFocused() => oldOnFocusedElement = null;

    /// <summary>Scrolls, at so many pixels a second, until the focus has changed so many times.</summary>
    public void AutoScroll(int direction, float speed, int steps)
    {
        // A scroll that is asked for during another takes its place.
        StopRoutine(ScrollSteps);
        StartRoutine(ScrollSteps, (direction, speed), steps);
    }

    /// <summary>Scrolls at so many pixels a frame until <see cref="StopAutoScroll"/>.</summary>
    public void ScrollTo(int direction, float speed) => StartRoutine(ScrollUntilStopped, direction, speed);

    public void StopAutoScroll() => autoScroll = false;

    protected override void OnStart()
    {
        var touch = _scroll.Get<TouchItem>();
        touch.Down += BeginDrag;
        touch.Up += () => drag = false;
    }

    // Neither a release nor the end of a scroll reaches an inactive wheel.
    protected override void OnDisable() => drag = autoScroll = false;

    protected override void OnLateFrame()
    {
        if (!inited)
            return;
        if (drag)
            FollowPointer();
        var focused = Focus();
        if (magneting)
            Move(focused);
        Recycle();
    }

    private void BeginDrag()
    {
        onDrag?.Invoke();
        lastInput = Along(App.Input.Pointer);
        drag = true;
    }

    private void FollowPointer()
    {
        var input = Along(App.Input.Pointer);
        realY = Math.Clamp(k_drag * (input - lastInput), -maxVelocity, maxVelocity);
        lastInput = input;
    }

    private SpinnerElement Focus()
    {
        foreach (var element in elements)
        {
            var scale = FocusedScale / (DistanceOf(element) / HalfScaleDistance + 1);
            element.Owner.LocalScale = new Vector2(Math.Max(LeastScale, scale));
        }
        var minDistanceElement = NearestElement();
        var onFocusedElement = elements[minDistanceElement];
        if (onFocusedElement != oldOnFocusedElement)
        {
            stepCount++;
            onValueChange?.Invoke(minDistanceElement);
            oldOnFocusedElement = onFocusedElement;
        }
        return onFocusedElement;
    }

    private void Move(SpinnerElement focused)
    {
        var pull = 0f;
        if (!autoScroll && !drag)
        {
            if (realY != 0)
                Coast();
            pull = GameTime.Step * PullPerSecond * Along(magnet.Position.XY - focused.Owner.Position.XY);
        }
        MoveContent(realY + pull);
    }

    /// <summary>One step of a critically damped spring that brings the motion to nothing.</summary>
    private void Coast()
    {
        var smoothSeconds = GameTime.Step * 100 / breakSpeed;
        var stiffness = 2 / smoothSeconds;
        var decay = MathF.Exp(-stiffness * GameTime.Step);
        var change = (vel + stiffness * realY) * GameTime.Step;
        vel = (vel - stiffness * change) * decay;
        realY = (realY + change) * decay;
    }

    private void Recycle()
    {
        if (realY > 0 && ContentY >= added * elSize)
        {
            MoveContent(ContentY - added * elSize - elSize);
            Swap(from: 0, to: elements.Count - 1, direction: 1);
        }
        else if (realY < 0 && ContentY <= 0)
        {
            ContentY = elSize;
            Swap(from: elements.Count - 1, to: 0, direction: -1);
        }
    }

    private void Swap(int from, int to, int direction)
    {
        var element = elements[from];
        elements.RemoveAt(from);
        elements.Insert(to, element);
        StackElements();
        onSwap?.Invoke(direction, element);
    }

    private Routine ScrollSteps((int Direction, float Speed) scroll, int steps)
    {
        autoScroll = true;
        stepCount = 0;
        while (stepCount < steps)
        {
            realY = Limited(GameTime.Step * scroll.Speed * scroll.Direction);
            yield return Wait.Frame;
        }
        Settle(scroll.Direction);
    }

    private Routine ScrollUntilStopped(int direction, float speed)
    {
        autoScroll = true;
        while (autoScroll)
        {
            realY = Limited(speed);
            yield return Wait.Frame;
        }
        Settle(direction);
    }

    private void Settle(int direction)
    {
        realY = direction < 0 ? -SettlingMotion : SettlingMotion;
        autoScroll = false;
    }

    private int NearestElement()
    {
        var nearest = 0;
        for (var i = 1; i < elements.Count; i++)
        {
            if (DistanceOf(elements[i]) < DistanceOf(elements[nearest]))
                nearest = i;
        }
        return nearest;
    }

    private float DistanceOf(SpinnerElement element) =>
        Vector2.Distance(element.Owner.Position.XY, magnet.Position.XY) * Picture.PixelsPerUnit;

    private float Along(Vector2 world) => (horizontalSpinner ? world.X : world.Y) * Picture.PixelsPerUnit;

    private float Limited(float motion) => Math.Clamp(motion, -AutoScrollAllowance * maxVelocity, AutoScrollAllowance * maxVelocity);
}

namespace Tarko;

/// <summary>A wheel that the player turns by dragging round its centre. It counts its turns.</summary>
public class LevelRotatatedUI : LevelObject
{
    public const int EVENT_CHANGED = 0;

    /// <summary>Kept free: a wheel listens to nothing.</summary>
    public const int EVENT_TO_SWITH_ACTIVE = 0;

    private const float SoundSeconds = 1.5f;
    private const float FullTurn = 360;

    // Degrees. Anything smaller is rounding, not the finger.
    private const float SmallestTurn = 0.001f;

    /// <summary>1 lets it turn only counter-clockwise, -1 only clockwise; anything else, both ways.</summary>
    public int rotationRules;

    /// <summary>Raised when a drag begins.</summary>
    public SceneEvent onPressed = new();

    private float? rotationCompensation;
    private float soundPlayTime;

    /// <summary>Its position in turns, counter-clockwise.</summary>
    public float value { get; private set; }

    public float rotatingCounter { get; private set; }

    public bool isActiveNow { get; protected set; }

    protected TouchItem touchZone => field ??= Get<TouchItem>();

    public override void configurate()
    {
        base.configurate();
        touchZone.Down += onMouseDown;
    }

    public virtual void onMouseDown()
    {
        (isActiveNow, soundPlayTime) = (true, 0);
        onPressed.Invoke();
    }

    public virtual void onMouseUp() => PlaySound("Stop_Wheel_Rotate");

    /// <summary>Turns the wheel so that it keeps the angle that it had to the finger when the drag began.</summary>
    public void follow()
    {
        var angle = Owner.Rotation - FullTurn * MathF.Floor(Owner.Rotation / FullTurn);
        var toFinger = (App.Input.Pointer - Owner.Position.XY).Angle - angle;
        rotationCompensation ??= toFinger;
        var turn = float.Ieee754Remainder(toFinger - rotationCompensation.Value, FullTurn);
        if (MathF.Abs(turn) < SmallestTurn)
            return;

        // Held the wrong way, it stays put and keeps its grip: the finger must come back to where it held it.
        if (MathF.Sign(turn) == -rotationRules)
            return;

        var crossings = MathF.Floor((angle + turn) / FullTurn);
        Owner.Rotation = angle + turn - crossings * FullTurn;
        rotatingCounter += crossings;
        value = Owner.Rotation / FullTurn + rotatingCounter;
        PostSlot(EVENT_CHANGED);
    }

    protected override void OnFrame()
    {
        if (!isActiveNow)
            return;
        if (App.Time.Delta > 0)
        {
            KeepSounding();
            follow();
        }
        if (!App.Input.IsPointerHeld)
        {
            (isActiveNow, rotationCompensation) = (false, null);
            onMouseUp();
        }
    }

    private void KeepSounding()
    {
        if (soundPlayTime == 0)
            PlaySound("Wheel_Rotate");
        soundPlayTime += App.Time.Delta;
        if (soundPlayTime > SoundSeconds)
            soundPlayTime = 0;
    }
}

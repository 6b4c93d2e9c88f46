/*
 * A tap runs pressed, which calls switchLever if the lever is active; that flips isLeft and
 * restarts SwingHandle, which moves the "graphics" child to the pose for the new side. An event on
 * the listening slot toggles isActive instead, and ShowCursor then brings cursor and tint into
 * line with it.
 */
namespace Tarko;

/// <summary>A lever that each tap throws to its other side.</summary>
public sealed class LevelLever : LevelObject
{
    /// <summary>
    /// This 0 counts among the slots posted to and the next among those listened to, so the two do
    /// not clash.
    /// </summary>
    public const int EVENT_IS_SWITCHED = 0;
    public const int EVENT_TO_SWITCH_ACTIVE = 0;

    /// <summary>The tint of a lever that cannot be thrown, so that the eye tells it from a live one as the cursor does.</summary>
    private static readonly Color LockedTint = new(0.55f, 0.55f, 0.6f);

    private const float UnitsPerSecond = 2;
    private const float DegreesPerSecond = 340;

    private static readonly (Vector3 Position, float Rotation) LeftPose = (new(-0.1716083f, 0.4098156f, 0), 200.2589f);
    private static readonly (Vector3 Position, float Rotation) RightPose = (new(0.23f, 0.4098156f, 0), 146.4f);

    public bool isLeft = true;
    public bool isActive = true;

    /// <summary>Raised before the side changes.</summary>
    public event Action<LevelLever>? onSwitched_evnt;

    private UI_TouchClickZone touchItemUtil => field ??= Get<UI_TouchClickZone>();

    public override void configurate()
    {
        base.configurate();
        // Brings the handle to the pose that isLeft asks for, wherever the scene has put it.
        StartRoutine(SwingHandle);
        Get<TouchItem>().Down += pressed;
        Get<TouchItem>().Up += ShowCursor;
        ShowCursor();
    }

    public override void addEventsToNotificationCenter() => ListenToSlot(EVENT_TO_SWITCH_ACTIVE, switchActive);

    /// <summary>Toggles whether it can be tapped.</summary>
    public void switchActive(object? sender = null)
    {
        isActive = !isActive;
        ShowCursor();
    }

    /// <summary>
    /// Does not look at isActive, so a call from code throws even a locked lever. Handlers of
    /// onSwitched_evnt still see the old side, listeners on the slot the new one.
    /// </summary>
    public void switchLever()
    {
        onSwitched_evnt?.Invoke(this);
        isLeft = !isLeft;
        StopRoutine(SwingHandle);
        StartRoutine(SwingHandle);
        PostSlot(EVENT_IS_SWITCHED);
    }

    private void pressed()
    {
        if (isActive)
        {
            switchLever();
            PlaySound("LeverOne_Down");
        }
        // The arrow stays while the press lasts; Up brings back the hand through ShowCursor.
        touchItemUtil.cursorState = UI_TouchClickZone.Arrow;
    }

    private void ShowCursor()
    {
        touchItemUtil.cursorState = isActive ? UI_TouchClickZone.Hand : UI_TouchClickZone.Arrow;
        foreach (var part in new[] { "graphics", "base" })
        {
            if (Owner.FindChild(part)?.Find<Sprite>() is { } sprite)
                sprite.Color = isActive ? Color.White : LockedTint;
        }
    }

    private Routine SwingHandle()
    {
        var lever = Child("graphics");
        var (targetPosition, targetRotation) = isLeft ? LeftPose : RightPose;
        while (lever.LocalPosition != targetPosition || lever.LocalRotation != targetRotation)
        {
            var turn = DegreesPerSecond * App.Time.Delta;
            lever.LocalPosition = lever.LocalPosition.MovedToward(targetPosition, UnitsPerSecond * App.Time.Delta);
            // Clamping the target to one step either side of the present angle turns the handle
            // without overshoot and ends on the exact value that the loop tests for. The full 53.9
            // degrees take about 0.16 seconds, the 0.4 units of travel about 0.2.
            lever.LocalRotation = Math.Clamp(targetRotation, lever.LocalRotation - turn, lever.LocalRotation + turn);
            yield return Wait.Frame;
        }
    }
}

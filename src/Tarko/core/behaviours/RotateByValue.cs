/*
 * Adds to the rotator's local rotation, either once per SetValue or continuously while infinity is
 * set. Steady turning runs in just one of the two callbacks, chosen by useFixedUpdate, and does
 * not check the limits. Both ways share value, so SetValue during steady turning turns at once and
 * also changes the speed.
 */
namespace Tarko;

/// <summary>Turns an object by given amounts, or steadily.</summary>
public sealed class RotateByValue : Component
{
    public required SceneObject rotator;

    /// <summary>The last amount accepted; while turning steadily, degrees per second.</summary>
    public float value = 1;

    public float valueScale = 1;
    public bool useLimits;

    /// <summary>The limits, in degrees clockwise.</summary>
    public float min, max;

    /// <summary>Turns steadily.</summary>
    public bool infinity;

    public bool useFixedUpdate;
    public bool unscaledTime;

    public void SetValue(float v)
    {
        if (useLimits)
        {
            // A negative v is checked against max only, a positive one against min only. With max
            // 30 and scale 1, v = -5 at a measured 40 predicts 35 and is refused, leaving value as
            // it was.
            var right = Vector2.UnitX.Rotated(rotator.Rotation).AtDepth(0);
            var predicted = SignedAngle.SignedAngleBetween(right, Vector3.UnitX, Vector3.UnitZ) + valueScale * v;
            if ((v < 0 && predicted > max) || (v > 0 && predicted < min))
                return;
        }
        value = v;
        Turn(1);
    }

    public void StartMoving() => infinity = Enabled = true;

    public void Stop() => infinity = false;

    public void SetValueScale(float v) => valueScale = v;

    public float GetValueScale() => valueScale;

    protected override void OnPhysicsStep()
    {
        // Dividing by the time scale lengthens each step's turn: at 0.5 it is doubled.
        if (infinity && useFixedUpdate)
            Turn(unscaledTime ? GameTime.Step / App.Time.Scale : GameTime.Step);
    }

    protected override void OnFrame()
    {
        if (infinity && !useFixedUpdate)
            Turn(unscaledTime ? GameTime.Step : App.Time.Delta);
    }

    private void Turn(float times) => rotator.LocalRotation += value * valueScale * times;
}

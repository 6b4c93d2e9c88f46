namespace Tarko;

/// <summary>The routine by which enemies, portals and platforms draw something onto a point.</summary>
public static class PullIn
{
    private const float ArrivedWithinSquared = 1e-10f;

    /// <summary>
    /// Moves the object straight to the target, at its own depth and at so many units a second: one step at once, then one a frame.
    /// The caller sees to it that physics does not move it as well.
    /// </summary>
    public static Routine Toward(SceneObject pulled, Vector2 target, float speed, Action? arrived = null, Action? stepped = null)
    {
        var goal = target.AtDepth(pulled.Position.Z);
        while (true)
        {
            pulled.Position = pulled.Position.MovedToward(goal, speed * App.Time.Delta);
            stepped?.Invoke();
            if (Vector3.DistanceSquared(pulled.Position, goal) < ArrivedWithinSquared)
                break;
            yield return Wait.Frame;
        }
        arrived?.Invoke();
    }
}

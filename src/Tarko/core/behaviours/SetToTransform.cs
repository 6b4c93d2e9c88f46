namespace Tarko;

/// <summary>Lets a scene's events move its object to where another is.</summary>
public sealed class SetToTransform : Component
{
    public SceneObject? target;

    public void SetToTarget()
    {
        if (target is not null)
            SetToTarget(target);
    }

    public void SetToTarget(SceneObject target) => Owner.Position = target.Position;
}

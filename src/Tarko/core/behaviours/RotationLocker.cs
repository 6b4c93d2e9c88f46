namespace Tarko;

/// <summary>Keeps its object the way up that it started, however its parent turns.</summary>
public sealed class RotationLocker : Component
{
    private float rotation;

    protected override void OnStart() => rotation = Owner.Rotation;

    protected override void OnLateFrame() => Owner.Rotation = rotation;
}

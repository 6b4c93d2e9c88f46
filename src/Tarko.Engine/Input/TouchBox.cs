namespace Tarko.Engine;

/// <summary>Where an object can be touched. The nearest enabled box takes a press, even if it has no <see cref="TouchItem"/>.</summary>
public sealed class TouchBox : Component
{
    public Vector2 Size { get; set; } = Vector2.One;

    public Vector2 Center { get; set; }

    public Vector2 WorldCenter => Owner.ToWorld(Center);

    public Rect WorldBounds => Rect.Around(Center, Size).Transformed(Owner.WorldMatrix);

    public bool Contains(Vector2 world) =>
        Owner.WorldMatrix.GetDeterminant() != 0 && Rect.Around(Center, Size).Contains(Owner.ToLocal(world)) && !IsClippedAt(world);

    protected override void OnEnable() => App.Input.Boxes.Add(this);

    protected override void OnDisable() => App.Input.Boxes.Remove(this);

    private bool IsClippedAt(Vector2 world)
    {
        for (var above = Owner; above is not null; above = above.Parent)
        {
            if (above.Find<ClipArea>() is { IsLive: true } clip && !clip.WorldArea.Contains(world))
                return true;
        }
        return false;
    }
}

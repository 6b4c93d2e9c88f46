namespace Tarko.Engine;

/// <summary>A window onto a scrolled list: what lies under this object is drawn, and can be touched, only inside it.</summary>
public sealed class ClipArea : Component
{
    public required Rect Area { get; set; }

    public Rect WorldArea => Area.Transformed(Owner.WorldMatrix);
}

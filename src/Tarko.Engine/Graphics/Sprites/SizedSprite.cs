namespace Tarko.Engine;

/// <summary>A sprite that fills a rectangle of any size. The picture's own pivot plays no part.</summary>
public abstract class SizedSprite : Sprite
{
    private Vector2? size;

    /// <summary>In units. Until it is set, the picture's own size.</summary>
    public Vector2 Size
    {
        get => size ?? Shown?.Bounds.Size ?? default;
        set => size = value;
    }

    /// <summary>The point of the rectangle that lies on the object, and so stays put when the size changes.</summary>
    public Anchor Anchor { get; set; } = Anchor.MiddleCenter;

    protected override Rect Area => Rect.Around(-Anchor.Direction * Size / 2, Size);
}

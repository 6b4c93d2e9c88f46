namespace Tarko.Engine;

/// <summary>Shows one picture, with its pivot on the object.</summary>
public class Sprite : Renderer
{
    public Picture? Picture { get; set; }

    public string PictureName => Picture?.Name ?? "";

    /// <summary>Scales the picture alone, not the object's colliders or children.</summary>
    public Vector2 Scale { get; set; } = Vector2.One;

    public bool FlipX { get; set; }

    /// <summary>What it covers in its object's space.</summary>
    public Rect Bounds => Area.Transformed(ToOwner);

    public Rect WorldBounds => Area.Transformed(ToWorld);

    /// <summary>What it covers before it is scaled or flipped.</summary>
    protected virtual Rect Area => Picture?.Bounds ?? default;

    protected Matrix3x2 ToWorld => ToOwner * Owner.WorldMatrix;

    private Matrix3x2 ToOwner => Matrix3x2.CreateScale(FlipX ? -Scale.X : Scale.X, Scale.Y);

    public void Show(string pictureName) => Picture = Picture.Named(pictureName);

    protected internal override void Draw(DrawList list)
    {
        if (Picture is not null)
            list.Add(Picture, ToWorld, Color);
    }
}

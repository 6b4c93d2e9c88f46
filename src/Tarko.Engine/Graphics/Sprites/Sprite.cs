namespace Tarko.Engine;

/// <summary>Shows one picture, with its pivot on the object.</summary>
public class Sprite : Renderer
{
    private Look? look;

    /// <summary>The picture that it was given. The theme around it may show another in its place: see <see cref="Shown"/>.</summary>
    public Picture? Picture { get; set; }

    public string PictureName => Picture?.Name ?? "";

    /// <summary>Scales the picture alone, not the object's colliders or children.</summary>
    public Vector2 Scale { get; set; } = Vector2.One;

    public bool FlipX { get; set; }

    /// <summary>What it covers in its object's space.</summary>
    public Rect Bounds => Area.Transformed(ToOwner);

    public Rect WorldBounds => Area.Transformed(ToWorld);

    /// <summary>What it covers before it is scaled or flipped.</summary>
    protected virtual Rect Area => Shown?.Bounds ?? default;

    /// <summary>What it draws: its picture, as the theme around it dresses it.</summary>
    public Picture? Shown => Picture is null || look is null ? Picture : look.Dress(Picture);

    protected Matrix3x2 ToWorld => ToOwner * Owner.WorldMatrix;

    private Matrix3x2 ToOwner => Matrix3x2.CreateScale(FlipX ? -Scale.X : Scale.X, Scale.Y);

    public void Show(string pictureName) => Picture = Picture.Named(pictureName);

    protected override void OnCreate() => look = Owner.FindInParents<Theme>()?.Look;

    protected internal override void Draw(DrawList list)
    {
        if (Shown is { } shown)
            list.Add(shown, ToWorld, Color);
    }
}

namespace Tarko.Engine;

/// <summary>Draws the <see cref="OutlineCollider"/> on its object as the theme dresses it.</summary>
public sealed class Ground : Renderer
{
    /// <summary>Ground that ends at the backdrop's edge is drawn on for this many units, so that no outline shows there.</summary>
    private const float Bleed = 0.3f;

    private const float EdgeTolerance = 0.02f;

    private GroundPicture? picture;
    private Color? light;

    /// <summary>The theme to take the material from, if not the surrounding one. The light stays that of the surroundings.</summary>
    public Look? Look { get; set; }

    protected internal override void OnLoaded() => Get<OutlineCollider>();

    protected internal override void Draw(DrawList list) => list.Add(picture ??= Dress(), Owner.WorldMatrix, Tint());

    internal void DrawTrim(DrawList list)
    {
        if (!Visible || !Enabled)
            return;
        foreach (var (ornament, place) in (picture ??= Dress()).Trim)
            list.Add(ornament, place * Owner.WorldMatrix, Tint());
    }

    private Color Tint() => Color * (light ??= Look.At(Owner).Tint);

    // Kept in the library, a restarted level gets the very same picture, which is rasterised already.
    private GroundPicture Dress()
    {
        var look = Look ?? Look.At(Owner);
        Vector2[] outline = [.. Get<OutlineCollider>().Outline.Select(Bled)];
        return App.Content.CachedWhileUsed($"{look.Name} {string.Join(' ', outline)}", () => new GroundPicture(outline, look.Ground));
    }

    private Vector2 Bled(Vector2 point)
    {
        var offset = Owner.ToWorld(point) - Camera.Main.Position.XY;
        var push = new Vector2(Push(offset.X, Camera.Backdrop.X), Push(offset.Y, Camera.Backdrop.Y));
        return push == Vector2.Zero ? point : Owner.ToLocal(Owner.ToWorld(point) + push);

        static float Push(float offset, float span) => Math.Abs(offset) >= span / 2 - EdgeTolerance ? Math.Sign(offset) * Bleed : 0;
    }
}

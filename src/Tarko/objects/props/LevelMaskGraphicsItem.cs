namespace Tarko;

/// <summary>Keeps a tiled sprite, turned upright, as long as the way from its object up or down to a base line.</summary>
public sealed class LevelMaskGraphicsItem : Component
{
    public SceneObject? baseLineObject;
    public TiledSprite? maskedSprite;

    protected override void OnFrame()
    {
        maskedSprite ??= Owner.Find<TiledSprite>();
        if (maskedSprite is not null && baseLineObject is { IsDestroyed: false })
            maskedSprite.Size = maskedSprite.Size with { X = Math.Abs(baseLineObject.Position.Y - Owner.Position.Y) };
    }
}

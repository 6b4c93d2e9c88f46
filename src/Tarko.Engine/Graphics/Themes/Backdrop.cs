namespace Tarko.Engine;

/// <summary>Gives the sprite on its object the theme's backdrop, unless it has a picture already.</summary>
public sealed class Backdrop : Component
{
    protected override void OnCreate() => Get<Sprite>().Picture ??= Look.At(Owner).Backdrop;
}

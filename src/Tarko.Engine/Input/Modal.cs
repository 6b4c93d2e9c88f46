namespace Tarko.Engine;

/// <summary>
/// A screen that lies over the whole game, as the system's own would. While it is enabled, what is under its object is drawn
/// above everything else, and nothing else gets a touch or Escape.
/// </summary>
public sealed class Modal : Component
{
    public SceneEvent OnBack { get; set; } = new();

    protected override void OnEnable() => App.Input.Modals.Add(this);

    protected override void OnDisable() => App.Input.Modals.Remove(this);
}

namespace Tarko.Engine;

/// <summary>Holds its object on one of the camera's anchors, also while the window is being resized.</summary>
public sealed class Pinned : Component
{
    public required Anchor To { get; set; }

    public Vector2 Offset { get; set; }

    protected override void OnEnable()
    {
        Place();
        App.Screen.Resized += Place;
    }

    protected override void OnDisable() => App.Screen.Resized -= Place;

    private void Place() => Owner.MoveTo(Camera.Main[To] + Offset);
}

namespace Tarko;

/// <summary>The frame around a level that has made room for a banner. No level ever does, so it keeps the banner off.</summary>
public sealed class BannerScaleFrame : Component
{
    private const float SideShift = 1;

    public Sprite? topImage;

    public Vector3 topImageInitPos { get; private set; }

    /// <summary>Brings the side bars of the sibling "sideover" in toward the middle.</summary>
    public void TurnSide()
    {
        var sides = (Owner.Parent?.Child("sideover") ?? App.Scenes.Roots.First(root => root.Name == "sideover")).Get<SideOverlay>();
        sides.Turn(true);
        sides.ShowShifted("leftContainer", SideShift);
        sides.ShowShifted("rightContainer", -SideShift);
    }

    protected override void OnCreate() => topImageInitPos = topImage?.Owner.LocalPosition ?? default;

    protected override void OnEnable()
    {
        Free2PlayManager.instance.TurnBanner(BannerSettings.GetSettings().IsBannerAllowed());
        RestartLayer.OnTurn += OnRestartLayer;
    }

    protected override void OnDisable()
    {
        // The manager may have gone first, with the scene or the game.
        App.FindService<Free2PlayManager>()?.TurnBanner(false);
        RestartLayer.OnTurn -= OnRestartLayer;
    }

    // Only a frame that had made room for a banner would have to follow the curtain.
    private void OnRestartLayer(bool isClosing) { }
}

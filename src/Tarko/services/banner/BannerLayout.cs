namespace Tarko;

// What would rearrange a level around a banner. BannerSettings.IsBannerScale is always false, so they only get ready.

public sealed class BannerLevelScale : Component
{
    public float scaleFactor = 0.8578448f;

    /// <summary>The camera's height under a banner.</summary>
    public float camOffset = 3.72f;

    public SceneObject? scaleRoot { get; private set; }

    protected override void OnCreate()
    {
        scaleRoot = Owner.Parent?.FindChild("level_container");
        Owner.SetParent(null);
    }
}

public sealed class BannerLevelScaleElement : Component
{
    public float scaleFactor = 0.7270063f;
    public bool useOnlyInLevel;
}

public sealed class BannerLevelMoveElement : Component
{
    /// <summary>How far down a banner would push it.</summary>
    public float offset = 0.55f;

    public bool useOnlyInLevel;

    public float initY { get; private set; }

    protected override void OnCreate() => initY = Owner.LocalPosition.Y;
}

public enum ScreenAnchor { none, leftBottom, leftTop, rightTop, rightBottom }

public sealed class TransformAnchor : Component
{
    public ScreenAnchor screenAnchor;
}

namespace Tarko;

/// <summary>Dims the screen behind a popup and keeps taps from it. It fades frame by frame, so also in a paused game.</summary>
public sealed class UI_Overlay : Component
{
    /// <summary>How far in front of the camera popups put it.</summary>
    public const float PopupDepth = 71;

    private const string SharedName = "overlay";
    private const float AlphaPerFrame = 0.03f;
    private const float DepthBehindParent = 3;

    /// <summary>False while it fades in; true once it is shown, and while it fades out.</summary>
    public bool isOverlay { get; private set; }

    private Sprite overlay => Get<Sprite>();

    /// <summary>Makes the screen's one overlay, unless there is one, even one that is fading out.</summary>
    public static void add(float z = PopupDepth)
    {
        if (App.Scenes.Find(SharedName) is null)
            Make(SharedName, null, Camera.Main.Position + z * Vector3.UnitZ);
    }

    /// <summary>Makes an overlay that belongs to the parent and lies just behind it.</summary>
    public static UI_Overlay add(SceneObject parent) =>
        Make("overlay_bg", parent, parent.Position + DepthBehindParent * Vector3.UnitZ);

    public static void remove() => App.Scenes.Find(SharedName)?.Get<UI_Overlay>().hide();

    /// <summary>For a window that opens over a screen.</summary>
    public static void AddWithSound()
    {
        SoundsManager.getI.callAction("i_upper-window-appear");
        add();
    }

    public static void RemoveWithSound()
    {
        SoundsManager.getI.callAction("i_upper-window-disappear");
        remove();
    }

    public void show()
    {
        // In a level it dims the win panel too, which stands as high as the popups; their nearer depth keeps them in front.
        var isInLevel = SceneNames.IsLevelOpen;
        overlay.Layer = isInLevel ? SortingLayer.UI : SortingLayer.Default;
        overlay.Order = isInLevel ? UnderCurtain.OrderInLevel : 0;
        overlay.Alpha = 0;
        Get<TouchBox>().Enabled = true;
        StartFade(isFadingOut: false);
    }

    public void hide() => StartFade(isFadingOut: true);

    private static UI_Overlay Make(string name, SceneObject? parent, Vector3 position)
    {
        var made = Template.Load("prefabs/UI/overlay").Instantiate(parent, position);
        made.Name = name;
        var component = made.Get<UI_Overlay>();
        component.show();
        return component;
    }

    private void StartFade(bool isFadingOut)
    {
        isOverlay = isFadingOut;
        StopRoutine(FadeTo);
        StartRoutine(FadeTo, isFadingOut ? 0f : 1f);
    }

    private Routine FadeTo(float target)
    {
        App.Log.Info($"start isOverlay:{isOverlay}");
        while (Math.Abs(target - overlay.Alpha) > AlphaPerFrame)
        {
            overlay.Alpha += MathF.CopySign(AlphaPerFrame, target - overlay.Alpha);
            yield return Wait.Frame;
        }
        overlay.Alpha = target;
        App.Log.Info($"end isOverlay:{isOverlay}");
        if (isOverlay)
        {
            Get<TouchBox>().Enabled = false;
            Owner.Destroy();
        }
        isOverlay = !isOverlay;
    }
}

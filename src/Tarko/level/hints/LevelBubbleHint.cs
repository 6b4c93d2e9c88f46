namespace Tarko;

/// <summary>
/// A speech bubble that slides into place, once, and slides away for good. It waits for another bubble in its way to have
/// gone, so that one text never lies over another.
/// </summary>
public sealed class LevelBubbleHint : LevelObject
{
    public const int TO_ANIMATE = 0;
    public const int TO_HIDE = 1;
    public const int TO_HIDE_AGAIN = 2;

    private const float OffsetsPerUnit = 100;

    public string localizationKey = "";

    /// <summary>In place of the key: holds a ready-made label for each language, named by its code.</summary>
    public SceneObject? customLocKit;

    /// <summary>How far above its place it appears, in hundredths of a unit.</summary>
    public float offsetY;

    public float showTime;

    /// <summary>How far it rises as it goes, in hundredths of a unit.</summary>
    public float hideOffsetY;

    public float hideTime;

    private bool isSetUp;
    private bool isHiding;

    public bool isShowed { get; private set; }

    private Sprite graphics => field ??= Get<Sprite>("graphics");

    private Label hintText => field ??= customLocKit?.Get<Label>(App.Localization.Current) ?? Get<Label>("hint_text");

    public override void configurate()
    {
        if (isSetUp)
            return;
        isSetUp = true;
        base.configurate();
        Raise(offsetY);
        graphics.Owner.SetActive(false);
        hintText.Owner.SetActive(false);
        if (customLocKit is null)
            hintText.Text = App.Localization[localizationKey].Replace(@"\n", "\n", StringComparison.Ordinal);
    }

    public override void addEventsToNotificationCenter()
    {
        ListenToSlot(TO_ANIMATE, animate);
        ListenToSlot(TO_HIDE, hide);
        ListenToSlot(TO_HIDE_AGAIN, hide);
    }

    public void animate(object? sender = null)
    {
        StopListeningToSlot(TO_ANIMATE, animate);
        forcedAnimate();
    }

    /// <summary>Shows it without waiting for its event, even before it has started.</summary>
    public void forcedAnimate()
    {
        configurate();
        if (isShowed || isHiding)
            return;
        isShowed = true;
        StartRoutine(fadeInAnim);
    }

    public void hide(object? sender = null)
    {
        if (isHiding)
            return;
        isHiding = true;
        StopRoutine(fadeInAnim);
        StartRoutine(fadeOutAnim);
    }

    protected override void OnLoaded()
    {
        if (customLocKit is null)
            Localization.Require(localizationKey, nameof(localizationKey));
    }

    private Routine fadeInAnim()
    {
        while (IsAnotherInTheWay())
            yield return Wait.Frame;
        graphics.Owner.SetActive(true);
        hintText.Owner.SetActive(true);
        foreach (var progress in Slide(-offsetY, showTime))
        {
            graphics.Alpha = hintText.Alpha = progress;
            yield return Wait.Frame;
        }
    }

    private Routine fadeOutAnim()
    {
        foreach (var progress in Slide(hideOffsetY, hideTime))
        {
            graphics.Alpha = hintText.Alpha = 1 - progress;
            yield return Wait.Frame;
        }
        Owner.Destroy();
    }

    /// <summary>Moves a frame's worth at each step, and tells how much of the way is done.</summary>
    private IEnumerable<float> Slide(float offset, float seconds)
    {
        for (var done = 0f; done < 1;)
        {
            var next = seconds > 0 ? Math.Min(1, done + App.Time.Delta / seconds) : 1;
            Raise(offset * (next - done));
            yield return done = next;
        }
    }

    private bool IsAnotherInTheWay()
    {
        var reach = Reach;
        return App.Scenes.FindAll<LevelBubbleHint>().Exists(other => other != this && other.graphics.IsLive && other.Reach.Overlaps(reach));
    }

    // What it covers, and as far above and below as it slides on its way in and out.
    private Rect Reach
    {
        get
        {
            var slide = Vector2.UnitY * Math.Max(Math.Abs(offsetY), Math.Abs(hideOffsetY)) / OffsetsPerUnit;
            var bounds = graphics.WorldBounds;
            return new Rect(bounds.Min - slide, bounds.Max + slide);
        }
    }

    private void Raise(float offset) => Owner.Position += offset / OffsetsPerUnit * Vector3.UnitY;
}

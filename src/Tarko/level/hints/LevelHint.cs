namespace Tarko;

/// <summary>A pointer that shows what to touch: an arrow, a hand or a plain picture. It is shown once and hidden for good.</summary>
public sealed class LevelHint : LevelObject
{
    public const int TO_ANIMATE = 0;
    public const int TO_HIDE = 1;
    public const int TO_HIDE2 = 2;

    private const int FadeFrames = 50;

    /// <summary>"graphics" is an animated hand instead of a sprite.</summary>
    public bool isDoubleSkeleton;

    /// <summary>It makes an entrance instead of being simply there.</summary>
    public bool toFadeInOnShow;

    /// <summary>It has no child "arrow".</summary>
    public bool isBubble;

    /// <summary>Raised when its event shows it.</summary>
    public SceneEvent onShow = new();

    private bool isSetUp;
    private bool isHiding;

    public bool isShowed { get; private set; }

    private Animator? showAnimator => Owner.Find<Animator>();

    private SkeletonAnimation? arrow => isBubble ? null : Get<SkeletonAnimation>("arrow");

    private SkeletonAnimation? hand => isDoubleSkeleton ? Get<SkeletonAnimation>("graphics") : null;

    private Renderer graphics => field ??= Get<Renderer>("graphics");

    public override void configurate()
    {
        if (isSetUp)
            return;
        isSetUp = true;
        base.configurate();
        SwitchParts(on: false);
    }

    public override void addEventsToNotificationCenter()
    {
        ListenToSlot(TO_ANIMATE, animate);
        ListenToSlot(TO_HIDE, hide);
        ListenToSlot(TO_HIDE2, hide);
    }

    public void animate(object? sender = null)
    {
        onShow.Invoke();
        StopListeningToSlot(TO_ANIMATE, animate);
        forcedAnimate();
    }

    /// <summary>Shows it without waiting for its event, even before it has started.</summary>
    public void forcedAnimate()
    {
        configurate();
        if (isShowed)
            return;
        isShowed = true;
        SwitchParts(on: true);
        if (toFadeInOnShow)
            fadeIn();
    }

    public void fadeIn()
    {
        PlaySound("i_hint");
        arrow?.SetState("appearance", loop: false, forced: true);
        arrow?.OnceEnd(onAppearanceArrowEnd);
        hand?.SetState("appearance", loop: false, forced: true);
        hand?.OnceEnd(onAppearanceHandEnd);
        if (!isDoubleSkeleton)
            StartRoutine(fadeInAnim);
    }

    public void onAppearanceArrowEnd()
    {
        arrow?.SetState("animation", loop: true, forced: true);
        onAppearanceHandEnd();
    }

    public void onAppearanceHandEnd() => hand?.SetState("animation", loop: true, forced: true);

    public void hide(object? sender = null)
    {
        if (isShowed)
            fadeOut();
        else
            Owner.Destroy();
    }

    public void fadeOut()
    {
        // The event that hides it is often a lever's, which comes again and again.
        if (isHiding)
            return;
        isHiding = true;
        StopRoutine(fadeInAnim);
        arrow?.SetState("Fade", loop: false);
        hand?.SetState("Fade", loop: false);
        if (!isDoubleSkeleton)
            StartRoutine(fadeOutAnim);
    }

    private void SwitchParts(bool on)
    {
        arrow?.Owner.SetActive(on);
        graphics.Owner.SetActive(on);
        showAnimator?.Enabled = on;
    }

    private Routine fadeInAnim()
    {
        for (var frame = 1; frame <= FadeFrames; frame++)
        {
            graphics.Alpha = (float)frame / FadeFrames;
            yield return Wait.Frame;
        }
    }

    private Routine fadeOutAnim()
    {
        for (var frame = FadeFrames - 1; frame >= 0; frame--)
        {
            graphics.Alpha = (float)frame / FadeFrames;
            yield return Wait.Frame;
        }
        Owner.Destroy();
    }
}

namespace Tarko;

/// <summary>A button in a level. It stays down after one press, unless it is a returning one.</summary>
public class BaseUIItem : LevelObject
{
    public const int EVENT_BUTTON_IS_PRESSED = 0;
    public const int EVENT_BUTTON_IS_UNPRESSED = 1;
    public const int EVENT_TO_ACTIVE = 0;
    public const int EVENT_TO_UNACTIVE = 1;

    /// <summary>What the sprite on "graphics" shows while the button is down.</summary>
    public Picture? onDownSpriteName;

    public bool isReturnButton;

    /// <summary>"graphics" is a skeleton with the animations "down" and "up" instead of a sprite.</summary>
    public bool isAnimated;

    public bool isActive = true;

    /// <summary>Raises <see cref="OnPressed"/> instead of <see cref="onPressed_evnt"/>.</summary>
    public bool useCustomOnPressedEvents;

    public SceneEvent OnPressed = new();

    private Picture? onUpSpriteName;

    public event Action<BaseUIItem>? onPressed_evnt;

    private UI_TouchClickZone touchItemUtil => field ??= Get<UI_TouchClickZone>();

    private TouchItem Touch => field ??= Get<TouchItem>();

    public override void configurate()
    {
        base.configurate();
        Touch.Down += pressed;
        Touch.HoverOver += onMouseOver;
        Touch.HoverOut += onMouseOut;
        SetActive(isActive);
    }

    public override void addEventsToNotificationCenter()
    {
        ListenToSlot(EVENT_TO_ACTIVE, toActive);
        ListenToSlot(EVENT_TO_UNACTIVE, toUnactive);
    }

    public void toActive(object? sender = null) => SetActive(true);

    public void toUnactive(object? sender = null) => SetActive(false);

    public void pressed()
    {
        App.Log.Info("pressed:" + Name);
        if (useCustomOnPressedEvents)
            OnPressed.Invoke();
        else
            onPressed_evnt?.Invoke(this);
        if (levelItem.SendEvent(EVENT_BUTTON_IS_PRESSED) is not null)
        {
            PlaySound("ButtonUser_Down");
            PostSlot(EVENT_BUTTON_IS_PRESSED);
        }

        ShowDown();
        if (isReturnButton)
        {
            Touch.Up -= unpressed;
            Touch.Up += unpressed;
        }
        else
        {
            Touch.Down -= pressed;
            Touch.HoverOut -= onMouseOut;
        }
        touchItemUtil.cursorState = UI_TouchClickZone.Arrow;
    }

    public void unpressed()
    {
        PostSlot(EVENT_BUTTON_IS_UNPRESSED);
        Touch.Up -= unpressed;
        ShowUp();
        touchItemUtil.cursorState = UI_TouchClickZone.Hand;
    }

    /// <summary>For a button that is to light up under the pointer; the plain one does not.</summary>
    public virtual void onMouseOver() { }

    public void onMouseOut()
    {
        if (isActive && !App.Input.PointerWentDown)
            touchItemUtil.cursorState = UI_TouchClickZone.Hand;
    }

    private void SetActive(bool active)
    {
        isActive = Touch.Enabled = active;
        touchItemUtil.cursorState = active ? UI_TouchClickZone.Hand : UI_TouchClickZone.Arrow;
    }

    private void ShowDown()
    {
        if (isAnimated)
        {
            Play("down");
            return;
        }

        // A button that was switched off while it was held never heard its release, and still shows the down face.
        if (onDownSpriteName is not null && Get<Sprite>("graphics") is var face && face.Picture != onDownSpriteName)
            (onUpSpriteName, face.Picture) = (face.Picture, onDownSpriteName);
    }

    private void ShowUp()
    {
        if (isAnimated)
            Play("up");
        else if (onUpSpriteName is not null)
            Get<Sprite>("graphics").Picture = onUpSpriteName;
    }

    private void Play(string animation) => Get<SkeletonAnimation>("graphics").SetState(animation, loop: false, forced: true);
}

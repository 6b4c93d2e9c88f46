namespace Tarko;

/// <summary>A catcher that a tap sends into hiding. Until it is back and idle it neither catches nor answers taps.</summary>
public abstract class HidingCatcher : Catcher
{
    private const float EmergingSeconds = 0.5f;

    /// <summary>Less than a frame: the real hero goes as soon as the rig shows him.</summary>
    private const float SwapSeconds = 0.01f;

    private bool isLocked;

    private UI_TouchClickZone touchItemUtil => field ??= Get<UI_TouchClickZone>("touch_zone");

    public override void configurate()
    {
        base.configurate();
        FirstRelay.onColliderEnter_evnt += onColliderEnter;
        Get<TouchItem>("touch_zone").Down += OnTap;
    }

    /// <summary>A tap has been accepted, and the way is already free.</summary>
    protected abstract void Hide();

    /// <summary>The hero has been seized and is to be pulled in.</summary>
    protected abstract void Catch();

    protected void StopCatching()
    {
        Lock();
        FirstRelay.Owner.SetActive(false);
    }

    protected void Emerge(string animation)
    {
        setState(animation, loop: false);
        touchItemUtil.cursorState = UI_TouchClickZone.Hand;
        Invoke(idle, EmergingSeconds);
    }

    protected virtual void idle()
    {
        isLocked = false;
        FirstRelay.Owner.SetActive(true);
        setState("statics", loop: true);
    }

    protected void Swallow(string sound)
    {
        MirrorIf(tarko.isFlipped);
        PlaySound(sound);
        setState("grabbed_tarko", loop: false);
        Invoke(removeTarko, SwapSeconds);
    }

    private void OnTap()
    {
        if (isLocked)
            return;
        StopCatching();
        Hide();
    }

    /// <summary>
    /// Two of them side by side may meet him in the same step; the first takes him, or both would pull him their own way
    /// and neither would ever finish the catch.
    /// </summary>
    private void onColliderEnter(Collider other)
    {
        if (!other.isTarkoSensor || isLocked || tarko.IsSeized)
            return;
        Lock();
        Seize();
        Catch();
    }

    private void Lock() => (isLocked, touchItemUtil.cursorState) = (true, UI_TouchClickZone.Arrow);
}

namespace Tarko;

/// <summary>Where the flying hero can be sent. It takes taps only while he flies, and only on free space or ground.</summary>
[Hears(Notifications.MAGIC_FLY_AREA_ON, Notifications.MAGIC_FLY_AREA_OFF)]
[Posts(Notifications.MAGIC_FLY_CLICKED)]
public sealed class LevelMagicFlyArea : TapArea
{
    public override void configurate()
    {
        base.configurate();
        switchOff();
    }

    public override void addEventsToNotificationCenter()
    {
        Listen(Notifications.MAGIC_FLY_AREA_ON, switchOn);
        Listen(Notifications.MAGIC_FLY_AREA_OFF, switchOff);
    }

    public void switchOn(object? sender = null) => touchCollider.Enabled = true;

    public void switchOff(object? sender = null) => touchCollider.Enabled = false;

    protected override void onMouseDown()
    {
        if (!checkForColliders(App.Input.Pointer))
            return;
        Post(Notifications.MAGIC_FLY_CLICKED);
        PlaySound("Tarko_FlagTarkoobeeSet");
    }
}

namespace Tarko;

/// <summary>Where the flying hero can be sent. It takes taps only while he flies, and only on free space or ground.</summary>
[Hears(Notifications.MAGIC_FLY_AREA_ON, Notifications.MAGIC_FLY_AREA_OFF)]
[Posts(Notifications.MAGIC_FLY_CLICKED)]
public sealed class LevelMagicFlyArea : LevelObject
{
    private TouchBox touchCollider => field ??= Get<TouchBox>();

    public override void configurate()
    {
        base.configurate();
        var area = FirstRelay.Get<BoxCollider>();
        (touchCollider.Size, touchCollider.Center) = (area.Size, area.Owner.LocalPosition.XY);
        area.Enabled = touchCollider.Enabled = false;
        Get<TouchItem>().Down += onMouseDown;
    }

    public override void addEventsToNotificationCenter()
    {
        Listen(Notifications.MAGIC_FLY_AREA_ON, switchOn);
        Listen(Notifications.MAGIC_FLY_AREA_OFF, switchOff);
    }

    public void switchOn(object? sender = null) => touchCollider.Enabled = true;

    public void switchOff(object? sender = null) => touchCollider.Enabled = false;

    private void onMouseDown()
    {
        if (!checkForColliders())
            return;
        Post(Notifications.MAGIC_FLY_CLICKED);
        PlaySound("Tarko_FlagTarkoobeeSet");
    }

    private static bool checkForColliders()
    {
        foreach (var found in App.Physics.CollidersAt(App.Input.Pointer))
        {
            if (!found.IsTrigger && found.Grandparent?.Name.Contains("ground", StringComparison.Ordinal) != true)
                return false;
        }
        return true;
    }
}

namespace Tarko;

/// <summary>A sliding door that one event opens and shuts in turn.</summary>
public sealed class LevelDoorSwitch : LevelDoor
{
    public const int EVENT_SWITCH_DOOR = 0;

    public override void addEventsToNotificationCenter() => ListenToSlot(EVENT_SWITCH_DOOR, switchDoor);

    public void switchDoor(object? sender = null)
    {
        if (isOpened)
            closeDoor();
        else
            openDoor();
    }
}

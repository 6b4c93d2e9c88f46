namespace Tarko;

/// <summary>A sliding door that one event opens and shuts in turn.</summary>
public sealed class LevelDoorSwitch : LevelDoor
{
    public const int EVENT_SWITCH_DOOR = 0;

    // Its one event is heard whatever its enable flag says, and the plain door's two slots not at all.
    public override void addEventsToNotificationCenter() => ListenToSlotWhateverTheFlag(EVENT_SWITCH_DOOR, switchDoor);

    public void switchDoor(object? sender = null)
    {
        if (isOpened)
            closeDoor();
        else
            openDoor();
    }
}

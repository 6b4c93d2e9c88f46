namespace Tarko;

/// <summary>A gate that one event opens and shuts in turn.</summary>
public sealed class LevelTiledDoorSwitch : LevelTiledDoor
{
    public const int EVENT_SWITCH_DOOR = 0;

    private const string ButtonName = "DoorOnOffBtn";

    /// <summary>It closes for as long as the floor button "DoorOnOffBtn" is held down.</summary>
    public bool isNeedDoorOnOffBtn;

    public override void configurate()
    {
        base.configurate();
        if (!isNeedDoorOnOffBtn)
            return;
        var buttonStopContinue = App.Scenes.Find(ButtonName)?.Get<LevelPhysicsButton>()
            ?? throw new InvalidOperationException($"{this} needs a floor button named '{ButtonName}'.");
        buttonStopContinue.onPressed_evnt += customContinueClosing;
        buttonStopContinue.onUnpressed_evnt += customStopClosing;
    }

    // Its one event is heard whatever its enable flag says, and the plain door's two slots not at all.
    public override void addEventsToNotificationCenter() => ListenToSlotWhateverTheFlag(EVENT_SWITCH_DOOR, switchDoor);

    public void switchDoor(object? sender = null)
    {
        if (isOpened)
            closeDoor();
        else
            openDoor();
    }

    private void customContinueClosing(LevelPhysicsButton button) => closeDoor();

    private void customStopClosing(LevelPhysicsButton button)
    {
        stopDoorMoving();
        isOpened = true;
    }
}

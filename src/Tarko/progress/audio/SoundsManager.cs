namespace Tarko;

/// <summary>The door that every sound effect goes through, by name.</summary>
public sealed class SoundsManager : Component
{
    private EventSounds? eventSounds;

    /// <summary>Ask afresh for every use: it also finds the open scene's event table.</summary>
    public static SoundsManager getI
    {
        get
        {
            var manager = AudioObjects.EnsureManager().Get<SoundsManager>();
            manager.eventSounds = AudioObjects.SoundEvents ?? AudioObjects.CreateSoundEvents();
            return manager;
        }
    }

    protected override void OnCreate() => Owner.KeepAcrossScenes();

    /// <summary>An empty name is a sound field left blank, and plays nothing.</summary>
    public void callAction(string actionName)
    {
        if (actionName is not "" && SavesManager.getI.getSounds())
            eventSounds?.Receive(actionName);
    }

    public void stopSoundsInGroup(string groupName) => Get<AudioManager>().StopGroup(groupName);
}

namespace Tarko;

/// <summary>The three objects that the game's audio lives on. Each is found by name, or made from its prefab.</summary>
public static class AudioObjects
{
    private const string ManagerName = "AudioManager";
    private const string SoundEventsName = "EventSounds";
    private const string MusicName = "PlaylistController";

    /// <summary>Where this scene's sound names go, or null while it has fired none.</summary>
    public static EventSounds? SoundEvents => FindRoot(SoundEventsName)?.Get<EventSounds>();

    /// <summary>Where music names go, or null while there is no music object.</summary>
    public static EventSounds? Music => FindRoot(MusicName)?.Get<EventSounds>();

    public static EventSounds CreateSoundEvents() => Create(SoundEventsName).Get<EventSounds>();

    internal static SceneObject EnsureManager() => FindRoot(ManagerName) ?? Create(ManagerName);

    internal static SceneObject EnsureMusic() => FindRoot(MusicName) ?? Create(MusicName);

    // They are looked up for every sound, so only among the roots.
    private static SceneObject? FindRoot(string name)
    {
        var roots = App.Scenes.Roots;
        for (var i = 0; i < roots.Count; i++)
        {
            if (roots[i].Name == name)
                return roots[i];
        }
        return null;
    }

    private static SceneObject Create(string name)
    {
        var created = Template.Load($"prefabs/audio/{name}").Instantiate();
        created.Name = name;
        return created;
    }
}

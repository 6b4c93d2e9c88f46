namespace Tarko;

/// <summary>Fires one sound a little after its scene has started.</summary>
public sealed class PlaySoundAtTime : Component
{
    /// <summary>Game seconds until the sound.</summary>
    public float times = 0.2f;

    [SoundName] public required string namesound;

    protected override void OnStart() => Invoke(PlaySound, times);

    public void PlaySound() => SoundsManager.getI.callAction(namesound);
}

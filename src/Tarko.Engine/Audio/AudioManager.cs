namespace Tarko.Engine;

/// <summary>
/// The sound effects that are playing. All playings of one sound are its group. What plays is counted in frames, so the game
/// behaves the same with and without a <see cref="Mixer"/>.
/// </summary>
public sealed class AudioManager : Component
{
    private const int MostInGroup = 3;

    /// <summary>Copies of a sound closer together than this would only add up to one louder, hollow sound.</summary>
    private const float ShortestRepeatSeconds = 0.04f;

    private readonly List<Playing> playing = [];

    public bool IsPlaying(string group) => playing.Exists(sound => sound.Sound.Name == group && !sound.IsPaused);

    public void StopGroup(string group)
    {
        for (var i = playing.Count - 1; i >= 0; i--)
        {
            if (playing[i].Sound.Name == group)
                StopAt(i);
        }
    }

    protected override void OnCreate() => App.Provide(this);

    internal void Play(Sound sound, EventSounds source)
    {
        var (inGroup, oldest) = (0, 0);
        for (var i = playing.Count - 1; i >= 0; i--)
        {
            if (playing[i].Sound != sound || playing[i].IsPaused)
                continue;
            if (sound.LoopSeconds is not null || playing[i].Age < ShortestRepeatSeconds)
                return;
            (inGroup, oldest) = (inGroup + 1, i);
        }
        if (inGroup == MostInGroup)
            StopAt(oldest);
        playing.Add(new Playing(sound, source, App.FindService<Mixer>()?.Play(sound)));
    }

    internal void Obey(AudioAction.Command command)
    {
        for (var i = playing.Count - 1; i >= 0; i--)
        {
            if (command == AudioAction.Command.Stop)
            {
                StopAt(i);
                continue;
            }
            playing[i] = playing[i] with { IsPaused = command == AudioAction.Command.Pause };
            playing[i].Channel?.IsPaused = playing[i].IsPaused;
        }
    }

    /// <summary>A scene's last click may ring on into the next scene, but not its loops and paused sounds.</summary>
    internal void StopEndlessSoundsOf(EventSounds source)
    {
        for (var i = playing.Count - 1; i >= 0; i--)
        {
            if (playing[i].Source == source && (playing[i].IsPaused || playing[i].Sound.LoopSeconds is not null))
                StopAt(i);
        }
    }

    protected internal override void OnFrame()
    {
        for (var i = playing.Count - 1; i >= 0; i--)
        {
            var sound = playing[i];
            if (sound.Sound.LoopSeconds is null && sound.Age >= sound.Sound.Seconds)
                playing.RemoveAt(i);
            else if (!sound.IsPaused)
                playing[i] = sound with { Age = sound.Age + GameTime.Step };
        }
    }

    protected override void OnDestroy() => Obey(AudioAction.Command.Stop);

    private void StopAt(int index)
    {
        playing[index].Channel?.Stop();
        playing.RemoveAt(index);
    }

    private readonly record struct Playing(Sound Sound, EventSounds Source, Channel? Channel, float Age = 0, bool IsPaused = false);
}

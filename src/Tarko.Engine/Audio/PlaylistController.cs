namespace Tarko.Engine;

/// <summary>Plays the music. It counts real frames, so it goes on while the game is paused and needs no device.</summary>
public sealed class PlaylistController : Component
{
    private const float CrossfadeSeconds = 0.6f;
    private const float RecoverySeconds = 1.5f;

    private IReadOnlyList<Tune> tunes = [];
    private int index;
    private long framesPlayed;
    private double? recoverAt;
    private Channel? channel;

    public bool IsReady => IsStarted;

    /// <summary>The tune that is playing or paused.</summary>
    public Tune? Current => tunes.Count > 0 ? tunes[index] : null;

    public bool IsPaused { get; private set; }

    public bool IsPlaying => Current is not null && !IsPaused;

    /// <summary>The volume that the music has or is fading to, from 0 to 1.</summary>
    public float Volume { get; private set; } = 1;

    private bool IsOnLastTune => index == tunes.Count - 1;

    /// <summary>Starts at full volume. A tune that is repeating already just goes on.</summary>
    internal void Play(IReadOnlyList<Tune> playlist)
    {
        var goesOn = IsPlaying && IsOnLastTune && playlist is [var only] && only == Current;
        (tunes, index, IsPaused) = (playlist, 0, false);
        if (!goesOn)
        {
            channel?.Stop(CrossfadeSeconds);
            Volume = 1;
            StartTune();
        }
        FadeTo(1, CrossfadeSeconds);
    }

    internal void Obey(AudioAction.Command command)
    {
        if (command == AudioAction.Command.Stop)
        {
            channel?.Stop(CrossfadeSeconds);
            (tunes, channel) = ([], null);
        }
        IsPaused = command == AudioAction.Command.Pause;
        channel?.IsPaused = IsPaused;
    }

    internal void Fade(AudioAction.Fade fade)
    {
        FadeTo(fade.Volume, fade.Seconds);
        recoverAt = App.Time.RealNow + fade.RecoverAfter;
    }

    protected internal override void OnFrame()
    {
        if (App.Time.RealNow >= recoverAt)
            FadeTo(1, RecoverySeconds);
        if (IsPlaying && !IsOnLastTune && ++framesPlayed * GameTime.Step >= tunes[index].Seconds)
        {
            // The last chord of the tune before is left to ring out.
            channel?.Stop(RecoverySeconds);
            index++;
            StartTune();
        }
    }

    protected override void OnDestroy() => Obey(AudioAction.Command.Stop);

    private void StartTune()
    {
        framesPlayed = 0;
        channel = App.FindService<Mixer>()?.Play(tunes[index], IsOnLastTune, Volume);
    }

    private void FadeTo(float volume, float seconds)
    {
        (Volume, recoverAt) = (volume, null);
        channel?.FadeTo(volume, seconds);
    }
}

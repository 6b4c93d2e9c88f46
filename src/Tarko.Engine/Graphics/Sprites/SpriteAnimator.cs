/*
 * Swaps the picture of the Sprite on the same object as time passes. OnLoaded rejects clips
 * without frames or with an fps of 0 or less, and Play and OnFrame rely on that when they index
 * and divide. Play sets the clip and resets the clock; OnFrame advances the clock, turns it into a
 * frame number and drops the clip once a one-shot has run out.
 */
namespace Tarko.Engine;

public sealed class SpriteClip
{
    public required Picture[] Frames { get; init; }

    public float Fps { get; init; } = 20;

    public bool Loop { get; init; }
}

/// <summary>Flips its object's sprite through the pictures of a clip. A clip that does not loop stays on its last one.</summary>
public sealed class SpriteAnimator : Component
{
    private SpriteClip? playing;
    private float seconds;

    public required Dictionary<string, SpriteClip> Clips { get; set; }

    /// <summary>The clip that plays by itself from the start, if any.</summary>
    public string? Autoplay { get; set; }

    /// <summary>The clip that was last started.</summary>
    public string ClipName { get; private set; } = "";

    public bool IsPlaying => playing is not null;

    /// <summary>
    /// Starts from the first frame, even if the same clip is already running.
    /// </summary>
    public void Play(string clip)
    {
        // An unknown name throws before anything is assigned, so the current clip goes on.
        playing = Clips.GetValueOrDefault(clip) ?? throw new InvalidOperationException($"{this} has no clip '{clip}'.");
        (ClipName, seconds) = (clip, 0);
        Get<Sprite>().Picture = playing.Frames[0];
    }

    protected internal override void OnLoaded()
    {
        if (Owner.Find<Sprite>() is null)
            throw new ContentException("a SpriteAnimator needs a Sprite on its object");
        if (Clips.Values.Any(clip => clip.Frames.Length == 0 || clip.Fps <= 0))
            throw new ContentException("a clip needs frames, and an fps above 0", nameof(Clips));
        if (Autoplay is not null && !Clips.ContainsKey(Autoplay))
            throw new ContentException($"there is no clip '{Autoplay}'{Spelling.Hint(Autoplay, Clips.Keys)}", nameof(Autoplay));
    }

    protected override void OnStart()
    {
        // A Play call made before the start wins over Autoplay.
        if (Autoplay is not null && ClipName.Length == 0)
            Play(Autoplay);
    }

    protected internal override void OnFrame()
    {
        if (playing is not { } clip)
            return;
        seconds += App.Time.Delta;
        // Wraps the clock to one round: 4 frames at 20 fps wrap at 0.2 seconds.
        if (clip.Loop)
            seconds %= clip.Frames.Length / clip.Fps;
        var frame = (int)(seconds * clip.Fps);
        // A one-shot can run past its end within a single long frame, so the index is capped.
        Get<Sprite>().Picture = clip.Frames[Math.Min(frame, clip.Frames.Length - 1)];
        if (frame >= clip.Frames.Length && !clip.Loop)
            playing = null;
    }
}

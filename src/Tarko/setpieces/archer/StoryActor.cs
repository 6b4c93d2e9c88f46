namespace Tarko;

/// <summary>A character of the archer's story, who acts through the animations of "graphics" and answers the cues in them.</summary>
public abstract class StoryActor : LevelObject
{
    protected SkeletonAnimation graphix => field ??= Get<SkeletonAnimation>("graphics");

    protected void Loop(string animation) => Play(animation, loop: true);

    protected void PlayOnce(string animation, Action? then = null)
    {
        Play(animation, loop: false);
        if (then is not null)
            graphix.OnceComplete(then);
    }

    protected abstract void OnCue(string cue);

    // A change of animation drops the listeners of the one before.
    private void Play(string animation, bool loop)
    {
        graphix.SetState(animation, loop, forced: true);
        graphix.Event += cue => OnCue(cue.Name);
    }
}

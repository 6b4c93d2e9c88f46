namespace Tarko.Platform;

/// <summary>The advert itself: five seconds over the whole game, which can be closed early.</summary>
public sealed class AdvertClip : Component
{
    public const int Seconds = 5;

    private Action<bool>? ended;

    /// <summary>The callback learns whether the clip was watched to its end.</summary>
    internal static void Play(Action<bool> ended) =>
        Template.Load("prefabs/platform/advert_clip").Instantiate().Get<AdvertClip>().ended = ended;

    public void Close() => End(watched: false);

    protected override void OnCreate()
    {
        Owner.KeepAcrossScenes();
        Tween.After(Owner, Seconds, () => End(watched: true)).InRealTime();
    }

    private void End(bool watched)
    {
        Owner.DestroyNow();
        ended?.Invoke(watched);
    }
}

namespace Tarko.Platform;

/// <summary>The advert itself. It runs in real time, since the game stands still beneath it, and can be closed early.</summary>
public sealed class AdvertClip : Component
{
    public const int Seconds = 5;

    private Action<bool>? ended;

    public required Label Countdown { get; set; }

    /// <summary>The callback learns whether the clip was watched to its end.</summary>
    internal static void Play(Action<bool> ended) =>
        Template.Load("prefabs/platform/advert_clip").Instantiate().Get<AdvertClip>().ended = ended;

    public void Close() => End(watched: false);

    protected override void OnCreate()
    {
        Owner.KeepAcrossScenes();
        StartRoutine(CountDown);
    }

    // The camera of a new scene may stand elsewhere.
    protected override void OnLateFrame() => Owner.MoveTo(Camera.Main.Position.XY);

    private Routine CountDown()
    {
        for (var left = Seconds; left > 0; left--)
        {
            Countdown.Text = $"{left}";
            yield return Wait.RealSeconds(1);
        }
        End(watched: true);
    }

    private void End(bool watched)
    {
        Owner.DestroyNow();
        ended?.Invoke(watched);
    }
}

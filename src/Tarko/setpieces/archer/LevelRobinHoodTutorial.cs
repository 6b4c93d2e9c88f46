namespace Tarko;

/// <summary>A bubble and an arrow that ask for the level's stars, and stay until all of them are taken.</summary>
public sealed class LevelRobinHoodTutorial : EventComponent
{
    public required LevelBubbleHint Buble;
    public required SkeletonAnimation arrow;

    /// <summary>The event that shows them.</summary>
    [Hears]
    public required string show;

    private LevelCollectableStar[] stars = [];
    private bool isShow;
    private bool hideanims;

    protected override void OnCreate()
    {
        Listen(show, Show);
        stars = [.. App.Scenes.FindAll<LevelCollectableStar>(includeInactive: true)];
    }

    protected override void OnFrame()
    {
        if (hideanims || !Array.TrueForAll(stars, static star => star.isCheck))
            return;
        hideanims = true;
        StopListening(show, Show);
        if (!isShow)
            return;
        arrow.SetState("Fade", loop: false);
        Buble.hide();
    }

    private void Show(object? sender)
    {
        isShow = true;
        arrow.SetState("appearance", loop: false);
        arrow.TimeScale = 1;
        arrow.OnceComplete(() => arrow.SetState("animation", loop: true));
        Buble.forcedAnimate();
    }
}

namespace Tarko;

/// <summary>The cage that holds heaps of bones. It only opens: each skeleton in it is let go by an event of its own.</summary>
public sealed class LeveSkeletonGenerator : LevelObject
{
    private SkeletonAnimation graphix => field ??= Get<SkeletonAnimation>("graphics");

    public override void configurate()
    {
        base.configurate();
        graphix.TimeScale = 0;
        App.Scenes.Get("Skeleton Generator Button").Get<LevelPhysicsButton>().onPressed_evnt += open;
    }

    private void open(LevelPhysicsButton button)
    {
        graphix.TimeScale = 1;
        graphix.SetState("open", loop: false);
        button.onPressed_evnt -= open;
    }
}

namespace Tarko;

/// <summary>An ice cube that, broken by a tap, comes back whole where it first stood.</summary>
public sealed class LevelPurpleIcecube : LevelObject
{
    private Vector3 startpos;

    private TouchItem touchZone => field ??= Get<TouchItem>("touch_zone");

    /// <summary>Waits on the first frame of its breaking animation.</summary>
    private SkeletonAnimation skeletonGraphics => field ??= Get<SkeletonAnimation>("graphics");

    public override void configurate()
    {
        base.configurate();
        startpos = Owner.Position;
        skeletonGraphics.TimeScale = 0;
        skeletonGraphics.Reset();
        touchZone.Down += breakIcecube;
    }

    private void breakIcecube()
    {
        touchZone.Down -= breakIcecube;
        touchZone.Owner.Destroy();
        FirstCollider.SetActive(false);
        IsKinematic = true;
        skeletonGraphics.TimeScale = 1;
        skeletonGraphics.OnceComplete(removeIcecube);
    }

    private void removeIcecube()
    {
        Template.Load("prefabs/level/purpleicecube").Instantiate(Owner.Parent).Position = startpos;
        Owner.Destroy();
    }
}

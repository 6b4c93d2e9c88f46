namespace Tarko;

// Ground is solid only along its outline. A gate or a platform that forces him through it would leave him walking on inside the
// rock, out of sight and beyond saving: that ends him as a fall does, though he has fallen into no pit.
public sealed partial class TarkoController
{
    /// <summary>How far inside an outline his centre must be, in units: deeper than his root's radius, so no graze counts.</summary>
    private const float BuriedDepth = 0.35f;

    private const int BuriedFrames = GameTime.FramesPerSecond / 2;

    private List<OutlineCollider>? grounds;
    private int framesBuried;

    private void CheckBuried()
    {
        if (isFailed || isTarkoInExit || !Get<Collider>().Enabled)
        {
            framesBuried = 0;
            return;
        }
        grounds ??= App.Scenes.FindAll<OutlineCollider>().FindAll(static ground => !ground.IsTrigger);
        framesBuried = IsInsideGround() ? framesBuried + 1 : 0;
        if (framesBuried == BuriedFrames)
        {
            App.Log.Info($"Tarko was forced into the ground at {Owner.Position.XY}");
            FallIntoTheGround();
        }
    }

    private bool IsInsideGround()
    {
        foreach (var ground in grounds!)
        {
            if (ground.IsLive && ground.Enabled && ground.Encloses(Owner.Position.XY, BuriedDepth))
                return true;
        }
        return false;
    }
}

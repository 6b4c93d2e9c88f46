/*
 * Holds the cube's animations on their first frame and lets them run when the touch zone is
 * tapped. With snow on it, isBlock keeps breakIcecube from shattering the cube until the snow
 * animation raises "show_cube". Shatter then removes what can be touched, frees the wasp and
 * leaves it to removeIcecube to report and destroy the cube once the animation completes.
 */
namespace Tarko;

/// <summary>A block that a tap shatters. Snow on it takes a tap of its own, and a wasp in it wakes.</summary>
public sealed class LevelIcecube : LevelObject
{
    public const int EVENT_TO_SEND = 0;

    private const float SnowDepthShift = -0.3f;
    private const float WaspDepthShift = -1;

    public bool isWithWasp;
    public bool ShowSnowOnCube;

    private LevelWasp? wasp;
    private SkeletonAnimation? skeletonSnowOnCubeAnimation;
    private bool isPlayedSnow;
    private bool isBroken;

    /// <summary>The snow is still on it.</summary>
    public bool isBlock { get; private set; }

    private TouchItem touchZone => field ??= Get<TouchItem>("touch_zone");

    private SkeletonAnimation skeletonGraphics => field ??= Get<SkeletonAnimation>("graphics");

    public override void configurate()
    {
        base.configurate();
        HoldFirstFrame(skeletonGraphics);
        isBlock = ShowSnowOnCube;
        if (ShowSnowOnCube)
        {
            var snow = skeletonSnowOnCubeAnimation = Get<SkeletonAnimation>("SnowOnCubeAnim");
            HoldFirstFrame(snow);
            snow.Owner.Position += Vector3.UnitZ * SnowDepthShift;
            snow.Event += onEventSnow;
        }
        else
        {
            Owner.FindChild("SnowOnCubeAnim")?.SetActive(false);
        }

        touchZone.Down += breakIcecube;
        // The assignment inside the condition runs only for a cube marked as holding a wasp;
        // otherwise wasp stays null.
        if (isWithWasp && (wasp = Owner.FindChild("wasp(Clone)")?.Find<LevelWasp>()) is null)
            App.Log.Error("AddWaspToChild");
    }

    public void breakIcecube()
    {
        if (isBroken)
            return;
        if (skeletonSnowOnCubeAnimation is { } snow)
        {
            if (!isPlayedSnow)
                PlaySound(App.Random.Pick(["SnowIsRemoved2", "SnowIsRemoved"]));
            // Turns over with each tap, so every other one is silent: the first sounds and starts
            // the snow, the second only shatters the cube, and that only if "show_cube" has come
            // by then.
            isPlayedSnow = !isPlayedSnow;
            snow.TimeScale = 1;
        }
        if (!isBlock)
            Shatter();
    }

    private static void HoldFirstFrame(SkeletonAnimation skeleton)
    {
        skeleton.Owner.SetActive(true);
        // A time scale of 0 freezes the rig while it stays visible; setting it to 1 later is what
        // plays it.
        skeleton.TimeScale = 0;
        skeleton.Reset();
    }

    private void onEventSnow(RigEvent raised)
    {
        if (raised.Name != "show_cube")
            return;
        skeletonSnowOnCubeAnimation?.Event -= onEventSnow;
        isBlock = false;
    }

    private void Shatter()
    {
        // The cube lives on until its animation completes, and this keeps it from shattering twice
        // meanwhile.
        isBroken = true;
        PlaySound(App.Random.Pick(["SndSnowBlock", "SndSnowBlock2"]));
        AchievementsManager.instance.CounterToAchievements("Ice_Blocks_200_Times");
        touchZone.Owner.Destroy();
        // Hooked up before time runs again, so that the end of the animation is not missed.
        skeletonGraphics.OnceComplete(removeIcecube);
        skeletonGraphics.TimeScale = 1;
        FirstCollider.SetActive(false);

        // With nothing solid left, it would drop through the floor while it breaks.
        IsKinematic = true;
        if (isWithWasp && wasp is { IsDestroyed: false })
        {
            // The wasp is a child of the cube and would be destroyed with it, so it moves to the
            // level's container before it wakes.
            wasp.Owner.SetParent(App.Scenes.Get("level_container"));
            wasp.Owner.Position += Vector3.UnitZ * WaspDepthShift;
            wasp.unfrost();
        }
    }

    private void removeIcecube()
    {
        // Sent after the breaking animation and not at the tap, while the object still exists.
        PostSlot(EVENT_TO_SEND);
        Owner.Destroy();
    }
}

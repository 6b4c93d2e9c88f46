/*
 * Breaks a block once: crash switches its first collider off immediately, while the slot and the
 * removal wait for the animation's end.
 */
namespace Tarko;

/// <summary>A block that only a fireball can smash.</summary>
public sealed class LevelBlockGun : LevelObject
{
    /// <summary>The block is gone.</summary>
    public const int EVENT_IS_PRESSED = 0;

    public bool isCrashed { get; private set; }

    public SkeletonAnimation graphix => field ??= Get<SkeletonAnimation>("graphics");

    public void crash()
    {
        // Without this, another strike during the animation would start the destruction over.
        if (isCrashed)
            return;
        isCrashed = true;
        PlaySound("GunBlock_Crash");
        graphix.SetState("destroyed", loop: false);
        graphix.OnceEnd(onCrashed);
        FirstCollider.SetActive(false);
    }

    private void onCrashed()
    {
        PostSlot(EVENT_IS_PRESSED);
        Owner.Destroy();
    }
}

namespace Tarko;

/// <summary>For the rig of an enemy that shows the hero, and so has the outfit's slots.</summary>
public static class EnemyRig
{
    /// <summary>The set-state rule with the outfit put on. Callbacks are to be attached afterwards.</summary>
    public static void SetStateInOutfit(this SkeletonAnimation rig, string name, bool loop, bool forced)
    {
        if (name == rig.Animation && !forced)
            return;
        rig.SetState(name, loop, forced);
        checkSkin(rig);
    }

    private static void checkSkin(SkeletonAnimation rig) => Outfit.Dress(rig);
}

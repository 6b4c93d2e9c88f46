/*
 * Sets up two scene skeletons and two separate triggers, one that starts the march and one that
 * grants an achievement. Only the hero's sensor counts for either, and each handler removes itself
 * on its first valid touch, so each works once and in whichever order the hero reaches them.
 */
namespace Tarko;

/// <summary>Two skeletons quarrel until the hero comes by; then both forget it and march on him from either side.</summary>
public sealed class Level2FightingSkeletons : LevelObject
{
    private SceneObject skeleton1 = null!;
    private SceneObject skeleton2 = null!;
    private LevelTrigger skeletonsTrigger = null!;
    private LevelTrigger achievementTrigger = null!;

    public override void configurate()
    {
        base.configurate();
        (skeleton1, skeleton2) = (App.Scenes.Get("Skeleton1"), App.Scenes.Get("Skeleton2"));
        Play(skeleton1, "go");
        // Hidden until the march: skeleton 2's animation shows the quarrel alone.
        skeleton1.SetActive(false);
        Play(skeleton2, "2FightingSkeletons");
        skeletonsTrigger = App.Scenes.Get("skeletons_trigger").Get<LevelTrigger>();
        skeletonsTrigger.onColliderEnter_evnt += onSkeletonsTrigger;
        achievementTrigger = App.Scenes.Get("achievement_trigger").Get<LevelTrigger>();
        achievementTrigger.onColliderEnter_evnt += onAchievementTrigger;
    }

    public override void removeEventsFromNotificationCenter()
    {
        base.removeEventsFromNotificationCenter();
        // The fields are null until configurate has run, hence the null checks. Removing a handler
        // that has already taken itself off does nothing.
        skeletonsTrigger?.onColliderEnter_evnt -= onSkeletonsTrigger;
        achievementTrigger?.onColliderEnter_evnt -= onAchievementTrigger;
    }

    private void onSkeletonsTrigger(Collider other)
    {
        if (!other.isTarkoSensor)
            return;
        skeletonsTrigger.onColliderEnter_evnt -= onSkeletonsTrigger;
        PlaySound("Sceleton_Going");
        // Mirrors the picture on X, as this one walks with direction -1 while the other goes with
        // 1.
        skeleton2.LocalScale = new Vector2(-1, 1);
        Play(skeleton2, "go");
        skeleton1.SetActive(true);
        Play(skeleton1, "go");
        // Only this skeleton is released from kinematic here, and before it is told to move.
        skeleton1.Get<LevelSkeleton>().IsKinematic = false;
        skeleton2.Get<LevelSkeleton>().go_moving(-1);
        skeleton1.Get<LevelSkeleton>().go_moving(1);
    }

    private void onAchievementTrigger(Collider other)
    {
        if (!other.isTarkoSensor)
            return;
        achievementTrigger.onColliderEnter_evnt -= onAchievementTrigger;
        AchievementsManager.instance.achievementUnlocked(AchivementConstant.achievement_trap_for_skeletons, AchievementsManager.Complete);
    }

    // Loop first, then the name, so that a looping animation goes on from where it is.
    private static void Play(SceneObject skeleton, string animation)
    {
        var graphics = skeleton.Get<SkeletonAnimation>("graphics");
        graphics.Loop = true;
        graphics.Animation = animation;
    }
}

namespace Tarko;

/// <summary>
/// The race against the sand: a level won within <see cref="FastSeconds"/> of its start earns the speed achievement. The
/// seconds are game seconds from the scene's creation, so a pause does not count against the player and a restart begins
/// them again. A child "graphics", if there is one, is the glass that pours for those seconds and then stands spent.
/// </summary>
[Hears(Level.CompletedEvent)]
public sealed class LevelFlowersAndCannons : EventComponent
{
    /// <summary>What counts is the win, which comes 2 s after the hero starts into the door.</summary>
    public const float FastSeconds = 19;

    public const string Spent = "spent";

    public bool isFast = true;

    private SkeletonAnimation? Glass => Owner.FindChild("graphics")?.Find<SkeletonAnimation>();

    protected override void OnCreate()
    {
        Listen(Level.CompletedEvent, levelCompleted);
        Invoke(Check, FastSeconds);
    }

    private void Check()
    {
        isFast = false;
        Glass?.SetState(Spent, loop: true, forced: true);
    }

    private void levelCompleted(object? sender)
    {
        if (isFast)
            AchievementsManager.instance.achievementUnlocked(AchivementConstant.achievement_fast_and_nimble, AchievementsManager.Complete);
    }
}

namespace Tarko;

/// <summary>
/// Three dancers at the beach party, each in the hero's way until its own button is pressed: the first drops through a
/// trapdoor, the second is knocked flat by a crate off a spring, and the punk by a falling stage light. The buttons may come
/// in any order, and each acts once.
/// </summary>
public sealed class LevelPartyObject : LevelObject
{
    public SceneObject wendleFirst { get; private set; } = null!;
    public SceneObject wendleSecond { get; private set; } = null!;
    public SceneObject wendleThird { get; private set; } = null!;
    public LevelPhysicsButton buttonFirst { get; private set; } = null!;
    public LevelPhysicsButton buttonSecond { get; private set; } = null!;
    public LevelPhysicsButton buttonThird { get; private set; } = null!;

    public override void configurate()
    {
        base.configurate();
        (wendleFirst, wendleSecond, wendleThird) = (Child("wendle_1"), Child("wendle_2"), Child("wendle_punk"));
        buttonFirst = Get<LevelPhysicsButton>("wendle_1_button");
        buttonSecond = Get<LevelPhysicsButton>("wendle_2_button");
        buttonThird = Get<LevelPhysicsButton>("wendle_punk_button");
        foreach (var button in (LevelPhysicsButton[])[buttonFirst, buttonSecond, buttonThird])
            button.onPressed_evnt += pressed;
    }

    public override void removeEventsFromNotificationCenter()
    {
        base.removeEventsFromNotificationCenter();
        foreach (var button in (LevelPhysicsButton?[])[buttonFirst, buttonSecond, buttonThird])
            button?.onPressed_evnt -= pressed;
    }

    private void pressed(LevelPhysicsButton button)
    {
        button.onPressed_evnt -= pressed;
        if (button == buttonFirst)
        {
            Play(wendleFirst, "club_statics_disappears");
            StandAside(wendleFirst);
            PlaySound("Door_Right");
            PlaySound("Wendle_Fail2");
        }
        else if (button == buttonSecond)
        {
            PlaySound("Spring_Activate");
            PlaySound("BoxDropped");
            var graphics = Play(wendleSecond, "club_disappears");
            graphics.OnceComplete(() => (graphics.Loop, graphics.Animation) = (true, "club_fixated finally"));
            StandAside(wendleSecond);
        }
        else
        {
            PlaySound("LightFalling");
            PlaySound("Wendle_Fail1");
            Play(wendleThird, "club_disappears");
            StandAside(wendleThird);
        }
    }

    // Set directly, not by the set-state rule: the dancer goes from where its dance is.
    private static SkeletonAnimation Play(SceneObject dancer, string animation)
    {
        var graphics = dancer.Get<SkeletonAnimation>("graphics");
        graphics.Loop = false;
        graphics.Animation = animation;
        return graphics;
    }

    private static void StandAside(SceneObject dancer) => dancer.Child("colliders").Children[0].SetActive(false);
}

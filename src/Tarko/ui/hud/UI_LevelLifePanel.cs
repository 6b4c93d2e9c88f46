namespace Tarko;

/// <summary>Shows the lives, which never run out, as the infinity sign. The tutorial does without it.</summary>
public class UI_LevelLifePanel : Component
{
    protected override void OnCreate()
    {
        if (Game.getI is { currentChapter: Campaign.TutorialRoom, currentLevel: <= Campaign.TutorialLevels })
            Owner.SetActive(false);
    }

    protected override void OnStart()
    {
        Child("text").SetActive(false);
        Child("infinity").SetActive(true);
    }
}

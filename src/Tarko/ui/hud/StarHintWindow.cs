namespace Tarko;

/// <summary>The window under the counter. It offers the reveal, or says that there is nothing left to reveal.</summary>
public sealed class StarHintWindow : Component
{
    public required StateObjects[] stateObjects;

    public enum State { starsNotFound, starsAreFound }

    private SceneObject uiLevelStars => field ??= App.Scenes.Get("level_stars");

    protected override void OnEnable()
    {
        var isRevealed = uiLevelStars.FindAllInChildren<UI_ShowStars>(includeInactive: true).Exists(button => button.isShowStars);
        var isAllFound = uiLevelStars.Get<UI_LevelStars>().numOfFoundedStars == Campaign.StarsPerLevel
            && App.Scenes.Find<LevelCollectablePuzzle>() is not { isActive: true };
        var state = isRevealed || isAllFound ? State.starsAreFound : State.starsNotFound;
        foreach (var entry in stateObjects)
            entry.TurnObjects(entry.state == state);
    }

    public sealed class StateObjects
    {
        public required State state;
        public required SceneObject[] objects;

        public void TurnObjects(bool on)
        {
            foreach (var member in objects)
                member.SetActive(on);
        }
    }
}

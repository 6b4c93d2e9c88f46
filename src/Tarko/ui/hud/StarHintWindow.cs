namespace Tarko;

/// <summary>
/// The window under the counter. It offers the reveal, or says that there is nothing left to reveal; that word asks
/// nothing and the level goes on beneath it, so it goes by itself.
/// </summary>
public sealed class StarHintWindow : Component
{
    private const float FoundWordSeconds = 2.5f;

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

        // A call left from an earlier opening must not close this one early.
        CancelInvoke(Close);
        if (state == State.starsAreFound)
            Invoke(Close, FoundWordSeconds);
    }

    private void Close() => Owner.SetActive(false);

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

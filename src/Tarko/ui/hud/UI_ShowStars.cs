/*
 * Answers the first tap by marking the reveal as used and scheduling it, 1.5 seconds later, for
 * the level's stars and piece.
 */
namespace Tarko;

/// <summary>The button that reveals whatever the level still hides.</summary>
public sealed class UI_ShowStars : Component
{
    private const float RevealAfterSeconds = 1.5f;

    public bool isShowStars { get; private set; }

    protected override void OnCreate() => Get<TouchItem>().Click += OnTap;

    private static void Reveal()
    {
        // Inactive stars are included, or those still switched off would be missed.
        foreach (var star in App.Scenes.FindAll<LevelCollectableStar>(includeInactive: true))
            star.showHiddenStar();
        App.Scenes.Find<LevelCollectablePuzzle>()?.showHiddenPuzzle();
    }

    private void OnTap()
    {
        App.Log.Info($"AfterAd, rewarded={true}");
        App.Input.TouchEnabled = true;
        if (isShowStars)
            return;
        // Set at the tap and not at the reveal, so StarHintWindow already counts the level as
        // revealed during the delay.
        isShowStars = true;
        Invoke(Reveal, RevealAfterSeconds);
    }
}

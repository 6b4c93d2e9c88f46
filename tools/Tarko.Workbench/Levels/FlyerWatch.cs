using static System.FormattableString;

namespace Tarko.Workbench;

/// <summary>
/// Watches for a wasp that stings the hero, or a ghost that swallows him, from afar: a flyer that sets off exactly level with
/// him, or exactly above or below him, has arrived at once.
/// </summary>
public sealed class FlyerWatch
{
    /// <summary>How near a flyer that has really come to the hero is to him, in units.</summary>
    private const float Reach = 0.5f;

    private List<(LevelObject Flyer, Vector2 Place, bool CanBeTapped)> flyers = [];
    private Vector2 hero;
    private bool wasStung;
    private bool wasFailed;
    private bool hasLooked;

    /// <summary>Watches the game after every frame, and afresh after it has gone back.</summary>
    public FlyerWatch(HeadlessGame game)
    {
        game.Stepped += Look;
        game.Restarted += () => (flyers, wasStung, wasFailed, hasLooked) = ([], false, false, false);
    }

    /// <summary>The flyer that reached him from afar, if one has.</summary>
    public PlayException? Foul { get; private set; }

    private void Look()
    {
        if (App.FindService<TarkoController>() is not { } tarko)
            return;
        var (stung, failed, now) = (tarko.isEatedByWasp && !wasStung, tarko.isFailed && !wasFailed, tarko.Owner.Position.XY);

        // A wasp goes as it stings, and may have come and gone within the level's first frame. A bumblebee stings too, but it
        // flies its rounds and stays.
        var gone = flyers.Find(seen => seen.Flyer is LevelWasp && seen.Flyer.IsDestroyed);
        if (stung && gone.Flyer is not null && Vector2.Distance(gone.Place, hero) > Reach)
            Tell($"the wasp at {Place(gone.Place)}", now);
        else if (stung && !hasLooked && App.Scenes.FindAll<LevelBumblebee>().Count == 0)
            Tell("a wasp", now);

        // A ghost's touch zone goes as it swallows him.
        foreach (var (flyer, place, couldBeTapped) in flyers)
        {
            if (flyer is LevelGhost && failed && couldBeTapped && !CanBeTapped(flyer) && Vector2.Distance(place, hero) > Reach)
                Tell($"the ghost at {Place(place)}", now);
        }
        (wasStung, wasFailed, hero, hasLooked) = (tarko.isEatedByWasp, tarko.isFailed, now, true);
        flyers =
        [
            .. from wasp in App.Scenes.FindAll<LevelWasp>()
               where !wasp.isGrinch
               select ((LevelObject)wasp, wasp.Owner.Position.XY, false),
            .. from ghost in App.Scenes.FindAll<LevelGhost>()
               where !ghost.isDead
               select ((LevelObject)ghost, ghost.Owner.Position.XY, CanBeTapped(ghost)),
        ];
    }

    private static bool CanBeTapped(LevelObject flyer) => flyer.Owner.FindAllInChildren<TouchItem>().Count > 0;

    private static string Place(Vector2 place) => Invariant($"({place.X:0.##}, {place.Y:0.##})");

    private void Tell(string flyer, Vector2 hero) => Foul ??= new PlayException(
        $"{flyer} reaches the hero at {Place(hero)} at once: it set off exactly level with him, or exactly above or below him",
        FairRule.Flyers);
}

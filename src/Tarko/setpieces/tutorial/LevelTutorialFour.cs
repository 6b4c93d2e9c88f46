/*
 * Latches a flag for Star2 and one for Star3 as their collected events arrive, in either order,
 * and posts the gear event when both are set.
 */
namespace Tarko;

/// <summary>Opens the front door once both stars have been taken out of its gears.</summary>
[Hears(StarCollectedEvent), Posts(GearsFreedEvent)]
public sealed class LevelTutorialFour : EventComponent
{
    private const string StarCollectedEvent = "star_collected";
    private const string GearsFreedEvent = "Activate_Gear_Door2";

    private bool starOneIsCollected;
    private bool starTwoIsCollected;

    protected override void OnCreate() => Listen(StarCollectedEvent, OnStarCollected);

    private void OnStarCollected(object? sender)
    {
        // Star1 leaves here, as does a sender that is no Component; with both flags already set,
        // going on would post again.
        if (sender is not Component { Name: not "Star1" and var star })
            return;
        starOneIsCollected |= star == "Star2";
        starTwoIsCollected |= star == "Star3";
        if (starOneIsCollected && starTwoIsCollected)
            Post(GearsFreedEvent);
    }
}

namespace Tarko;

/// <summary>The measures of the game. Rooms, also called chapters, count from 0 and levels from 1.</summary>
public static class Campaign
{
    public const int TutorialRoom = 0;
    public const int LastRoom = 4;
    public const int TutorialLevels = 4;
    public const int LevelsPerRoom = 30;

    /// <summary>The level that ends a room's story; the bonus levels follow it.</summary>
    public const int LastStoryLevel = 25;

    public const int StarsPerLevel = 3;
    public const int PiecesPerRoom = 12;

    /// <summary>Every room but the tutorial.</summary>
    public static IEnumerable<int> StoryRooms => Enumerable.Range(1, LastRoom);

    public static int LevelsIn(int room) => room == TutorialRoom ? TutorialLevels : LevelsPerRoom;
}

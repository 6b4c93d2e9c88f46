/*
 * Judges four stored documents, saves, preferences, costumes and achievements, by the elements,
 * attributes and values that SavesManager and its callers rely on. Each public method takes a
 * parsed document and answers for it alone, without changing it. Some failures come out as false
 * and others as exceptions, so a caller has to treat both as a refusal.
 */
using System.Globalization;
using System.Xml.Linq;

namespace Tarko;

/// <summary>
/// Whether a stored document holds all that the game will look up in it. Checked once, on loading, so that nothing else
/// has to doubt it. A missing element or a number that is none throws, which counts as a no.
/// </summary>
internal static class DocumentShapes
{
    private static readonly string[] Switches = ["lang", "lang_is_choosed", "music", "sounds", "cloud", "okreview"];

    public static bool IsSaves(XDocument saves)
    {
        // Rooms, levels and puzzle counters are looked up by position, so their counts must match
        // exactly. The tutorial has no puzzle counter, hence one fewer of those than rooms: room 1
        // uses the counter at position 0.
        var rooms = saves.Named("rooms").Elements().ToList();
        var puzzles = saves.Named("puzzles").Elements().ToList();
        var currentRoom = int.Parse(saves.Named("prefs").Child("current_chapter").Value, CultureInfo.InvariantCulture);
        return rooms.Count == Campaign.LastRoom + 1
            && rooms.Select(IsRoom).All(isRoom => isRoom)
            && puzzles.Count == Campaign.LastRoom
            && puzzles.All(counter => counter.Int("num_of_new") >= 0)
            && currentRoom is >= Campaign.TutorialRoom and <= Campaign.LastRoom;
    }

    /// <summary>
    /// Only the presence of the elements is checked, not their values: one for each switch and one
    /// such as chapter_1 for each story room.
    /// </summary>
    public static bool IsPrefs(XDocument prefs) =>
        Switches.Concat(Campaign.StoryRooms.Select(room => $"chapter_{room}"))
            .All(name => prefs.Named("prefs").Element(name) is not null);

    public static bool IsCostumes(XDocument costumes) =>
        costumes.Named("skins") is { HasElements: true } skins
        && skins.Text("current_skin") != ""
        && skins.Elements().All(outfit => Has(outfit, "name", "is_available"));

    public static bool IsAchievements(XDocument achievements) =>
        achievements.Descendants("achievement").ToList() is { Count: > 0 } entries
        && entries.All(entry => Has(entry, "name", "complete", "validation") && entry.Int("count") >= 0);

    /// <summary>
    /// The number is the room's position in the file, supplied by the indexed Select, and decides
    /// how many levels it must hold.
    /// </summary>
    private static bool IsRoom(XElement room, int number) =>
        Has(room, "is_available", "unlock_anim_showed")
        && room.Elements().Count() == Campaign.LevelsIn(number)
        && room.Elements().All(IsLevel);

    /// <summary>
    /// The texts are matched exactly, in lower case, because getAvailableLevel and IsPieceFound
    /// compare them in the same way; "True" would be refused.
    /// </summary>
    private static bool IsLevel(XElement level) =>
        level.Int("stars") is >= 0 and <= Campaign.StarsPerLevel
        && level.Text("is_available") is "true" or "false"
        && level.Text("puzzle_taked") is "false" or "new" or "true";

    private static bool Has(XElement element, params string[] attributes) =>
        attributes.All(name => element.Attribute(name) is not null);
}

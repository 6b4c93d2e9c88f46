/*
 * Ties a campaign level's short written form to its files. Text is matched against the levels that
 * the campaign's counts give, while the constructor itself checks nothing. The scene name is
 * looked up by position in levels_config, and both the existence check and the solution path start
 * from that name.
 */
using System.Xml.Linq;

namespace Tarko.Workbench;

/// <summary>A level of the campaign, written like 1-7.</summary>
public readonly record struct LevelId(int Chapter, int Number)
{
    /// <summary>
    /// Range takes a count second, so the chapters end at LastRoom only while TutorialRoom is 0.
    /// </summary>
    public static IEnumerable<LevelId> All =>
        from chapter in Enumerable.Range(Campaign.TutorialRoom, Campaign.LastRoom + 1)
        from number in Enumerable.Range(1, Campaign.LevelsIn(chapter))
        select new LevelId(chapter, number);

    /// <summary>The first three lessons hide no stars.</summary>
    public int Stars => Chapter == Campaign.TutorialRoom && Number < Campaign.TutorialLevels ? 0 : Campaign.StarsPerLevel;

    /// <summary>The levels that "1" or "1-7" stands for.</summary>
    public static List<LevelId> Matching(string text) =>
        All.Where(level => text == level.ToString() || text == $"{level.Chapter}").ToList() is { Count: > 0 } found
            ? found
            : throw new PlayException($"there is no level or chapter '{text}'");

    /// <summary>
    /// A bare chapter such as "1" is refused here unless it holds exactly one level.
    /// </summary>
    public static LevelId Parse(string text) =>
        Matching(text) is [var only] ? only : throw new PlayException($"'{text}' is not a level like 1-7");

    /// <summary>
    /// Chapter indexes the rooms as it is, but Number counts from 1: 1-7 reads [1][6].
    /// </summary>
    public string Scene(ContentLibrary content) =>
        content.Cached("level scenes", () => ReadSceneNames(content))[Chapter][Number - 1];

    public bool Exists(ContentLibrary content) => SceneFile.Exists(content, Scene(content));

    /// <summary>The script that lies beside the level's file.</summary>
    public string SolutionPath(ContentLibrary content) =>
        Path.ChangeExtension(content.Index("levels", ".yaml").Find(Scene(content)), ".play");

    /// <summary>
    /// Matching compares typed text with this exact form, so "01-7" finds nothing.
    /// </summary>
    public override string ToString() => $"{Chapter}-{Number}";

    private static string[][] ReadSceneNames(ContentLibrary content) =>
    [
        .. XElement.Parse(content.TextResource("levels_config")).Elements()
            .Select(room => room.Elements().Select(level => level.Text("path")).ToArray()),
    ];
}

using System.Globalization;

namespace Tarko.Workbench;

/// <summary>
/// The way to one picture of the sheet of screens. Comments say where it sets out: "# scene: NAME", or "# after: SCRIPT" for
/// where another one ends, or else at start-up; and "# date: 2016-03-17" for a day other than today.
/// </summary>
public sealed class ScreenScript(string name)
{
    private const string Extension = ".play";

    private static readonly string Folder = Path.Combine(AppContext.BaseDirectory, "Screens");

    private readonly string[] lines = File.ReadAllLines(Path.Combine(Folder, name + Extension));

    public string Name => name;

    public TimeProvider? Clock => Note("date") is { } day ? new Noon(DateOnly.Parse(day, CultureInfo.InvariantCulture)) : null;

    public static IEnumerable<ScreenScript> StartingWith(string prefix) =>
        from file in Directory.GetFiles(Folder, $"{prefix}*{Extension}").Order()
        select new ScreenScript(Path.GetFileNameWithoutExtension(file));

    public void Play(HeadlessGame game)
    {
        if (Note("after") is { } earlier)
            new ScreenScript(earlier).Play(game);
        else
            game.Open(Note("scene") ?? TarkoApp.FirstScene);
        Script.Parse(string.Join('\n', lines), name + Extension).Play(game);
    }

    private string? Note(string key)
    {
        var prefix = $"# {key}: ";
        return lines.FirstOrDefault(line => line.StartsWith(prefix, StringComparison.Ordinal))?[prefix.Length..].Trim();
    }
}

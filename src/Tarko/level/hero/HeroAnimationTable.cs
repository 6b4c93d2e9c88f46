/*
 * Reads the hero's animation list from an XML resource into a dictionary keyed by animation name.
 * Callers get the table from Of, through the library's cache; a row with an unknown source or a
 * repeated name ends the reading with a ContentException.
 */
namespace Tarko;

/// <summary>For each of the hero's animations, the source that holds it and whether it loops.</summary>
public sealed class HeroAnimationTable
{
    private const string Resource = "tarko_anims_config";

    private readonly Dictionary<string, Entry> entries = [];

    private HeroAnimationTable(ContentLibrary library)
    {
        var sources = TarkoController.unicalAnimsSourcesNames.ToList();
        foreach (var row in Xml.Parse(library.TextResource(Resource)).Named("anims").Elements())
        {
            // The source is kept as its index in unicalAnimsSourcesNames, so reordering that list
            // changes the numbers.
            var (name, source) = (row.Text("name"), sources.IndexOf(row.Text("source")));
            if (source < 0)
                throw new ContentException($"{Resource}: '{name}' has the unknown source '{row.Text("source")}'");
            if (!entries.TryAdd(name, new Entry(source, row.Flag("isLoop"))))
                throw new ContentException($"{Resource}: '{name}' is listed twice");
        }
    }

    public IEnumerable<string> Names => entries.Keys;

    public Entry this[string name] => entries[name];

    public static HeroAnimationTable Of(ContentLibrary library) => library.Cached(Resource, () => new HeroAnimationTable(library));

    /// <summary>
    /// Gives null for an unknown name, where the indexer throws.
    /// </summary>
    public Entry? Find(string name) => entries.GetValueOrDefault(name);

    public sealed record Entry(int Source, bool IsLoop);
}

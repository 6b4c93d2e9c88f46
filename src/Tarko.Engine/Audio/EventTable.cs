/*
 * Maps names to actions that are read only when first asked for. The constructor stores a Lazy for
 * each entry, and Find runs it, also for Sounds and SoundNamed. So a duplicate name fails while
 * the table is built, but a faulty action only at its first lookup.
 */
namespace Tarko.Engine;

/// <summary>Says what each sound or music name does. Content names a table by its folder in content/audio.</summary>
public sealed class EventTable : IContentValue<EventTable>
{
    private readonly Dictionary<string, (SourceLine Where, Lazy<AudioAction> Action)> entries = [];
    private readonly string folder;

    internal EventTable(string folder, IEnumerable<ContentNode> files, AudioBank bank)
    {
        this.folder = folder;
        foreach (var entry in files.SelectMany(file => file.Entries))
        {
            // Read is given this table while it is still filling, so run at once it could miss
            // names from later entries.
            if (!entries.TryAdd(entry.Key, (entry.Where, new(() => AudioAction.Read(entry, this, bank)))))
                throw entry.Error($"'{entry.Key}' is already given at {entries[entry.Key].Where}");
        }
    }

    public IEnumerable<string> Names => entries.Keys;

    /// <summary>
    /// Reads every entry, and gives a Sound object once even if several names play it.
    /// </summary>
    public IEnumerable<Sound> Sounds => Names.Select(Find).OfType<AudioAction.Play>().Select(play => play.Sound).Distinct();

    public static EventTable Read(ContentNode node, ContentLibrary library) =>
        AudioBank.Of(library).Table(node.Text) is { entries.Count: > 0 } table
            ? table
            : throw node.Error($"there is nothing in audio/{node.Text}");

    /// <summary>
    /// Leaves the action unread, so Find may still throw for a name that is here.
    /// </summary>
    public bool Contains(string name) => entries.ContainsKey(name);

    public AudioAction? Find(string name) => entries.TryGetValue(name, out var entry) ? entry.Action.Value : null;

    /// <summary>The message for a name that the table lacks.</summary>
    public string Lacks(string name) => $"there is no '{name}' in audio/{folder}{Spelling.Hint(name, Names)}";

    internal Sound SoundNamed(ContentNode name) =>
        Find(name.Text) is AudioAction.Play play ? play.Sound : throw name.Error(Lacks(name.Text));
}

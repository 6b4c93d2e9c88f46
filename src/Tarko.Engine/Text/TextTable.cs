/*
 * Loads a language's folder into one dictionary, where a key may occur only once across all files.
 * The entries keep their raw text and their place for error messages; Find turns the written line
 * breaks into real ones.
 */
namespace Tarko.Engine;

/// <summary>One language's texts by key, merged from all the files in its folder.</summary>
internal sealed class TextTable
{
    private readonly Dictionary<string, ContentEntry> entries = [];

    private TextTable(ContentLibrary library, string code)
    {
        Code = code;
        foreach (var entry in library.Files($"text/{code}", ".yaml").SelectMany(file => library.ReadYaml(file).Entries))
        {
            if (!entry.Value.IsText)
                throw entry.Error($"'{entry.Key}' needs a text; put it in quotes if it begins with a bracket");
            // TryAdd leaves the first entry in place, so the error can name both places.
            if (!entries.TryAdd(entry.Key, entry))
                throw entry.Error($"'{entry.Key}' is already given at {entries[entry.Key].Where}");
        }
    }

    public string Code { get; }

    public IReadOnlyDictionary<string, ContentEntry> Entries => entries;

    public static TextTable Of(ContentLibrary library, string code) => library.Cached(code, () => new TextTable(library, code));

    /// <summary>
    /// Null tells the caller to try another table.
    /// </summary>
    public string? Find(string key) => entries.TryGetValue(key, out var entry) ? Localization.WithLineBreaks(entry.Value.Text) : null;
}

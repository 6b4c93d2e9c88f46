namespace Tarko.Engine;

/// <summary>The language table: the codes in order, and which system languages choose each.</summary>
internal sealed class Languages
{
    public const string File = "text/languages.yaml";

    private readonly Dictionary<string, string> bySystemLanguage = new(StringComparer.OrdinalIgnoreCase);

    private Languages(ContentLibrary library)
    {
        var entries = library.ReadYaml(File).Entries;
        Codes = [.. entries.Select(entry => entry.Key)];
        foreach (var entry in entries)
        {
            foreach (var systemLanguage in entry.Value.As<string[]>(library))
                bySystemLanguage[systemLanguage] = entry.Key;
        }
    }

    public IReadOnlyList<string> Codes { get; }

    public string Fallback => Codes[0];

    public static Languages Of(ContentLibrary library) => library.Cached(File, () => new Languages(library));

    /// <summary>Region and script do not count: "pt-PT" gives "pt-BR".</summary>
    public string CodeFor(string systemLanguage) => bySystemLanguage.GetValueOrDefault(systemLanguage.Split('-', '_')[0], Fallback);
}

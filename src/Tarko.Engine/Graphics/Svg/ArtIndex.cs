using System.Xml;

namespace Tarko.Engine;

/// <summary>Which file under art/ holds each picture. Files are only skimmed here; one is parsed when a picture in it is wanted.</summary>
internal sealed class ArtIndex
{
    private readonly Dictionary<string, Entry> entries = [];
    private readonly ContentLibrary library;

    private ArtIndex(ContentLibrary library)
    {
        this.library = library;
        foreach (var path in library.Files("art", ".svg").Where(path => path != SvgSheet.PalettePath))
        {
            try
            {
                Skim(path);
            }
            catch (XmlException exception)
            {
                throw new ContentException(new SourceLine(path, exception.LineNumber), exception.Message);
            }
        }
    }

    public static ArtIndex Of(ContentLibrary library) => library.Cached("art", () => new ArtIndex(library));

    public bool Contains(string name) => entries.ContainsKey(name);

    /// <summary>The names of the pictures in a file or under a folder, in the order they are written.</summary>
    public IEnumerable<string> NamesIn(string path) =>
        entries.Where(entry => entry.Value.Where.File == path || entry.Value.Where.File.StartsWith(path + "/", StringComparison.Ordinal))
            .Select(entry => entry.Key);

    public SvgPicture Find(string name) =>
        entries.TryGetValue(name, out var entry)
            ? entry.Picture.Value
            : throw new ContentException($"there is no picture '{name}'{Spelling.Hint(name, entries.Keys)}");

    private void Skim(string path)
    {
        using var file = File.OpenRead(library.FullPath(path));
        using var reader = XmlReader.Create(file);
        reader.MoveToContent();
        if (reader.GetAttribute(SvgSheet.SheetAttribute) is null)
        {
            Add(Path.GetFileNameWithoutExtension(path), new SourceLine(path, 1), sheet => sheet.Whole);
            return;
        }
        while (reader.Read())
        {
            if (reader is { Depth: 1, NodeType: XmlNodeType.Element, LocalName: "g" } && reader.GetAttribute("id") is { } id)
                Add(id, new SourceLine(path, ((IXmlLineInfo)reader).LineNumber), sheet => sheet.Group(id));
        }
    }

    private void Add(string name, SourceLine where, Func<SvgSheet, SvgPicture> pick)
    {
        // A name that two pictures claim stands for neither, and the check can list every such clash at once.
        entries[name] = entries.TryGetValue(name, out var earlier)
            ? new Entry(where, new(() => throw new ContentException(where, $"the picture name '{name}' is taken by {earlier.Where}")))
            : new Entry(where, new(() => pick(SvgSheet.Load(library, where.File))));
    }

    private sealed record Entry(SourceLine Where, Lazy<SvgPicture> Picture);
}

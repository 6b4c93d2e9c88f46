using System.Xml.Linq;

namespace Tarko;

/// <summary>An XML document of the player's: read from its file, or from its template when there is no sound file.</summary>
internal sealed class StoredDocument(string path, string template, Func<XDocument, bool> hasItsShape)
{
    private readonly SafeFile file = new(path);

    /// <summary>Null until the first <see cref="Load"/>.</summary>
    public XDocument? Content { get; private set; }

    public string Path => path;

    public bool Exists => file.Exists;

    public XDocument Load() => Content = file.Read(ParseIfSound) ?? Xml.Resource(template);

    /// <summary>
    /// False when the file could not be written; the document then waits in memory for the next attempt. A file that is
    /// left alone because it could not be read is no failure here, so that the documents after it are still saved.
    /// </summary>
    public bool Save()
    {
        if (Content is null || file.IsLeftAlone || file.Write(TextOf(Content), Merge))
            return true;
        App.Log.Warning($"[EXCEPTION][SAVE]{file.LastFailure}");
        return false;
    }

    /// <summary>Puts the template in place of the file; the next <see cref="Load"/> reads it.</summary>
    public void Reset() => file.Reset(TextOf(Xml.Resource(template)));

    private static string TextOf(XDocument document) => $"<?xml version=\"1.0\" encoding=\"utf-8\"?>\n{document}\n";

    private string Merge(string? before, string after, string theirs)
    {
        var merged = ParseIfSound(theirs) ?? throw new InvalidDataException("Something is missing from it.");
        XmlChanges.Carry((before is null ? Xml.Resource(template) : Xml.Parse(before)).Root!, Xml.Parse(after).Root!, merged.Root!);
        return TextOf(merged);
    }

    private XDocument? ParseIfSound(string text) => Xml.Parse(text) is var document && hasItsShape(document) ? document : null;
}

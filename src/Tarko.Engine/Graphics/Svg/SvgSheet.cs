using System.Collections.Concurrent;
using System.Globalization;
using System.Text.RegularExpressions;
using System.Xml;
using System.Xml.Linq;

namespace Tarko.Engine;

/// <summary>One SVG file, read once, that gives the whole drawing or any of its groups as a picture. Safe to share.</summary>
internal sealed partial class SvgSheet
{
    public const string PalettePath = "art/palette.svg";

    /// <summary>On the root: each top-level group is a picture of its own, and its translation only lays the sheet out.</summary>
    public const string SheetAttribute = "data-sheet";

    private static readonly XNamespace Svg = "http://www.w3.org/2000/svg";

    private readonly XElement root;
    private readonly SvgSheet? palette;
    private readonly Dictionary<string, XElement> elements = [];
    private readonly ConcurrentDictionary<XElement, SvgPicture> pictures = new();

    private SvgSheet(ContentLibrary library, string path)
    {
        (Path, Backlog) = (path, SvgBacklog.Of(library));
        root = Parse(library.ReadText(path));
        if (path != PalettePath && library.Exists(PalettePath))
            palette = Load(library, PalettePath);
        foreach (var element in root.Descendants())
            Register(element);
        foreach (var element in root.DescendantsAndSelf())
            CheckReferences(element);
        if (root.Attribute(SheetAttribute) is not null)
            RemoveLayout();
    }

    public string Path { get; }

    public SvgBacklog Backlog { get; }

    /// <summary>The source, to read the structure from. It must not be changed.</summary>
    public XElement Root => root;

    /// <summary>All that lies inside the view box, with the pivot at the file's origin.</summary>
    public SvgPicture Whole => PictureOf(root);

    public static SvgSheet Load(ContentLibrary library, string path) => library.Cached(path, () => new SvgSheet(library, path));

    public bool Has(string id) => elements.ContainsKey(id);

    /// <summary>
    /// One element where it stands in the file, so with the pivot at the file's origin. It is drawn even if it, or a group
    /// around it, is hidden with display="none".
    /// </summary>
    public SvgPicture Group(string id) => PictureOf(Element(id));

    /// <summary>The source of an element, to read attributes from. It must not be changed.</summary>
    public XElement Element(string id) =>
        elements.GetValueOrDefault(id) ?? throw new ContentException($"{Path} has no '{id}'{Spelling.Hint(id, elements.Keys)}");

    public SourceLine Where(XObject node) => new(Path, ((IXmlLineInfo)node).LineNumber);

    /// <summary>The numbers in an attribute; none if it is absent.</summary>
    public float[] Numbers(XElement element, string attribute) =>
        element.Attribute(attribute) is { } found
            ? new ContentNode(Where(found), found.Value.Replace(',', ' ')).Numbers()
            : [];

    /// <summary>A document of its own that shows one element through the view box, with just the definitions it needs.</summary>
    /// <param name="only">Which of its children to keep; null for all.</param>
    public string Extract(XElement element, XElement[]? only, SkiaSharp.SKRect viewBox)
    {
        var document = new XElement(root.Name, root.Attributes());
        document.SetAttributeValue("width", viewBox.Width);
        document.SetAttributeValue("height", viewBox.Height);
        document.SetAttributeValue("viewBox",
            string.Create(CultureInfo.InvariantCulture, $"{viewBox.Left} {viewBox.Top} {viewBox.Width} {viewBox.Height}"));
        if (element == root)
            document.Add(only is null ? root.Elements() : root.Descendants(Svg + "style").Concat(only));
        else
            document.Add(root.Descendants(Svg + "style"), InsideItsAncestors(element, only));
        AddDefinitions(document);
        return document.ToString(SaveOptions.DisableFormatting);
    }

    private static IEnumerable<string> References(XElement element) =>
        element.Attributes().SelectMany(attribute => attribute.Name.LocalName == "href"
            ? [attribute.Value.TrimStart('#')]
            : attribute.Value.Contains("url(", StringComparison.Ordinal)
                ? UrlReference().Matches(attribute.Value).Select(match => match.Groups[1].Value)
                : []);

    [GeneratedRegex("""url\(\s*['"]?#([^)'"]+)""")]
    private static partial Regex UrlReference();

    [GeneratedRegex(@"^\s*translate\s*\([^)]*\)[\s,]*")]
    private static partial Regex LeadingTranslation();

    private XElement Parse(string text)
    {
        try
        {
            var parsed = XElement.Parse(text, LoadOptions.SetLineInfo);
            return parsed.Name == Svg + "svg"
                ? parsed
                : throw new ContentException(Where(parsed), $"the root must be <svg xmlns=\"{Svg}\">");
        }
        catch (XmlException exception)
        {
            throw new ContentException(new SourceLine(Path, exception.LineNumber), exception.Message);
        }
    }

    private void Register(XElement element)
    {
        if (element.Name.LocalName is "text" or "image")
            throw new ContentException(Where(element), $"<{element.Name.LocalName}> depends on the machine; draw it with paths");
        if (element.Attribute("id")?.Value is { } id && !elements.TryAdd(id, element))
            throw new ContentException(Where(element), $"the id '{id}' is taken by line {Where(elements[id]).Line}");
    }

    private void CheckReferences(XElement element)
    {
        foreach (var id in References(element).Where(id => Find(id) is null))
        {
            var hint = Spelling.Hint(id, [.. elements.Keys, .. palette?.elements.Keys.ToArray() ?? []]);
            throw new ContentException(Where(element), $"neither this file nor the palette has '#{id}'{hint}");
        }
    }

    private void RemoveLayout()
    {
        foreach (var transform in root.Elements(Svg + "g").Attributes("transform").ToList())
        {
            transform.Value = LeadingTranslation().Replace(transform.Value, "");
            if (transform.Value.Length == 0)
                transform.Remove();
        }
    }

    private XElement? Find(string id) => elements.GetValueOrDefault(id) ?? palette?.Find(id);

    private SvgPicture PictureOf(XElement element) =>
        pictures.GetOrAdd(element, static (element, sheet) => new SvgPicture(sheet, element), this);

    private XElement InsideItsAncestors(XElement element, XElement[]? only)
    {
        var copy = Shown(only is null ? new XElement(element) : new XElement(element.Name, element.Attributes(), only));
        foreach (var ancestor in element.Ancestors().Where(ancestor => ancestor != root))
            copy = Shown(new XElement(Svg + "g", ancestor.Attributes(), copy));
        return copy;

        static XElement Shown(XElement element)
        {
            element.SetAttributeValue("display", null);
            element.SetAttributeValue("id", null);
            return element;
        }
    }

    private void AddDefinitions(XElement document)
    {
        var present = document.Descendants().Attributes("id").Select(id => id.Value).ToHashSet();
        var wanted = new Queue<string>(document.DescendantsAndSelf().SelectMany(References));
        var definitions = new XElement(Svg + "defs");
        while (wanted.TryDequeue(out var id))
        {
            if (present.Contains(id))
                continue;
            var definition = new XElement(Find(id)!);
            foreach (var inner in definition.DescendantsAndSelf().Attributes("id").ToList().Where(inner => !present.Add(inner.Value)))
                inner.Remove();
            foreach (var reference in definition.DescendantsAndSelf().SelectMany(References))
                wanted.Enqueue(reference);
            definitions.Add(definition);
        }
        document.AddFirst(definitions);
    }
}

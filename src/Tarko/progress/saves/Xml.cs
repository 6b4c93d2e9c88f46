using System.Globalization;
using System.Xml;
using System.Xml.Linq;

namespace Tarko;

/// <summary>How the game reads its XML documents, and the values in their attributes.</summary>
public static class Xml
{
    /// <summary>Refuses a document type, and with it every entity that could reach outside the text.</summary>
    public static XDocument Parse(string text)
    {
        var settings = new XmlReaderSettings { DtdProcessing = DtdProcessing.Prohibit, XmlResolver = null, IgnoreWhitespace = true };
        using var reader = XmlReader.Create(new StringReader(text), settings);
        return XDocument.Load(reader);
    }

    public static XDocument Resource(string name) => Parse(App.Content.TextResource(name));

    /// <summary>The first element of this name, wherever it is in the document.</summary>
    public static XElement Named(this XDocument document, string name) =>
        document.Descendants(name).FirstOrDefault() ?? throw new XmlException($"There is no element '{name}'.");

    extension(XElement element)
    {
        public XElement Child(string name) => element.Element(name) ?? throw new XmlException($"'{element.Name}' has no '{name}'.");

        public XElement ChildAt(int index) =>
            element.Elements().ElementAtOrDefault(index) ?? throw new XmlException($"'{element.Name}' has no child {index}.");

        public string Text(string attribute) =>
            element.Attribute(attribute)?.Value ?? throw new XmlException($"'{element.Name}' has no attribute '{attribute}'.");

        public int Int(string attribute) => int.Parse(element.Text(attribute), CultureInfo.InvariantCulture);

        /// <summary>Only "true" is true, in any letter case.</summary>
        public bool Flag(string attribute) => element.Text(attribute).Equals("true", StringComparison.OrdinalIgnoreCase);
    }
}

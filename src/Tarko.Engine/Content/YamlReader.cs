/*
 * Builds a tree of ContentNode by recursive descent over the parser's events. Read opens the
 * document and turns parser faults into a ContentException with a line. ReadNode takes one event
 * and calls ReadItems or ReadEntries for nested content, which call it back until their end event.
 * They share the parser's position, so each must consume exactly the events of its own node.
 */
using YamlDotNet.Core;
using YamlDotNet.Core.Events;

namespace Tarko.Engine;

internal sealed class YamlReader(IParser parser, string file)
{
    private readonly Dictionary<AnchorName, ContentNode> anchors = [];

    public static ContentNode Read(string yaml, string file)
    {
        var parser = new Parser(new StringReader(yaml));
        try
        {
            parser.Consume<StreamStart>();
            // A text that is blank or holds only comments has no document, and gives an empty
            // node.
            if (!parser.TryConsume<DocumentStart>(out _))
                return new ContentNode(new SourceLine(file, 1));
            var root = new YamlReader(parser, file).ReadNode();
            parser.Consume<DocumentEnd>();
            return root;
        }
        catch (YamlException exception)
        {
            throw new ContentException(new SourceLine(file, (int)exception.Start.Line), exception.Message);
        }
        catch (InvalidOperationException)
        {
            // The scanner's way of saying that the text ended inside brackets.
            throw new ContentException(new SourceLine(file, (int)(parser.Current?.Start.Line ?? 1)), "a bracket is not closed");
        }
    }

    private ContentNode ReadNode()
    {
        var next = parser.Consume<ParsingEvent>();
        var where = new SourceLine(file, (int)next.Start.Line);
        // The first case must precede the general scalar: an unquoted ~ is empty, while a quoted
        // "~" or "" stays text.
        var node = next switch
        {
            Scalar { Style: ScalarStyle.Plain, Value: "" or "~" } => new ContentNode(where),
            Scalar scalar => new ContentNode(where, scalar.Value),
            SequenceStart => new ContentNode(where, items: ReadItems()),
            MappingStart => new ContentNode(where, entries: ReadEntries()),
            AnchorAlias alias when anchors.TryGetValue(alias.Value, out var anchored) => anchored,
            _ => throw new ContentException(where, "expected a value"),
        };
        // Stored only once the node is complete, so an alias inside its own anchor is refused and
        // no cycle can form.
        if (next is NodeEvent { Anchor.IsEmpty: false } named)
            anchors[named.Anchor] = node;
        return node;
    }

    private ContentNode[] ReadItems()
    {
        var items = new List<ContentNode>();
        while (!parser.TryConsume<SequenceEnd>(out _))
            items.Add(ReadNode());
        return [.. items];
    }

    private ContentEntry[] ReadEntries()
    {
        var entries = new List<ContentEntry>();
        var keys = new HashSet<string>();
        while (!parser.TryConsume<MappingEnd>(out _))
        {
            var key = ReadNode();
            // Keys are compared exactly, so "Size" and "size" both pass. Text throws for a key
            // that is empty, a list or a map.
            if (!keys.Add(key.Text))
                throw key.Error($"'{key.Text}' is given twice");
            // The entry carries the key's line; the value keeps its own, which may be further
            // down.
            entries.Add(new ContentEntry(key.Text, ReadNode(), key.Where));
        }
        return [.. entries];
    }
}

using System.Globalization;
using System.Text.RegularExpressions;

namespace Tarko.Engine;

/// <summary>
/// The values of a prefab's "params". In its text "$name" stands for a whole value, "${name}" for part of a text, and
/// "= $width / 2" for a sum.
/// </summary>
internal sealed partial class PrefabParameters
{
    private const string RequiredMark = "required";

    private readonly Dictionary<string, ContentNode> values = [];

    public PrefabParameters(ContentNode? declared, IReadOnlyList<ContentEntry> given, SourceLine usedAt)
    {
        foreach (var (name, fallback, _) in declared?.Entries ?? [])
        {
            var value = given.FirstOrDefault(entry => entry.Key == name && !entry.Value.IsEmpty).Value;
            if (value is null && IsRequired(fallback))
                throw new ContentException(usedAt, $"'{name}' is missing");
            values[name] = value ?? Substitute(fallback);
        }
    }

    public IEnumerable<string> Names => values.Keys;

    public static bool IsRequired(ContentNode fallback) => fallback is { IsText: true, Text: RequiredMark };

    public ContentNode Substitute(ContentNode node) => node switch
    {
        { IsText: true } => SubstituteText(node),
        { IsList: true } => new ContentNode(node.Where, items: [.. node.Items.Select(Substitute)]),
        { IsMap: true } =>
            new ContentNode(node.Where, entries: [.. node.Entries.Select(entry => entry with { Value = Substitute(entry.Value) })]),
        _ => node,
    };

    private ContentNode SubstituteText(ContentNode node)
    {
        if (!node.Text.Contains('$', StringComparison.Ordinal))
            return node;
        if (Mention().Match(node.Text) is var whole && whole.Length == node.Text.Length)
            return ValueOf(whole, node);

        // A fault in the result is most likely in the value that was handed in, so that is the line to report.
        var where = node.Where;
        var text = Mention().Replace(node.Text, mention =>
        {
            var value = ValueOf(mention, node);
            where = value.Where;
            return value.IsEmpty ? "" : value.Text;
        });
        if (text.StartsWith('='))
            text = Arithmetic.Evaluate(text[1..], where).ToString(CultureInfo.InvariantCulture);
        return new ContentNode(where, text);
    }

    private ContentNode ValueOf(Match mention, ContentNode node)
    {
        var name = mention.Groups["name"].Value;
        return values.GetValueOrDefault(name) ?? throw node.Error($"there is no parameter '{name}'{Spelling.Hint(name, Names)}");
    }

    [GeneratedRegex(@"\$(?<name>\w+)|\$\{(?<name>\w+)\}")]
    private static partial Regex Mention();
}

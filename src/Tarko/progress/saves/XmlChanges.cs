using System.Xml.Linq;

namespace Tarko;

/// <summary>Lets two copies of the game share a document: each stores only what it has changed itself.</summary>
internal static class XmlChanges
{
    /// <summary>Does to <paramref name="onto"/> what made <paramref name="after"/> of <paramref name="before"/>.</summary>
    public static void Carry(XElement before, XElement after, XElement onto)
    {
        foreach (var attribute in after.Attributes())
        {
            var (old, theirs) = (before.Attribute(attribute.Name)?.Value, onto.Attribute(attribute.Name)?.Value);
            if (attribute.Value != old && !HaveTheyGoneFurther(old, attribute.Value, theirs))
                onto.SetAttributeValue(attribute.Name, attribute.Value);
        }

        var count = after.Elements().Count();
        if (count > 0 && before.Elements().Count() == count && onto.Elements().Count() == count)
        {
            foreach (var (old, ours, theirs) in before.Elements().Zip(after.Elements(), onto.Elements()))
                Carry(old, ours, theirs);
        }
        else if (!before.Nodes().SequenceEqual(after.Nodes(), XNode.EqualityComparer))
        {
            onto.ReplaceNodes(after.Nodes());
        }
    }

    // One star won here must not replace the three that were won there.
    private static bool HaveTheyGoneFurther(string? old, string ours, string? theirs) =>
        int.TryParse(old, out var from) && int.TryParse(ours, out var here) && int.TryParse(theirs, out var there)
        && from < here && here < there;
}

/*
 * Converts content by the type that is asked for. Fill matches entries to members and sets each to
 * what Read returns; Read returns to Fill for a plain class, and ReadCollection calls Read for
 * each element, so nested content is bound recursively. Objects and events go to a
 * ReferenceResolver, which needs an origin.
 */
using System.Collections;
using System.Reflection;

namespace Tarko.Engine;

/// <summary>Turns content nodes into the values of fields. Given an object, it also resolves references as seen from there.</summary>
internal sealed class ValueBinder(ContentLibrary library, SceneObject? origin = null)
{
    private delegate object OwnFormReader(ContentNode node, ContentLibrary library);

    /// <summary>Sets the target's members from the entries, and insists on the required ones.</summary>
    public void Fill(object target, IReadOnlyList<ContentEntry> entries, SourceLine where)
    {
        var members = ContentMembers.Of(target.GetType(), library);
        foreach (var entry in entries)
        {
            var member = members.Find(entry.Key)
                ?? throw entry.Error($"{target.GetType().Name} has no field '{entry.Key}'{Spelling.Hint(entry.Key, members.Names)}");
            try
            {
                // The rule runs first and so sees empty values too. An empty value then leaves the
                // member as it was, which keeps its default.
                member.Rule?.Check(entry.Value, library);
                if (!entry.Value.IsEmpty)
                    member.Set(target, Read(entry.Value, member.Type));
            }
            catch (ContentException exception) when (exception.Where is null)
            {
                // Only a fault without a line gets this one; a fault from deeper inside keeps its
                // more exact line.
                throw entry.Value.Error(exception.Message);
            }
        }
        foreach (var member in members.Required)
        {
            // A required key with nothing after it counts as missing.
            if (!entries.Any(entry => members.Find(entry.Key) == member && !entry.Value.IsEmpty))
                throw new ContentException(where, $"{target.GetType().Name} needs a value for '{member.Name}'");
        }
    }

    public object? Read(ContentNode node, Type type)
    {
        // An int? is read as an int, since a boxed int can be set into either.
        type = Nullable.GetUnderlyingType(type) ?? type;
        if (type == typeof(string))
            return node.IsEmpty ? "" : node.Text;
        if (type == typeof(float))
            return node.Number;
        if (type == typeof(double))
            return (double)node.Number;
        if (type == typeof(int))
            return node.Integer;
        if (type == typeof(bool))
            return node.Flag;
        // A single number fills both axes: "2" gives (2, 2), and "1 2" gives (1, 2).
        if (type == typeof(Vector2))
            return node.Numbers() is [var both] ? new Vector2(both) : node.Point;
        // Two numbers are enough: "1 2" gives (1, 2, 0).
        if (type == typeof(Vector3))
            return node.Numbers() is [var x, var y, var z] ? new Vector3(x, y, z) : node.Point.AtDepth(0);
        if (type == typeof(ContentNode))
            return node;
        if (type.IsEnum)
            return ReadEnum(node, type);
        if (type == typeof(SceneEvent))
            return References(node).ReadEvent(node, this);
        // Tested before the plain classes below, so a component is looked up among existing
        // objects and not created.
        if (type == typeof(SceneObject) || type.IsAssignableTo(typeof(Component)))
            return node.IsEmpty ? null : References(node).Read(node, type);
        // Tested before collections and plain classes, so a type's own form takes precedence over
        // both.
        if (OwnFormOf(type) is { } read)
            return read(node, library);
        if (type.IsArray || type.IsGenericType)
            return ReadCollection(node, type);

        // The type needs a parameterless constructor. Members that are not mentioned keep what it
        // gave them.
        var record = Activator.CreateInstance(type)!;
        Fill(record, node.Entries, node.Where);
        return record;
    }

    /// <summary>
    /// TryParse also accepts any number, such as "99", so IsDefined must refuse those that no
    /// member has.
    /// </summary>
    private static object ReadEnum(ContentNode node, Type type) =>
        Enum.TryParse(type, node.Text, ignoreCase: true, out var value) && Enum.IsDefined(type, value)
            ? value
            : throw node.Error($"'{node.Text}' is not one of {string.Join(", ", Enum.GetNames(type))}");

    // The type's own Read, found by name: a generic method made for the type at run time would have no code in a game
    // compiled ahead of time, as the published one is.
    private OwnFormReader? OwnFormOf(Type type) =>
        type.GetInterface(typeof(IContentValue<>).Name) is null
            ? null
            : library.Cached(type.FullName!, () => ReaderOf(type));

    private static OwnFormReader ReaderOf(Type type)
    {
        var read = type.GetMethod(nameof(IContentValue<>.Read), BindingFlags.Public | BindingFlags.Static, [typeof(ContentNode), typeof(ContentLibrary)])
            ?? throw new InvalidOperationException($"{type.Name} reads its own form, but has no public Read");
        // The exception must arrive unwrapped, because Blame catches only a ContentException; it
        // then adds the node's line if there is none.
        return (node, library) =>
            node.Where.Blame(() => read.Invoke(null, BindingFlags.DoNotWrapExceptions, null, [node, library], null)!);
    }

    private object ReadCollection(ContentNode node, Type type)
    {
        // Two type arguments mean a dictionary with text keys, as in Dictionary<string, float>;
        // one means a list.
        if (type.GenericTypeArguments is [_, var valueType])
        {
            var table = (IDictionary)Activator.CreateInstance(typeof(Dictionary<,>).MakeGenericType(typeof(string), valueType))!;
            foreach (var entry in node.Entries)
                table[entry.Key] = Read(entry.Value, valueType);
            return table;
        }

        // A list of one may be written without its brackets.
        var nodes = node.IsText ? [node] : node.Items;
        var itemType = type.GetElementType() ?? type.GenericTypeArguments[0];
        var items = Array.CreateInstance(itemType, nodes.Count);
        for (var i = 0; i < nodes.Count; i++)
            items.SetValue(Read(nodes[i], itemType), i);
        // An array fits float[] and IReadOnlyList<float> as it is; a List<float> is constructed
        // from it.
        return type.IsInstanceOfType(items) ? items : Activator.CreateInstance(type, [items])!;
    }

    /// <summary>
    /// A binder made without an origin, as by ContentNode.As, can read everything but references
    /// and events.
    /// </summary>
    private ReferenceResolver References(ContentNode node) =>
        new(origin ?? throw node.Error("only a scene or a prefab can refer to an object"));
}

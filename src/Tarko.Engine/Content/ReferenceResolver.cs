/*
 * Turns names in content into objects, components and calls, as seen from one origin. Read and
 * ReadEvent both rely on Find, which handles the fixed relative forms and leaves other paths to
 * Nearest. ReadEvent binds each call's target, method and arguments while content loads, so a
 * wrong name fails then, with its line, and not when the event fires.
 */
using System.Reflection;
using System.Text.RegularExpressions;

namespace Tarko.Engine;

/// <summary>
/// Finds the object that content names: "." is the origin itself, ".." its parent, "../.." that one's, and any other path is the
/// nearest match, looked for under the origin first and then under each of its ancestors.
/// </summary>
internal sealed partial class ReferenceResolver(SceneObject origin)
{
    public object Read(ContentNode node, Type type)
    {
        var found = Find(node.Text, node);
        // Subclasses and implementations of the type match too; the first in the object's order
        // wins.
        return type == typeof(SceneObject)
            ? found
            : found.Components.FirstOrDefault(type.IsInstanceOfType) ?? throw node.Error($"'{node.Text}' has no {type.Name}");
    }

    public SceneEvent ReadEvent(ContentNode node, ValueBinder binder)
    {
        var sceneEvent = new SceneEvent();
        // One text is one call and a list is several; an empty node gives an event without calls.
        foreach (var call in node.IsText ? [node] : node.Items)
            sceneEvent.Add(ReadCall(call, binder));
        return sceneEvent;
    }

    private Action ReadCall(ContentNode node, ValueBinder binder)
    {
        if (CallPattern().Match(node.Text) is not { Success: true, Groups: var parts })
            throw node.Error($"'{node.Text}' is not a call like object:Component.method or object:SetActive(true)");

        var owner = Find(parts["path"].Value, node);
        // "door:SetActive(true)" gives the path "door", no type, the method "SetActive" and the
        // argument "true". Without a type the method is sought on the object itself.
        var (typeName, methodName, argument) = (parts["type"].Value, parts["method"].Value, parts["argument"].Value);
        object target = typeName == ""
            ? owner
            : owner.Components.FirstOrDefault(component => component.GetType().Name == typeName)
                ?? throw node.Error($"'{owner.Name}' has no {typeName}");
        var method = target.GetType().GetMethods(BindingFlags.Public | BindingFlags.Instance)
            .FirstOrDefault(method => method.Name == methodName && Fits(method.GetParameters()))
            ?? throw node.Error($"{target.GetType().Name} has no method {methodName}({argument})");
        // Invoke does not fill in optional parameters, so their defaults are passed explicitly. A
        // written argument is converted like a field's value, so "true" becomes a bool for a bool
        // parameter.
        object?[] arguments =
            argument == ""
                ? [.. method.GetParameters().Select(optional => optional.DefaultValue)]
                : [binder.Read(new ContentNode(node.Where, argument), method.GetParameters()[0].ParameterType)];
        return new BoundCall(owner, target, method, arguments).Run;

        bool Fits(ParameterInfo[] parameters) =>
            argument == "" ? parameters.All(parameter => parameter.IsOptional) : parameters.Length == 1;
    }

    private SceneObject Find(string path, ContentNode node) =>
        path switch
        {
            "." => origin,
            ".." => origin.Parent,
            "../.." => origin.Parent?.Parent,
            _ => Nearest(path),
        }
        ?? throw node.Error($"there is no object '{path}'");

    private SceneObject? Nearest(string path)
    {
        for (var scope = origin; scope is not null; scope = scope.Parent)
        {
            // A match under a nearer scope beats one further up, so copies of a prefab find their
            // own parts first.
            if ((scope.FindChild(path) ?? scope.SelfAndDescendants().FirstOrDefault(found => found.PathEndsWith(path))) is { } match)
                return match;
        }
        return null;
    }

    /// <summary>A call that content names. It does nothing once its object is gone, which is no listening left behind.</summary>
    private sealed class BoundCall(SceneObject owner, object target, MethodInfo method, object?[] arguments)
    {
        public void Run()
        {
            // Without DoNotWrapExceptions a fault in the method would arrive as a
            // TargetInvocationException.
            if (!owner.IsDestroyed)
                method.Invoke(target, BindingFlags.DoNotWrapExceptions, null, arguments, null);
        }
    }

    /// <summary>
    /// The path ends at the first colon, so the argument may hold colons itself.
    /// </summary>
    [GeneratedRegex(@"^(?<path>[^:]+):((?<type>\w+)\.)?(?<method>\w+)(\((?<argument>.*)\))?$")]
    private static partial Regex CallPattern();
}

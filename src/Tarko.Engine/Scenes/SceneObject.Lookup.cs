namespace Tarko.Engine;

// The Find members answer null for what is not there; Child and Get are for what the content must supply, and throw.
public sealed partial class SceneObject
{
    /// <summary>Follows a path of child names such as "colliders/box". Sees inactive objects too.</summary>
    public SceneObject? FindChild(ReadOnlySpan<char> path)
    {
        var slash = path.IndexOf('/');
        var first = slash < 0 ? path : path[..slash];
        foreach (var child in children)
        {
            if (first.SequenceEqual(child.Name) && (slash < 0 ? child : child.FindChild(path[(slash + 1)..])) is { } found)
                return found;
        }
        return null;
    }

    public SceneObject Child(string path) =>
        FindChild(path) ?? throw new InvalidOperationException($"{Path} has no child '{path}'.");

    public T? Find<T>() where T : class
    {
        foreach (var component in components)
        {
            if (component is T found)
                return found;
        }
        return null;
    }

    public T Get<T>() where T : class => Find<T>() ?? throw new InvalidOperationException($"{Path} has no {typeof(T).Name}.");

    public T Get<T>(string childPath) where T : class => Child(childPath).Get<T>();

    /// <summary>The nearest component of the type on this object or above it.</summary>
    public T? FindInParents<T>() where T : class => Find<T>() ?? Parent?.FindInParents<T>();

    /// <summary>
    /// The first component of the type on this object or under it, in hierarchy order. It allocates nothing, so that a
    /// script may ask every frame whether something is still there.
    /// </summary>
    public T? FindInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !IsActive)
            return null;
        if (Find<T>() is { } found)
            return found;
        foreach (var child in children)
        {
            if (child.FindInChildren<T>(includeInactive) is { } below)
                return below;
        }
        return null;
    }

    /// <summary>The components of the type on this object and under it, in hierarchy order.</summary>
    public List<T> FindAllInChildren<T>(bool includeInactive = false) where T : class =>
    [
        .. SelfAndDescendants().Where(member => includeInactive || member.IsActive).SelectMany(member => member.components).OfType<T>(),
    ];

    public IEnumerable<SceneObject> SelfAndDescendants()
    {
        var pending = new Stack<SceneObject>([this]);
        while (pending.TryPop(out var next))
        {
            yield return next;
            for (var i = next.children.Count - 1; i >= 0; i--)
                pending.Push(next.children[i]);
        }
    }

    /// <summary>The first active object, here or below, whose path ends with the given one.</summary>
    internal SceneObject? FindActive(ReadOnlySpan<char> path)
    {
        if (!IsActive)
            return null;
        if (PathEndsWith(path))
            return this;
        foreach (var child in children)
        {
            if (child.FindActive(path) is { } found)
                return found;
        }
        return null;
    }

    internal bool PathEndsWith(ReadOnlySpan<char> path) =>
        path.EndsWith(Name, StringComparison.Ordinal) && path[..^Name.Length] switch
        {
            [] => true,
            [.. var rest, '/'] => Parent?.PathEndsWith(rest) == true,
            _ => false,
        };
}

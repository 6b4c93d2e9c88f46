/*
 * Builds a Blueprint, with its children and components, from content nodes. Read sends a node with
 * "use" to ReadPrefab and any other straight to Apply. ReadPrefab fills in the parameters, calls
 * Read on the prefab's body, which may itself use another prefab, and then applies the user's
 * overrides to the result. The innermost prefab is therefore applied first, and whoever uses it
 * has the last word.
 */
namespace Tarko.Engine;

/// <summary>Reads the objects of scenes and prefabs. The format is described in docs/content.md.</summary>
internal sealed class BlueprintReader(ContentLibrary library)
{
    private static readonly string[] ObjectKeys =
        ["name", "use", "at", "z", "rotation", "scale", "active", "tag", "behind", "children", "with"];

    /// <summary>
    /// The chain of prefabs being read at this moment. A path that turns up again within its own
    /// chain would never end, but the same prefab may stand twice side by side.
    /// </summary>
    private readonly Stack<string> openPrefabs = [];

    /// <summary>
    /// Components are named by their bare type name, so two exported ones with the same name make
    /// ToDictionary throw.
    /// </summary>
    private Dictionary<string, Type> ComponentTypes => library.Cached("components", () =>
        library.Assemblies.SelectMany(assembly => assembly.GetExportedTypes())
            .Where(type => type is { IsAbstract: false, IsNested: false } && type.IsAssignableTo(typeof(Component)))
            .ToDictionary(type => type.Name));

    public Blueprint Read(ContentNode node)
    {
        if (node.Find("use") is { } use)
            return ReadPrefab(PrefabPath(use), [.. node.Entries.Where(entry => entry.Key != "use")], node.Where);
        return Apply(new Blueprint(node.Where), node.Entries);
    }

    /// <summary>Reads a prefab; each of the entries is either one of its parameters or an override.</summary>
    public Blueprint ReadPrefab(string path, IReadOnlyList<ContentEntry> entries, SourceLine usedAt)
    {
        if (openPrefabs.Contains(path))
            throw new ContentException(usedAt, $"{path} contains itself");

        var file = library.ReadYaml(path);
        var parameters = new PrefabParameters(file.Find("params"), entries, usedAt);
        // These two keys do not describe the object, and Apply would refuse them as unknown.
        ContentEntry[] written = [.. file.Entries.Where(entry => entry.Key is not ("params" or "camera"))];
        var body = parameters.Substitute(new ContentNode(file.Where, entries: written));

        // The parameters of the prefab that this one builds on are open to its users too.
        openPrefabs.Push(path);
        // A name that this prefab declares itself counts as its own parameter, already substituted
        // above, and is not passed on by itself.
        var inherited = ParametersUnder(body).Except(parameters.Names).ToList();
        var handedDown = entries.Where(entry => inherited.Contains(entry.Key) && !entry.Value.IsEmpty).ToList();
        // A handed-down value takes the place of the body's own entry. If this prefab passes size
        // 2 to the one below and its user writes size 5, the one below gets 5.
        var blueprint = Read(new ContentNode(file.Where, entries:
            [.. body.Entries.ExceptBy(handedDown.Select(entry => entry.Key), entry => entry.Key), .. handedDown]));
        openPrefabs.Pop();

        // The object counts as standing where it is used, not in the prefab's file.
        blueprint.Where = usedAt;
        // This replaces a name that came from a prefab further down. It has to happen before the
        // overrides are applied, so that a name given by the user still wins.
        if (file.Find("name") is null)
            blueprint.Name = Path.GetFileNameWithoutExtension(path);
        List<string> parameterNames = [.. parameters.Names, .. inherited];
        return Apply(blueprint, entries.Where(entry => !parameterNames.Contains(entry.Key)), parameterNames);
    }

    /// <summary>A prefab is named by its path under prefabs/, or by as much of the path's end as tells it from the others.</summary>
    public string PrefabPath(ContentNode name)
    {
        var prefabs = library.Cached("prefabs", () => library.Files("prefabs", ".yaml").ToLookup(Path.GetFileNameWithoutExtension));
        var shortName = Path.GetFileName(name.Text);
        // The slash in front makes whole path segments match: "doors/red" finds
        // prefabs/doors/red.yaml but not prefabs/outdoors/red.yaml.
        return prefabs[shortName].Where(path => $"/{path}".EndsWith($"/{name.Text}.yaml", StringComparison.Ordinal)).ToList() switch
        {
            [var only] => only,
            [] => throw name.Error($"there is no prefab '{name.Text}'{Spelling.Hint(shortName, prefabs.Select(group => group.Key!))}"),
            var several => throw name.Error($"'{name.Text}' could be {string.Join(" or ", several)}"),
        };
    }

    private IEnumerable<string> ParametersUnder(ContentNode prefab)
    {
        var seen = new HashSet<string>();
        // Files below the first are read with their parameters still unfilled, so a "use" with a
        // "$" cannot be followed. A prefab seen before ends the walk, which leaves it to
        // ReadPrefab to report the loop.
        while (prefab.Find("use") is { } use && !use.Text.Contains('$', StringComparison.Ordinal) && seen.Add(use.Text))
        {
            prefab = library.ReadYaml(PrefabPath(use));
            foreach (var parameter in prefab.Find("params")?.Entries ?? [])
                yield return parameter.Key;
        }
    }

    private Blueprint Apply(Blueprint target, IEnumerable<ContentEntry> entries, IEnumerable<string>? parameterNames = null)
    {
        // Entries take effect in the order written, so a bare field finds its owner only if the
        // component is already on the object. An empty component entry still adds the component,
        // while an empty object key changes nothing.
        foreach (var entry in entries)
        {
            if (ComponentTypes.TryGetValue(entry.Key, out var type))
                ApplyComponent(target, type, entry);
            else if (!ObjectKeys.Contains(entry.Key))
                OwnerOfField(target, entry, parameterNames ?? []).Set(entry);
            else if (!entry.Value.IsEmpty)
                ApplyObjectKey(target, entry.Key, entry.Value);
        }
        return target;
    }

    private void ApplyObjectKey(Blueprint target, string key, ContentNode value)
    {
        switch (key)
        {
            case "name": target.Name = value.Text; break;
            case "tag": target.Tag = value.Text; break;
            case "active": target.Active = value.Flag; break;
            case "rotation": target.Rotation = value.Number; break;
            case "scale": target.Scale = value.As<Vector2>(library); break;
            case "behind": target.Behind = value; break;
            case "z": target.Position = target.Position with { Z = value.Number }; break;
            case "at":
                // Two numbers keep the depth set so far, by "z" or by a prefab; three replace it.
                target.Position = value.Numbers().Length == 3 ? value.As<Vector3>(library) : value.Point.AtDepth(target.Position.Z);
                break;
            case "children":
                // Children are added to those of the prefab; changing one that is already there
                // takes "with".
                target.Children.AddRange(Flatten(value).Select(Read));
                break;
            case "with":
                foreach (var change in value.Entries)
                {
                    var child = target.FindChild(change.Key) ?? throw change.Error($"'{target.Name}' has no child '{change.Key}'");
                    // The child gets the same treatment as the object itself, so a change can also
                    // add components or children to it.
                    Apply(child, change.Value.Entries);
                }
                break;
            default:
                throw value.Error($"'{key}' cannot be changed here");
        }
    }

    // A parameter that holds a list of objects can stand among other children.
    private static IEnumerable<ContentNode> Flatten(ContentNode list) => list.Items.SelectMany(item => item.IsMap ? [item] : Flatten(item));

    private static void ApplyComponent(Blueprint target, Type type, ContentEntry entry)
    {
        // An object has one component of a type at most. Naming it again merges the fields, and
        // the later value wins.
        var component = target.Components.Find(existing => existing.Type == type);
        if (component is null)
            target.Components.Add(component = new ComponentBlueprint(type, entry.Where));
        foreach (var field in entry.Value.Entries)
            component.Set(field);
    }

    // A bare field belongs to the one component of the object that has it.
    private ComponentBlueprint OwnerOfField(Blueprint target, ContentEntry entry, IEnumerable<string> parameterNames)
    {
        // Where two components share a field name, the field has to be written under the name of
        // its component.
        var owners = target.Components.FindAll(component => ContentMembers.Of(component.Type, library).Find(entry.Key) is not null);
        if (owners is [var only])
            return only;
        if (owners.Count > 1)
            throw entry.Error($"'{entry.Key}' could belong to {string.Join(" or ", owners.Select(owner => owner.Type.Name))}");

        var fields = target.Components.SelectMany(component => ContentMembers.Of(component.Type, library).Names);
        var hint = Spelling.Hint(entry.Key, [.. ObjectKeys, .. parameterNames, .. fields, .. ComponentTypes.Keys]);
        throw entry.Error($"unknown component, field or parameter '{entry.Key}'{hint}");
    }
}

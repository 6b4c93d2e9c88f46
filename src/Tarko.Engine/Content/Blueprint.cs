namespace Tarko.Engine;

/// <summary>An object as content describes it, with its prefab and overrides already folded in.</summary>
internal sealed class Blueprint(SourceLine where)
{
    public SourceLine Where { get; set; } = where;
    public string Name { get; set; } = "";
    public string Tag { get; set; } = "";
    public bool Active { get; set; } = true;
    public Vector3 Position { get; set; }
    public float Rotation { get; set; }
    public Vector2 Scale { get; set; } = Vector2.One;

    /// <summary>Names the object that this one's depth is taken from.</summary>
    public ContentNode? Behind { get; set; }

    public List<ComponentBlueprint> Components { get; } = [];
    public List<Blueprint> Children { get; } = [];

    public Blueprint? FindChild(string path) =>
        path.Split('/').Aggregate<string, Blueprint?>(this, (parent, name) => parent?.Children.Find(child => child.Name == name));
}

internal sealed class ComponentBlueprint(Type type, SourceLine where)
{
    private readonly List<ContentEntry> fields = [];

    public Type Type => type;
    public SourceLine Where => where;
    public IReadOnlyList<ContentEntry> Fields => fields;

    /// <summary>An override takes the place of the value it replaces, so fields are still set in the prefab's order.</summary>
    public void Set(ContentEntry entry)
    {
        var index = IndexOf(entry.Key);
        if (index < 0)
            fields.Add(entry);
        else
            fields[index] = entry;
    }

    public SourceLine LineOf(string? field) => IndexOf(field) is >= 0 and var index ? fields[index].Value.Where : where;

    private int IndexOf(string? key) => fields.FindIndex(entry => entry.Key.Equals(key, StringComparison.OrdinalIgnoreCase));
}

namespace Tarko.Engine;

/// <summary>
/// What a surface is like. Two that touch use the geometric mean of their frictions and the greater bounciness.
/// Content names one of data/physics_materials.yaml, or writes <c>{ friction: 1.5, bounciness: 0.2 }</c>.
/// </summary>
public sealed record PhysicsMaterial(float Friction, float Bounciness = 0) : IContentValue<PhysicsMaterial>
{
    private const string Catalogue = "data/physics_materials.yaml";

    public static PhysicsMaterial Default { get; } = new(Friction: 0.4f);

    public static PhysicsMaterial Load(string name) => Named(name, App.Content);

    public static PhysicsMaterial Read(ContentNode node, ContentLibrary library) =>
        node.IsText ? Named(node.Text, library) : FromFields(node);

    private static PhysicsMaterial Named(string name, ContentLibrary library)
    {
        var catalogue = library.ReadYaml(Catalogue);
        if (catalogue.Find(name) is { } fields)
            return FromFields(fields);
        var hint = Spelling.Hint(name, catalogue.Entries.Select(entry => entry.Key));
        throw new ContentException($"there is no physics material '{name}'{hint}");
    }

    private static PhysicsMaterial FromFields(ContentNode node)
    {
        node.AllowOnly("friction", "bounciness");
        var material = new PhysicsMaterial(node.Find("friction")?.Number ?? Default.Friction, node.Find("bounciness")?.Number ?? 0);
        return material is { Friction: >= 0, Bounciness: >= 0 } ? material : throw node.Error("a material has no negative values");
    }
}

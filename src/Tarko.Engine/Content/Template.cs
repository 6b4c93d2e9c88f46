namespace Tarko.Engine;

/// <summary>A prefab that code makes copies of. A field takes it by name, or as <c>{ use: name, ... }</c> with overrides.</summary>
public sealed class Template : IContentValue<Template>
{
    private readonly ContentLibrary library;
    private readonly Blueprint blueprint;
    private bool isPrepared;

    private Template(ContentLibrary library, Blueprint blueprint)
    {
        this.library = library;
        this.blueprint = blueprint;
    }

    public string Name => blueprint.Name;

    /// <summary>The prefab with a path such as "prefabs/UI/overlay".</summary>
    public static Template Load(string path) => FromFile(App.Content, path + ".yaml");

    public static Template Read(ContentNode node, ContentLibrary library)
    {
        var reader = new BlueprintReader(library);
        return node.IsText ? FromFile(library, reader.PrefabPath(node)) : new Template(library, reader.Read(node));
    }

    /// <summary>Makes a copy, at the position in the world if one is given, else at its own position under the parent.</summary>
    public SceneObject Instantiate(SceneObject? parent = null, Vector3? position = null)
    {
        var copy = Build();
        copy.Name += "(Clone)";
        if (position is { } world)
            copy.LocalPosition = parent is null ? world : parent.ToLocal(world.XY).AtDepth(world.Z - parent.Position.Z);
        copy.SetParent(parent, keepWorldPlacement: false);
        return copy;
    }

    /// <summary>Makes a copy outside the scene, to be looked at only: nothing on it ever runs.</summary>
    public SceneObject Build() => new ObjectBuilder(library).Build(blueprint);

    /// <summary>
    /// Names the prefab's pictures without showing them, so that they are compiled between frames and the frame that makes
    /// the first copy need not wait for them. A copy is made for that and thrown away, once.
    /// </summary>
    public void Prepare()
    {
        if (!isPrepared)
            (_, isPrepared) = (Build(), true);
    }

    internal static Template FromFile(ContentLibrary library, string path) =>
        library.Cached(path, () => new Template(library, new BlueprintReader(library).ReadPrefab(path, [], new SourceLine(path, 1))));
}

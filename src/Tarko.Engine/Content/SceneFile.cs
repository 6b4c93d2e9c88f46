/*
 * Turns a scene's YAML into a blueprint and a camera position, from which Build makes a new set of
 * objects on each call. A file either names a template prefab and hands its other entries on to
 * it, or lists its objects itself. Named finds the file through the folder indexes and goes
 * through the library's cache, while Parse reads a given text directly.
 */
namespace Tarko.Engine;

/// <summary>A scene as read from scenes/ or levels/. It is named like its file.</summary>
public sealed class SceneFile
{
    private static readonly string[] Folders = ["scenes", "levels"];

    private readonly ContentLibrary library;
    private readonly Blueprint stage;

    private SceneFile(ContentLibrary library, string name, ContentNode file)
    {
        this.library = library;
        Name = name;
        stage = new Blueprint(file.Where) { Name = name };

        var reader = new BlueprintReader(library);
        var camera = file.Find("camera");
        if (file.Find("template") is { } template)
        {
            var path = reader.PrefabPath(template);
            // The scene's own camera wins over the template's; with neither, the position is (0,
            // 0).
            camera ??= library.ReadYaml(path).Find("camera");
            // These two keys are used up here; all others go to the prefab as given values.
            var handedOn = file.Entries.Where(entry => entry.Key is not ("template" or "camera"));
            stage.Children.Add(reader.ReadPrefab(path, [.. handedOn], template.Where));
        }
        else
        {
            // Without a template "objects" must be present, though it may be empty.
            file.AllowOnly("camera", "objects");
            stage.Children.AddRange(file["objects"].Items.Select(reader.Read));
        }
        CameraPosition = camera?.Point ?? Vector2.Zero;
    }

    public string Name { get; }

    internal Vector2 CameraPosition { get; }

    public static IEnumerable<string> AllNames(ContentLibrary library) =>
        Folders.SelectMany(folder => library.Index(folder, ".yaml").Names);

    public static bool Exists(ContentLibrary library, string name) => IndexWith(library, name) is not null;

    public static SceneFile Named(ContentLibrary library, string name)
    {
        var path = IndexWith(library, name)?.Find(name) ?? throw new ContentException($"there is no scene '{name}'");
        return library.CachedWhileUsed(path, () => new SceneFile(library, name, ContentNode.Parse(library.ReadText(path), path)));
    }

    /// <summary>A scene from a text in place of a file.</summary>
    public static SceneFile Parse(ContentLibrary library, string name, string yaml) =>
        new(library, name, ContentNode.Parse(yaml, name + ".yaml"));

    /// <summary>Makes the scene's objects as the children of one object outside the open scene. Nothing on them runs yet.</summary>
    public SceneObject Build() => new ObjectBuilder(library).Build(stage);

    /// <summary>
    /// Folders are tried in order, so a name found in both gives the file in scenes/.
    /// </summary>
    private static FileIndex? IndexWith(ContentLibrary library, string name) =>
        Folders.Select(folder => library.Index(folder, ".yaml")).FirstOrDefault(index => index.Contains(name));
}

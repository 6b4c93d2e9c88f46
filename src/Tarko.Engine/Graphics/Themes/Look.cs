namespace Tarko.Engine;

/// <summary>A file in content/themes: a backdrop, its light, and how ground is dressed. A base may supply any of them.</summary>
public sealed class Look : IContentValue<Look>
{
    private const string DefaultName = "default";

    private Look(ContentLibrary library, string name)
    {
        var file = library.ReadYaml(Files(library).Find(name));
        file.AllowOnly("base", "backdrop", "tint", "ground");
        var inherited = file.Find("base") is { } other ? ReadBase(other, library) : null;
        Name = name;
        Backdrop = Pick("backdrop", inherited?.Backdrop);
        Ground = Pick("ground", inherited?.Ground);
        Tint = file.Find("tint")?.As<Color>(library) ?? inherited?.Tint ?? Color.White;

        T Pick<T>(string key, T? fallback) where T : class =>
            file.Find(key) is null && fallback is not null ? fallback : file[key].As<T>(library);
    }

    public string Name { get; }

    public Picture Backdrop { get; }

    /// <summary>The colour of the light, which ground and scenery are multiplied by.</summary>
    public Color Tint { get; }

    internal GroundStyle Ground { get; }

    public static Look Read(ContentNode node, ContentLibrary library) => Named(node.Text, library);

    public static Look Named(string name, ContentLibrary library) => library.Cached(name, () => new Look(library, name));

    /// <summary>That of the nearest <see cref="Theme"/> on the object or above it, or else the one named "default".</summary>
    public static Look At(SceneObject place) => place.FindInParents<Theme>()?.Look ?? Named(DefaultName, App.Content);

    private static FileIndex Files(ContentLibrary library) => library.Index("themes", ".yaml");

    private static Look ReadBase(ContentNode name, ContentLibrary library) =>
        Files(library).Contains(name.Text) && library.ReadYaml(Files(library).Find(name.Text)).Find("base") is not null
            ? throw name.Error("a base cannot have a base of its own")
            : name.As<Look>(library);

    private sealed class Check : IContentCheck
    {
        public void Run(ContentLibrary library, ContentReport report)
        {
            foreach (var name in Files(library).Names)
                report.Try(() => Named(name, library));
        }
    }
}

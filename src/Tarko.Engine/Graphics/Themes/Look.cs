namespace Tarko.Engine;

/// <summary>
/// A file in content/themes: a backdrop, its light, how ground is dressed, and which pictures and rig skins the things under
/// it wear in place of their own. A base may supply any of them.
/// </summary>
public sealed class Look : IContentValue<Look>
{
    private const string DefaultName = "default";

    private Look(ContentLibrary library, string name)
    {
        var file = library.ReadYaml(Files(library).Find(name));
        file.AllowOnly("base", "backdrop", "tint", "ground", "pictures", "skins", "indoors");
        var inherited = file.Find("base") is { } other ? ReadBase(other, library) : null;
        Name = name;
        Backdrop = Pick("backdrop", inherited?.Backdrop);
        Ground = Pick("ground", inherited?.Ground);
        Tint = file.Find("tint")?.As<Color>(library) ?? inherited?.Tint ?? Color.White;
        Indoors = file.Find("indoors")?.Flag ?? inherited?.Indoors ?? false;
        pictures = Merge(inherited?.pictures, file.Find("pictures"), node => node.As<Picture>(library), library);
        skins = Merge(inherited?.skins, file.Find("skins"), node => node.Text, library);

        T Pick<T>(string key, T? fallback) where T : class =>
            file.Find(key) is null && fallback is not null ? fallback : file[key].As<T>(library);
    }

    private readonly Dictionary<string, Picture> pictures;
    private readonly Dictionary<string, string> skins;

    public string Name { get; }

    public Picture Backdrop { get; }

    /// <summary>The colour of the light, which ground and scenery are multiplied by.</summary>
    public Color Tint { get; }

    internal GroundStyle Ground { get; }

    /// <summary>Whether the theme is a place under a roof, where no weather falls.</summary>
    public bool Indoors { get; }

    /// <summary>The picture that things under this theme show in place of the one they ask for.</summary>
    public Picture Dress(Picture asked) => pictures.Count > 0 && pictures.GetValueOrDefault(asked.Name) is { } worn ? worn : asked;

    /// <summary>
    /// The skin that a rig shows in place of the one it was given, if the rig has it. A theme may hand a skin on to one
    /// that its base dresses in turn (home's boards in winter wear the room's doors, and the room's skin is winter's
    /// cottage), so a rig without the first stand-in wears the next one it has along that chain.
    /// </summary>
    public string Dress(string skin, Rig rig)
    {
        var asked = skin;
        // Each step goes one link on; a chain that comes round on itself ends once every link has been tried.
        for (var step = 0; step < skins.Count && skins.GetValueOrDefault(skin) is { } worn; step++)
        {
            if (rig.FindSkin(worn) is not null)
                return worn;
            skin = worn;
        }
        return asked;
    }

    public static Look Read(ContentNode node, ContentLibrary library) => Named(node.Text, library);

    public static Look Named(string name, ContentLibrary library) => library.Cached(name, () => new Look(library, name));

    /// <summary>That of the nearest <see cref="Theme"/> on the object or above it, or else the one named "default".</summary>
    public static Look At(SceneObject place) => place.FindInParents<Theme>()?.Look ?? Named(DefaultName, App.Content);

    private static Dictionary<string, T> Merge<T>(
        Dictionary<string, T>? inherited, ContentNode? node, Func<ContentNode, T> read, ContentLibrary library)
    {
        var merged = inherited is null ? new Dictionary<string, T>() : new Dictionary<string, T>(inherited);
        foreach (var entry in node?.Entries ?? [])
        {
            if (typeof(T) == typeof(Picture) && !Picture.Exists(entry.Key, library))
                throw entry.Error($"there is no picture '{entry.Key}'");
            merged[entry.Key] = read(entry.Value);
        }
        return merged;
    }

    private static FileIndex Files(ContentLibrary library) => library.Index("themes", ".yaml");

    private static Look ReadBase(ContentNode name, ContentLibrary library)
    {
        // A base may have a base of its own, so long as the chain ends.
        var seen = new HashSet<string>();
        for (var next = name.Text; library.ReadYaml(Files(library).Find(next)).Find("base") is { } further; next = further.Text)
        {
            if (!seen.Add(next))
                throw name.Error($"the themes' bases go round in a circle through '{next}'");
        }
        return name.As<Look>(library);
    }

    private sealed class Check : IContentCheck
    {
        public void Run(ContentLibrary library, ContentReport report)
        {
            foreach (var name in Files(library).Names)
                report.Try(() => Named(name, library));
        }
    }
}

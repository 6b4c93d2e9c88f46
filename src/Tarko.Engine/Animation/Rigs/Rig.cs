/*
 * Builds a rig from its YAML, if need be on top of the rig named by "like", and hands out its
 * clips by name. The constructor works in a fixed order: the model, the skeleton, the poses and
 * animations, the setup, then the skins, since the reader needs the skeleton and the entries
 * before it can read anything. Named goes through the library's cache, Read does the same for a
 * name found in content, and Parse builds a new rig at each call.
 */
namespace Tarko.Engine;

/// <summary>A figure and its animations, from rigs/NAME.svg and NAME.yaml. It never changes, so all games share it.</summary>
public sealed class Rig : IContentValue<Rig>
{
    public const string DefaultSkin = "default";

    private const string Folder = "rigs";

    private readonly Dictionary<string, Clip> animations = [];
    /// <summary>
    /// The default skin is there from the start, so it comes first and can be found even if the
    /// file has no skins.
    /// </summary>
    private readonly OrderedDictionary<string, Clip> skins = new() { [DefaultSkin] = Clip.Rest };

    private Rig(string name, ContentNode file, ContentLibrary library)
    {
        file.AllowOnly("like", "svg", "setup", "skins", "poses", "animations");
        Name = name;
        // Goes through Named, so the model is complete before anything is taken from it.
        var model = file.Find("like") is { } like ? Read(like, library) : null;
        if (model is not null && file.Find("svg") is { } svg)
            throw svg.Error("a rig that is like another has that one's SVG");
        // The SVG bears the rig's own name unless the file gives another.
        Skeleton = model?.Skeleton ?? Skeleton.Load(library, library.Index(Folder, ".svg").Find(file.Find("svg")?.Text ?? name));

        var (poses, written) = (file.Find("poses")?.Entries ?? [], file.Find("animations")?.Entries ?? []);
        // A copy, because the file's own entries are about to replace inherited ones of the same
        // name and the model must stay as it is.
        var clips = new Dictionary<string, Clip>(model?.Clips ?? Skeleton.BorrowedClips);
        var reader = new ClipReader(Skeleton, [.. poses, .. written], model?.Clips ?? Skeleton.BorrowedClips);
        foreach (var entry in poses.Concat(written))
            clips[entry.Key] = reader.Read(entry.Key);
        Clips = clips;
        OwnAnimations = [.. written.Select(entry => entry.Key)];
        // Poses go into Clips but not in here, so HasAnimation is false for them. An inherited
        // name is looked up in clips too, and so gets this file's version if there is one. The
        // lookup can't fail, since the model's animations are all among its Clips.
        foreach (var animation in OwnAnimations.Union(model?.animations.Keys.AsEnumerable() ?? []))
            animations[animation] = clips[animation];

        var ownSetup = file.Find("setup") is { } setup ? reader.Read("setup", setup) : Clip.Rest;
        // Own timelines join the inherited ones, whereas a clip or skin of the same name takes the
        // other's place.
        Setup = ownSetup with { Timelines = [.. model?.Setup.Timelines ?? Skeleton.BorrowedSetup, .. ownSetup.Timelines] };

        // Inherited skins go in first; one that the file writes again keeps its place in the order
        // but gets the new look.
        foreach (var (skin, look) in model?.skins ?? [])
            skins[skin] = look;
        foreach (var entry in file.Find("skins")?.Entries ?? [])
            skins[entry.Key] = WithAlternativesOfItsName(reader.Read(entry.Key, entry.Value));
    }

    public string Name { get; }

    /// <summary>"default", then the others in the order they are written.</summary>
    public IReadOnlyList<string> Skins => skins.Keys;

    /// <summary>The animations in its own file, without those it has from the rig that it is like.</summary>
    public IReadOnlyList<string> OwnAnimations { get; }

    public IEnumerable<string> Animations => animations.Keys;

    internal Skeleton Skeleton { get; }

    /// <summary>The pose that lies under every skin and animation.</summary>
    internal Clip Setup { get; }

    /// <summary>Poses and animations alike, for other rigs to build on.</summary>
    internal IReadOnlyDictionary<string, Clip> Clips { get; }

    public static Rig Named(string name) => Named(name, App.Content);

    public static Rig Named(string name, ContentLibrary library)
    {
        var path = library.Index(Folder, ".yaml").Find(name);
        // The cache goes by path, so the file is parsed only when the library has no rig for it
        // yet.
        return library.Cached(path, () => Parse(name, library.ReadYaml(path), library));
    }

    public static Rig Read(ContentNode node, ContentLibrary library) => node.Where.Blame(() => Named(node.Text, library));

    /// <summary>Reads a rig from YAML that need not lie in the content folder.</summary>
    public static Rig Parse(string name, ContentNode file, ContentLibrary library) =>
        file.Where.Blame(() => new Rig(name, file, library));

    public bool HasAnimation(string name) => animations.ContainsKey(name);

    /// <summary>In seconds.</summary>
    public float LengthOf(string animation) => (FindAnimation(animation) ?? throw new ContentException(NoAnimation(animation))).Length;

    public override string ToString() => Name;

    /// <summary>
    /// Null for an unknown name; NoAnimation has the message for callers that treat this as an
    /// error, as LengthOf does.
    /// </summary>
    internal Clip? FindAnimation(string name) => animations.GetValueOrDefault(name);

    internal Clip? FindSkin(string name) => skins.GetValueOrDefault(name);

    internal string NoAnimation(string name) => $"the rig '{Name}' has no animation '{name}'{Spelling.Hint(name, animations.Keys)}";

    internal string NoSkin(string name) => $"the rig '{Name}' has no skin '{name}'{Spelling.Hint(name, skins.Keys)}";

    /// <summary>
    /// Lets a skin switch parts without saying so: for a skin "winter", each part with an
    /// alternative "winter" gets a Show timeline with that name. Its single key at 0 holds at any
    /// progress. The skin's written timelines follow after these.
    /// </summary>
    private Clip WithAlternativesOfItsName(Clip skin)
    {
        var shown = new KeyedCurve([new Key(0, new KeyValue(default, skin.Name))]);
        var slots = Skeleton.Parts.Index().Where(part => part.Item.Alternatives.Contains(skin.Name));
        return skin with { Timelines = [.. slots.Select(slot => new Timeline(slot.Index, Track.Show, shown)), .. skin.Timelines] };
    }

    /// <summary>
    /// Loads each rig in the folder and checks its pictures, each in a report.Try of its own, so a
    /// problem is reported for the rig it belongs to.
    /// </summary>
    private sealed class Check : IContentCheck
    {
        public void Run(ContentLibrary library, ContentReport report)
        {
            foreach (var name in library.Index(Folder, ".yaml").Names)
                report.Try(() => Named(name, library).Skeleton.CheckPictures());
        }
    }
}

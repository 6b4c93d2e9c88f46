using System.Collections.Concurrent;
using System.Reflection;

namespace Tarko.Engine;

/// <summary>
/// The game's read-only files and whatever has been parsed from them. Games on different threads share one library,
/// so everything that it caches must be immutable or safe to share. Paths use "/" and start inside the content folder.
/// </summary>
public sealed class ContentLibrary
{
    private readonly SortedDictionary<string, string> files = new(StringComparer.Ordinal);
    private readonly ConcurrentDictionary<(Type, string), Lazy<object>> cache = new();
    private readonly ConcurrentDictionary<(Type, string), WeakReference> cacheWhileUsed = new();
    private readonly ThreadLocal<HashSet<Lazy<object>>> beingMade = new(() => []);

    /// <param name="folders">Where the files are; a later folder's file hides an earlier one's.</param>
    /// <param name="assemblies">Where the components that content may name are, beside the engine's own.</param>
    public ContentLibrary(IEnumerable<string> folders, IEnumerable<Assembly> assemblies)
    {
        foreach (var folder in folders)
        {
            foreach (var file in Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories))
                files[Path.GetRelativePath(folder, file).Replace('\\', '/')] = file;
        }
        Assemblies = [.. assemblies.Prepend(typeof(ContentLibrary).Assembly).Distinct()];
    }

    internal IReadOnlyList<Assembly> Assemblies { get; }

    /// <summary>The folder "content" beside the program, as in a published build, or above it, as in the source tree.</summary>
    public static string LocateFolder()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            var content = Path.Combine(folder.FullName, "content");
            if (File.Exists(Path.Combine(content, "art", "palette.svg")))
                return content;
        }
        throw new DirectoryNotFoundException("The game's content folder is missing.");
    }

    public bool Exists(string path) => files.ContainsKey(path);

    /// <summary>The paths of the files with this extension in the folder and below it, in order.</summary>
    public IEnumerable<string> Files(string folder, string extension) =>
        files.Keys.Where(path =>
            path.StartsWith(folder + "/", StringComparison.Ordinal) && path.EndsWith(extension, StringComparison.Ordinal));

    public string FullPath(string path) =>
        files.TryGetValue(path, out var file) ? file : throw new ContentException($"there is no file '{path}'");

    public string ReadText(string path) => File.ReadAllText(FullPath(path));

    public ContentNode ReadYaml(string path) => Cached(path, () => ContentNode.Parse(ReadText(path), path));

    /// <summary>A text resource by its bare name: "levels_config" is the file data/levels_config.xml.</summary>
    public string TextResource(string name) => ReadText(Index("data", "").Find(name));

    /// <summary>The files of a folder and those below it by their bare names, which must differ.</summary>
    public FileIndex Index(string folder, string extension) =>
        Cached($"{folder}/*{extension}", () => new FileIndex(folder, Files(folder, extension)));

    /// <summary>Makes the value for a key once, whichever thread asks first.</summary>
    public T Cached<T>(string key, Func<T> make) where T : class
    {
        var entry = cache.GetOrAdd((typeof(T), key), static (_, make) => new Lazy<object>(make), make);
        if (entry.IsValueCreated)
            return (T)entry.Value;
        if (!beingMade.Value!.Add(entry))
            throw new ContentException($"{key} is built on itself");
        try
        {
            return (T)entry.Value;
        }
        finally
        {
            beingMade.Value.Remove(entry);
        }
    }

    /// <summary>As <see cref="Cached"/>, but only for as long as something else holds it: for what each level adds anew.</summary>
    public T CachedWhileUsed<T>(string key, Func<T> make) where T : class
    {
        var entry = cacheWhileUsed.GetOrAdd((typeof(T), key), static _ => new WeakReference(null));
        lock (entry)
            return (T)(entry.Target ??= make());
    }

    /// <summary>Runs every <see cref="IContentCheck"/>. There must be an <see cref="App"/> on the thread.</summary>
    public ContentReport Check()
    {
        var report = new ContentReport();
        var checks = Assemblies.SelectMany(assembly => assembly.GetTypes())
            .Where(type => !type.IsAbstract && type.IsAssignableTo(typeof(IContentCheck)));
        foreach (var check in checks)
            report.Try(() => ((IContentCheck)Activator.CreateInstance(check)!).Run(this, report));
        return report;
    }
}

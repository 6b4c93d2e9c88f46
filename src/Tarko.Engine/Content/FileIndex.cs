/*
 * Maps each bare file name to its path once, in the constructor, and answers lookups from that
 * map.
 */
namespace Tarko.Engine;

/// <summary>Files by name, without folder or extension, so that content can be sorted into folders freely.</summary>
public sealed class FileIndex
{
    private readonly Dictionary<string, string> paths = [];
    private readonly string folder;

    internal FileIndex(string folder, IEnumerable<string> files)
    {
        this.folder = folder;
        foreach (var file in files)
        {
            var name = Path.GetFileNameWithoutExtension(file);
            // Names must be unique across subfolders: with a/door.yaml stored, b/door.yaml fails
            // here, since both give the key "door".
            if (!paths.TryAdd(name, file))
                throw new ContentException(new SourceLine(file, 1), $"the name '{name}' is taken by {paths[name]}");
        }
    }

    public IEnumerable<string> Names => paths.Keys;

    public bool Contains(string name) => paths.ContainsKey(name);

    public string Find(string name) =>
        paths.GetValueOrDefault(name) ?? throw new ContentException($"there is no '{name}' in {folder}/{Spelling.Hint(name, Names)}");
}

using System.Text;

namespace Tarko.Engine;

/// <summary>
/// A text file of the player's that survives a crash at any moment. It is only ever replaced whole, and the version before
/// is kept beside it to fall back on. Several copies of the game may share it. Nothing here throws: trouble is logged and
/// the game plays on.
/// </summary>
public sealed class SafeFile(string path)
{
    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    // The text as this copy of the game last read it or gave it to be written.
    private string? own;
    private bool isWritten;

    /// <summary>
    /// Carries the changes from <paramref name="before"/> (null if there was no file) to <paramref name="after"/> over to what
    /// another copy of the game has stored meanwhile. It refuses a damaged text by throwing.
    /// </summary>
    public delegate string Merge(string? before, string after, string theirs);

    public bool Exists => File.Exists(path);

    /// <summary>Why the last operation that failed did so.</summary>
    public string LastFailure { get; private set; } = "";

    private string Folder => Path.GetDirectoryName(Path.GetFullPath(path))!;

    private string Unfinished => path + ".tmp";

    private string Backup => path + ".bak";

    private string Broken => path + ".broken";

    /// <summary>
    /// Null for a missing file, which is a first run. A file that <paramref name="parse"/> refuses, by throwing or with
    /// null, is set aside and the last good copy is read in its place; null again if there is none.
    /// </summary>
    public T? Read<T>(Func<string, T?> parse) where T : class
    {
        (own, isWritten) = (null, false);
        using var turn = FolderLock.TryTake(Folder);
        Attempt("tidy up after", () => DeleteIfPresent(Unfinished));
        if (!Exists)
        {
            // A copy from before a reset must not come back later.
            Attempt("clear", () => DeleteIfPresent(Backup));
            return null;
        }
        if (TryRead(path, parse) is { } current)
            return current;

        var restored = File.Exists(Backup) ? TryRead(Backup, parse) : null;
        Attempt("set aside", () =>
        {
            // Renamed, not copied: a file that cannot even be read must be kept too.
            if (restored is null)
                File.Move(path, Broken, overwrite: true);
            else
                File.Replace(Backup, path, Broken);
        });
        var remedy = restored is null ? "starting afresh" : "using the last good copy";
        App.Log.Warning($"{Path.GetFileName(path)} was damaged and has been set aside; {remedy}.");
        return restored;
    }

    /// <summary>Reads a file that somebody else looks after: null if it is missing or refused, and nothing is set aside.</summary>
    public T? Peek<T>(Func<string, T?> parse) where T : class => Exists ? TryRead(path, parse) : null;

    /// <summary>False if the file could not be written, which leaves it as it was.</summary>
    public bool Write(string text, Merge merge)
    {
        if (isWritten && text == own && Exists)
            return true;
        return Attempt("write", () =>
        {
            Directory.CreateDirectory(Folder);
            using var turn = FolderLock.TryTake(Folder) ?? throw new IOException("The folder is read-only or in use.");
            Replace(WithChangesOfOthers(text, merge));
            (own, isWritten) = (text, true);
        });
    }

    public void Delete() => Attempt("delete", () =>
    {
        using var turn = FolderLock.TryTake(Folder);
        DeleteIfPresent(Backup);
        DeleteIfPresent(path);
    });

    private static void DeleteIfPresent(string file)
    {
        if (File.Exists(file))
            File.Delete(file);
    }

    private string WithChangesOfOthers(string text, Merge merge)
    {
        try
        {
            return Exists && File.ReadAllText(path) is var stored && stored != own ? merge(own, text, stored) : text;
        }
        catch (Exception exception)
        {
            App.Log.Warning($"{Path.GetFileName(path)} was damaged while the game ran, and is written anew: {exception.Message}");
            return text;
        }
    }

    private void Replace(string text)
    {
        try
        {
            using (var stream = new FileStream(Unfinished, FileMode.Create, FileAccess.Write))
            {
                stream.Write(Utf8.GetBytes(text));
                stream.Flush(flushToDisk: true);
            }
            if (Exists)
                File.Replace(Unfinished, path, Backup);
            else
                File.Move(Unfinished, path, overwrite: true);
        }
        finally
        {
            DeleteIfPresent(Unfinished);
        }
    }

    private T? TryRead<T>(string file, Func<string, T?> parse) where T : class
    {
        try
        {
            var text = File.ReadAllText(file);
            var parsed = parse(text);
            own = parsed is null ? null : text;
            return parsed;
        }
        catch (Exception exception)
        {
            App.Log.Warning($"Could not read {Path.GetFileName(file)}: {exception.Message}");
            return null;
        }
    }

    private bool Attempt(string verb, Action action)
    {
        try
        {
            action();
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            LastFailure = exception.Message;
            App.Log.Warning($"Could not {verb} {Path.GetFileName(path)}: {LastFailure}");
            return false;
        }
    }
}

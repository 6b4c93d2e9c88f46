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

    private readonly HashSet<string> toldOnce = [];

    // The text as this copy of the game last read it or gave it to be written.
    private string? own;
    private bool isWritten;

    // Set when the last good copy was there but could not be read: it must not be replaced by a newer one.
    private bool keepsBackup;

    /// <summary>
    /// Carries the changes from <paramref name="before"/> (null if there was no file) to <paramref name="after"/> over to what
    /// another copy of the game has stored meanwhile. It refuses a damaged text by throwing.
    /// </summary>
    public delegate string Merge(string? before, string after, string theirs);

    public bool Exists => File.Exists(path);

    /// <summary>
    /// The file is there but could not be read, so it may well be sound. For the rest of the run it is neither set aside
    /// nor written over, and the game plays from what <see cref="Read"/> gave instead.
    /// </summary>
    public bool IsLeftAlone { get; private set; }

    /// <summary>Why the last operation that failed did so.</summary>
    public string LastFailure { get; private set; } = "";

    private string Name => Path.GetFileName(path);

    private string Folder => Path.GetDirectoryName(Path.GetFullPath(path))!;

    private string Unfinished => path + ".tmp";

    private string Backup => path + ".bak";

    private string Broken => path + ".broken";

    /// <summary>
    /// What the file holds, or else what its last good copy holds; null when neither is there, which is a first run, and
    /// when neither can be used. A file that <paramref name="parse"/> refuses, by throwing or with null, is set aside. A
    /// missing or refused file is put back from its last good copy.
    /// </summary>
    public T? Read<T>(Func<string, T?> parse) where T : class
    {
        (own, isWritten, keepsBackup, IsLeftAlone) = (null, false, false, false);
        using var turn = FolderLock.TryTake(Folder);
        Attempt("tidy up after", () => DeleteIfPresent(Unfinished));

        var current = Open(path, parse);
        if (current.Value is { } value)
            return Keep(current, value);
        if (current.Failure is { } unreadable)
        {
            IsLeftAlone = true;
            var fallback = Open(Backup, parse).Value;
            App.Log.Warning(
                $"{Name} cannot be read ({unreadable}) and is left as it is; the game plays from "
                + (fallback is null ? "the defaults" : "its last good copy") + " and stores nothing in it in this run.");
            return fallback;
        }

        var damaged = current.Text;
        if (damaged is not null)
            Attempt("set aside", () => File.Move(path, Broken, overwrite: true));
        var backup = Open(Backup, parse);
        var state = damaged is null ? "was missing" : "was damaged and has been set aside";
        if (backup.Value is { } restored)
        {
            // Written anew beside the copy that it comes from, which stays until a newer one replaces it.
            Attempt("restore", () => Replace(backup.Text!, renewsBackup: false));
            App.Log.Warning($"{Name} {state}; using the last good copy.");
            return Keep(backup, restored);
        }
        keepsBackup = backup.Failure is not null;
        if (damaged is not null || backup.Text is not null || keepsBackup)
        {
            var reason = backup switch
            {
                { Failure: { } failure } => $"its last good copy cannot be read ({failure}) and is left as it is",
                { Text: not null } => "its last copy is damaged",
                _ => "there is no copy of it",
            };
            App.Log.Warning($"{Name} {state}, and {reason}; starting afresh.");
        }
        return null;
    }

    /// <summary>Reads a file that somebody else looks after: null if it is missing or refused, and nothing is set aside.</summary>
    public T? Peek<T>(Func<string, T?> parse) where T : class => Open(path, parse).Value;

    /// <summary>False if the file could not be written, which leaves it as it was.</summary>
    public bool Write(string text, Merge merge)
    {
        if (IsLeftAlone)
        {
            LastFailure = $"{Name} could not be read, and is left as it is.";
            return false;
        }
        if (isWritten && text == own && Exists)
            return true;
        return Attempt("write", () =>
        {
            Directory.CreateDirectory(Folder);
            using var turn = FolderLock.TryTake(Folder);
            if (turn is null)
                TellOnce("lock", $"The folder's lock could not be had; {Name} is written without it.");
            Replace(WithChangesOfOthers(text, merge), renewsBackup: !keepsBackup);
            (own, isWritten) = (text, true);
        });
    }

    /// <summary>
    /// Starts the file over with this text, as the player has asked: written whole, without anybody's changes, and only then
    /// is the last good copy of what went before deleted.
    /// </summary>
    public bool Reset(string text) => Attempt("reset", () =>
    {
        Directory.CreateDirectory(Folder);
        using var turn = FolderLock.TryTake(Folder);
        Replace(text, renewsBackup: false);
        (own, isWritten, keepsBackup, IsLeftAlone) = (text, true, false, false);
        if (Attempt("delete the last good copy of", () => DeleteIfPresent(Backup)))
            App.Log.Info($"{Name} has been started over, and its last good copy deleted.");
    });

    /// <summary>Deletes the file and its last good copy, as the player has asked.</summary>
    public void Delete()
    {
        using var turn = FolderLock.TryTake(Folder);
        if (Attempt("delete", () => DeleteIfPresent(path))
            && Attempt("delete the last good copy of", () => DeleteIfPresent(Backup)))
            App.Log.Info($"{Name} and its last good copy have been deleted.");
    }

    private static void DeleteIfPresent(string file)
    {
        if (File.Exists(file))
            File.Delete(file);
    }

    private T Keep<T>(Found<T> found, T value) where T : class
    {
        own = found.Text;
        return value;
    }

    private string WithChangesOfOthers(string text, Merge merge)
    {
        // A file that cannot be read now stops the write, by throwing: it may hold what another copy has stored.
        var stored = Exists ? File.ReadAllText(path) : null;
        if (stored is null || stored == own)
            return text;
        try
        {
            return merge(own, text, stored);
        }
        catch (Exception exception)
        {
            App.Log.Warning($"{Name} was damaged while the game ran, and is written anew: {exception.Message}");
            return text;
        }
    }

    // The new text is on the disk before anything of the old is let go, and a last good copy that cannot be renewed does
    // not keep the file itself from being saved.
    private void Replace(string text, bool renewsBackup)
    {
        try
        {
            using (var stream = new FileStream(Unfinished, FileMode.Create, FileAccess.Write))
            {
                stream.Write(Utf8.GetBytes(text));
                stream.Flush(flushToDisk: true);
            }
            if (renewsBackup && Exists)
                RenewBackup();
            else
                File.Move(Unfinished, path, overwrite: true);
        }
        finally
        {
            DeleteIfPresent(Unfinished);
        }
    }

    private void RenewBackup()
    {
        try
        {
            File.Replace(Unfinished, path, Backup);
        }
        catch (Exception exception) when ((exception is IOException or UnauthorizedAccessException) && File.Exists(Unfinished))
        {
            TellOnce("backup", $"The last good copy of {Name} could not be renewed ({exception.Message}); the file is saved.");
            File.Move(Unfinished, path, overwrite: true);
        }
    }

    private static Found<T> Open<T>(string file, Func<string, T?> parse) where T : class
    {
        if (!File.Exists(file))
            return new Found<T>();
        string text;
        try
        {
            text = File.ReadAllText(file);
        }
        catch (Exception exception) when (exception is FileNotFoundException or DirectoryNotFoundException)
        {
            return new Found<T>();
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return new Found<T>(Failure: exception.Message);
        }
        try
        {
            return new Found<T>(text, parse(text));
        }
        catch (Exception exception)
        {
            App.Log.Warning($"Could not read {Path.GetFileName(file)}: {exception.Message}");
            return new Found<T>(text);
        }
    }

    private void TellOnce(string trouble, string message)
    {
        if (toldOnce.Add(trouble))
            App.Log.Warning(message);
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
            App.Log.Warning($"Could not {verb} {Name}: {LastFailure}");
            return false;
        }
    }

    /// <summary>A file as it was found: missing (all null), unreadable, refused (text only) or sound.</summary>
    private readonly record struct Found<T>(string? Text = null, T? Value = null, string? Failure = null) where T : class;
}

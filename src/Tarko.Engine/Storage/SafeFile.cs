using System.Text;

namespace Tarko.Engine;

/// <summary>
/// A text file of the player's that survives a crash at any moment. It is only ever replaced whole, and the version before
/// is kept beside it to fall back on. Nothing here throws: trouble is logged and the game plays on.
/// </summary>
public sealed class SafeFile(string path)
{
    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    private string? lastWritten;

    public bool Exists => File.Exists(path);

    /// <summary>Why the last operation that failed did so.</summary>
    public string LastFailure { get; private set; } = "";

    private string Backup => path + ".bak";

    private string Broken => path + ".broken";

    /// <summary>
    /// Null for a missing file, which is a first run. A file that <paramref name="parse"/> refuses, by throwing or with
    /// null, is set aside and the last good copy is read in its place; null again if there is none.
    /// </summary>
    public T? Read<T>(Func<string, T?> parse) where T : class
    {
        lastWritten = null;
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
    public bool Write(string text)
    {
        if (text == lastWritten && Exists)
            return true;
        return Attempt("write", () =>
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);

            // Named after the process, so that a second copy of the game never writes into this one's file.
            var fresh = $"{path}.{Environment.ProcessId}.tmp";
            try
            {
                using (var stream = new FileStream(fresh, FileMode.Create, FileAccess.Write))
                {
                    stream.Write(Utf8.GetBytes(text));
                    stream.Flush(flushToDisk: true);
                }
                if (Exists)
                    File.Replace(fresh, path, Backup);
                else
                    File.Move(fresh, path, overwrite: true);
                lastWritten = text;
            }
            finally
            {
                DeleteIfPresent(fresh);
            }
        });
    }

    public void Delete() => Attempt("delete", () =>
    {
        DeleteIfPresent(Backup);
        DeleteIfPresent(path);
    });

    private static void DeleteIfPresent(string file)
    {
        if (File.Exists(file))
            File.Delete(file);
    }

    private static T? TryRead<T>(string file, Func<string, T?> parse) where T : class
    {
        try
        {
            return parse(File.ReadAllText(file));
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

namespace Tarko.Desktop;

/// <summary>The log in the data folder. When it is full it becomes the old log, so the two never take much room.</summary>
internal sealed class LogFile(string folder)
{
    private const int MostBytes = 256 * 1024;

    private readonly string path = Path.Combine(folder, "tarko.log");
    private readonly Lock writing = new();
    private string? lastMessage;

    public void Write(LogEntry entry)
    {
        lock (writing)
        {
            // A fault that comes back in every frame would push everything else out.
            if (entry.Message == lastMessage)
                return;
            lastMessage = entry.Message;
            if (!TryAppend(FormattableString.Invariant($"{DateTime.Now:yyyy-MM-dd HH:mm:ss} {entry}\n")) || entry.Level == LogLevel.Error)
                Console.Error.WriteLine(entry);
        }
    }

    private bool TryAppend(string text)
    {
        try
        {
            Directory.CreateDirectory(folder);
            if (new FileInfo(path) is { Exists: true, Length: > MostBytes })
                File.Move(path, Path.ChangeExtension(path, ".old.log"), overwrite: true);
            File.AppendAllText(path, text);
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}

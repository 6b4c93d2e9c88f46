namespace Tarko.Platform;

/// <summary>
/// A remote-settings document that lies in the data folder or in the game's content, read as a web answer would be: on a
/// thread of its own, within the same time and size.
/// </summary>
internal static class SettingsFile
{
    // As many links as the system itself follows along one path.
    private const int MostLinks = 40;

    private static readonly StringComparison PathComparison =
        OperatingSystem.IsWindows() || OperatingSystem.IsMacOS() ? StringComparison.OrdinalIgnoreCase : StringComparison.Ordinal;

    /// <summary>
    /// The file's own path, with every link along it followed: a path from the data folder that stays inside it, else one of
    /// the content's. Null for any other, and for an address that is not a web one.
    /// </summary>
    public static string? Locate(string source)
    {
        if (source.Contains("://", StringComparison.Ordinal))
            return null;
        try
        {
            var dataFolder = Real(Path.GetFullPath(App.DataFolder), 0);
            var inData = Real(Path.Combine(dataFolder, source), 0);
            if (inData.StartsWith(dataFolder + Path.DirectorySeparatorChar, PathComparison)
                && (File.Exists(inData) || !App.Content.Exists(source)))
                return inData;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or ArgumentException)
        {
            // A path that cannot even be followed is refused like one that leads out.
        }
        return App.Content.Exists(source) ? App.Content.FullPath(source) : null;
    }

    /// <summary>Answers exactly once, in a later frame: with the text, or with why there is none.</summary>
    public static void Read(string file, PlatformSettings.WebSection limits, Action<WebAnswer> answered)
    {
        var app = App.Current;
        var isAnswered = false;
        Tween? timeOut = null;
        timeOut = Tween.After(null, limits.TimeOutSeconds, () => Answer(WebAnswer.Failure("timed out"))).InRealTime();

        // A pipe that nobody writes to would keep its reader waiting until the game ends; nothing else waits for it.
        Task.Factory.StartNew(() => ReadAtMost(file, limits.MaxAnswerBytes), TaskCreationOptions.LongRunning)
            .ContinueWith(reading => app.Post(() => Answer(reading.Result)), TaskScheduler.Default);

        void Answer(WebAnswer answer)
        {
            if (isAnswered)
                return;
            isAnswered = true;
            timeOut?.Cancel();
            answered(answer);
        }
    }

    private static WebAnswer ReadAtMost(string file, int maxBytes)
    {
        try
        {
            using var stream = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 1);
            var bytes = new byte[maxBytes + 1];
            var length = stream.ReadAtLeast(bytes, bytes.Length, throwOnEndOfStream: false);
            if (length > maxBytes)
                return WebAnswer.Failure("longer than the size limit");
            using var reader = new StreamReader(new MemoryStream(bytes, 0, length));
            return new WebAnswer(reader.ReadToEnd());
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return WebAnswer.Failure(exception.GetType().Name);
        }
    }

    // Each name is looked at in turn, so that "..", and a link that leads elsewhere, take the path where the system would.
    private static string Real(string path, int links)
    {
        if (links > MostLinks)
            throw new IOException("The path has too many links.");
        var real = Path.GetPathRoot(path);
        if (string.IsNullOrEmpty(real))
            throw new ArgumentException("The path is not a whole one.", nameof(path));
        foreach (var name in path[real.Length..].Split(['/', Path.DirectorySeparatorChar], StringSplitOptions.RemoveEmptyEntries))
        {
            if (name == ".")
                continue;
            if (name == "..")
            {
                real = Path.GetDirectoryName(real) ?? real;
                continue;
            }
            var next = Path.Combine(real, name);
            real = new FileInfo(next).LinkTarget is { } target ? Real(Path.Combine(real, target), links + 1) : next;
        }
        return real;
    }
}

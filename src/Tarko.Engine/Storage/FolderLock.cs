namespace Tarko.Engine;

/// <summary>
/// Keeps other copies of the game out of a folder for the moment that reading or replacing a file takes. The system lets go of
/// it when the process ends, however that ends.
/// </summary>
internal static class FolderLock
{
    private const string FileName = ".lock";

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(1);

    /// <summary>Null if it cannot be had: the folder is missing or read-only, or another copy hangs while holding it.</summary>
    public static IDisposable? TryTake(string folder)
    {
        var path = Path.Combine(folder, FileName);
        IDisposable? held = null;
        SpinWait.SpinUntil(IsSettled, Patience);
        return held;

        bool IsSettled()
        {
            try
            {
                held = new FileStream(path, FileMode.OpenOrCreate, FileAccess.Read, FileShare.None);
                return true;
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                // Only a lock that somebody else holds is worth waiting for.
                return exception is UnauthorizedAccessException || !File.Exists(path);
            }
        }
    }
}

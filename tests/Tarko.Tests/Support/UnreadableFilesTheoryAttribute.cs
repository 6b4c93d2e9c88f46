namespace Tarko.Tests;

/// <summary>
/// A theory about files that the game is not allowed to read. Where the permissions of files do not bind, as for root or on
/// Windows, there is no such file, and the theory is skipped. Such theories carry the trait Files=Unreadable, so that they can
/// be run on their own without the rights that pass over permissions.
/// </summary>
public sealed class UnreadableFilesTheoryAttribute : TheoryAttribute
{
    public UnreadableFilesTheoryAttribute()
    {
        if (!DoPermissionsBind())
            Skip = "This process may read any file; run it as an ordinary user to see files that it may not read.";
    }

    private static bool DoPermissionsBind()
    {
        if (OperatingSystem.IsWindows())
            return false;
        var probe = Path.GetTempFileName();
        try
        {
            File.SetUnixFileMode(probe, UnixFileMode.None);
            File.ReadAllBytes(probe);
            return false;
        }
        catch (UnauthorizedAccessException)
        {
            return true;
        }
        finally
        {
            File.Delete(probe);
        }
    }
}

namespace Tarko;

/// <summary>For calls into outside services whose failure must not reach the game: it goes to the error log, by call.</summary>
internal static class ServiceCall
{
    public static void Try(string name, Action call)
    {
        try
        {
            call();
        }
        catch (Exception exception)
        {
            App.Log.Error($"{name} failed: {exception.Message}");
        }
    }
}

/*
 * Opens an address only if it parses as http(s) or names one of the content's own pages, and logs
 * a warning otherwise.
 */
using System.ComponentModel;
using System.Diagnostics;

namespace Tarko.Platform;

/// <summary>Hands addresses to the player's own browser. The system would run a program just as readily, so each is vetted.</summary>
internal sealed class SystemBrowser(bool launches) : IBrowser
{
    public string? LastOpened { get; private set; }

    public void Open(string address)
    {
        if ((WebAddress.Parse(address) ?? OwnPage(address)) is not { } page)
        {
            App.Log.Warning("An address was not opened: it is neither a web address nor a page of the game.");
            return;
        }
        // Set before the launch and without regard to it, so it also holds addresses that were
        // accepted while launches is false.
        LastOpened = address;
        if (launches)
            Launch(page);
    }

    private static Uri? OwnPage(string path) =>
        App.Content.Files("pages", ".html").Contains(path) ? new Uri(Path.GetFullPath(App.Content.FullPath(path))) : null;

    private static void Launch(Uri page)
    {
        try
        {
            // The shell picks the program for the address. Start may return null, and Dispose
            // frees only the handle.
            Process.Start(new ProcessStartInfo(page.AbsoluteUri) { UseShellExecute = true })?.Dispose();
        }
        catch (Win32Exception)
        {
            App.Log.Warning("No browser could be started.");
        }
    }
}

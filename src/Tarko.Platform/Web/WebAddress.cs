namespace Tarko.Platform;

internal static class WebAddress
{
    /// <summary>Null for anything but a whole http or https address.</summary>
    public static Uri? Parse(string address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https" ? uri : null;
}

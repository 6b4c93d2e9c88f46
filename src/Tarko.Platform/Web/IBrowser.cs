namespace Tarko.Platform;

public interface IBrowser
{
    /// <summary>The last address that was accepted, if any.</summary>
    string? LastOpened { get; }

    /// <summary>Shows an http(s) address, or one of the game's own pages such as "pages/privacy.html". Refuses all else.</summary>
    void Open(string address);
}

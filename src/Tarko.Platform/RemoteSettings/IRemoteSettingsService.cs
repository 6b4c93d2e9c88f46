namespace Tarko.Platform;

/// <summary>Tuning that can be changed after the game has shipped. Each callback is called once, if at all.</summary>
public interface IRemoteSettingsService
{
    bool IsSignedIn { get; }

    string EnvironmentId { get; set; }

    /// <summary>The values of the last good answer; empty before one.</summary>
    RemoteValues Values { get; }

    void Start(Action<bool> started);

    void SignInAnonymously(Action<bool> signedIn);

    void Fetch(Action<RemoteAnswer> answered);
}

public enum RemoteOrigin { Default, Cached, Remote }

public sealed record RemoteAnswer(bool IsSuccess, RemoteOrigin Origin);

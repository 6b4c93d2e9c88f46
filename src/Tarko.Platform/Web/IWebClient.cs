namespace Tarko.Platform;

public interface IWebClient
{
    /// <summary>Whether an answer is still to come.</summary>
    bool IsBusy { get; }

    /// <summary>Answers exactly once, in a later frame, however the request ends.</summary>
    void Get(string address, Action<WebAnswer> answered);

    /// <summary>Whether the name service knows the address's host. Waits for the answer.</summary>
    bool CanResolve(string address);
}

/// <param name="Body">Empty when the request failed.</param>
/// <param name="Error">Why it failed, without the address; null when it did not.</param>
public sealed record WebAnswer(string Body, string? Error = null)
{
    public static WebAnswer Failure(string error) => new("", error);
}

/*
 * Runs a web request as a routine: it starts the GET, waits frame by frame until the client has
 * filled in the answer, then hands it on and logs any error.
 */
namespace Tarko;

public static class HTTPQuery
{
    /// <summary>One GET. The callback is told however it ends.</summary>
    public static Routine GetRequest(string address, Action<WebAnswer> finished)
    {
        WebAnswer? answer = null;
        App.Service<IWebClient>().Get(address, result => answer = result);
        while (answer is null)
            yield return Wait.Frame;

        finished(answer);
        if (answer.Error is { } error)
            App.Log.Warning("Error While Sending: " + error);
    }
}

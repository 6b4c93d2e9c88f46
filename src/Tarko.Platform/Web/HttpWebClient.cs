/*
 * Runs each GET on a pool thread and hands the answer back through App.Post. Get answers a
 * malformed or barred address with a posted failure; Send counts the rest in pending and starts
 * Fetch, which turns exceptions, too, into a WebAnswer. The count rises in the caller and falls in
 * the posted callback, not in the task.
 */
using System.Net;
using System.Net.Sockets;

namespace Tarko.Platform;

/// <summary>Plain GET requests, none of which may take longer or bring back more than the settings allow.</summary>
internal sealed class HttpWebClient(PlatformSettings.WebSection limits, bool loopbackOnly) : IWebClient, IDisposable
{
    private HttpClient? client;
    private int pending;

    public bool IsBusy => pending > 0;

    public void Get(string address, Action<WebAnswer> answered)
    {
        // Taken before the task starts, so that the answer goes to the app that asked, whatever
        // App.Current is by then.
        var app = App.Current;
        if (WebAddress.Parse(address) is not { } uri)
            app.Post(() => answered(WebAnswer.Failure("not a web address")));
        else if (loopbackOnly && !uri.IsLoopback)
            app.Post(() => answered(WebAnswer.Failure("this run stays off the network")));
        else
            Send(app, uri, answered);
    }

    public bool CanResolve(string address)
    {
        try
        {
            return WebAddress.Parse(address) is { } uri && (uri.IsLoopback || !loopbackOnly)
                && Dns.GetHostAddresses(uri.IdnHost) is not [];
        }
        catch (Exception exception) when (exception is SocketException or ArgumentException)
        {
            return false;
        }
    }

    public void Dispose() => client?.Dispose();

    private void Send(App app, Uri uri, Action<WebAnswer> answered)
    {
        // Made once, at the first request that is let through. Under loopbackOnly, a proxy or a
        // redirect could still carry a loopback request to another host, so both are off.
        client ??= new HttpClient(new SocketsHttpHandler { UseProxy = !loopbackOnly, AllowAutoRedirect = !loopbackOnly })
        {
            Timeout = TimeSpan.FromSeconds(limits.TimeOutSeconds),
            MaxResponseContentBufferSize = limits.MaxAnswerBytes,
        };
        pending++;
        Task.Run(async () =>
        {
            var answer = await Fetch(client, uri);
            app.Post(() =>
            {
                // Lowered before the callback runs, so that the last one due finds IsBusy false.
                pending--;
                answered(answer);
            });
        });
    }

    private static async Task<WebAnswer> Fetch(HttpClient client, Uri uri)
    {
        try
        {
            // Completes only once the whole body is buffered, so the time and size limits cover
            // the body too.
            using var response = await client.GetAsync(uri);
            return response.IsSuccessStatusCode
                ? new WebAnswer(await response.Content.ReadAsStringAsync())
                : WebAnswer.Failure($"status {response.StatusCode}");
        }
        catch (Exception exception)
        {
            // Only the kind of trouble is passed on: the messages name the host.
            return WebAnswer.Failure(exception switch
            {
                OperationCanceledException => "timed out",
                HttpRequestException refused => refused.HttpRequestError.ToString(),
                _ => exception.GetType().Name,
            });
        }
    }
}

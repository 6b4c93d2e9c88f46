/*
 * Listens from construction on, so a client can connect early and wait until Answer accepts it on
 * a background task and replies.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Tarko.Tests;

/// <summary>Answers one web request, and not before it is told to.</summary>
public sealed class LoopbackServer : IDisposable
{
    /// <summary>
    /// Port 0 makes the system pick a free port, which Host reads back once listening has started.
    /// </summary>
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);

    public LoopbackServer() => listener.Start();

    public string Host => $"http://{listener.LocalEndpoint}";

    public string Address => Host + "/settings";

    /// <summary>The first line of the request that was answered.</summary>
    public string? Request { get; private set; }

    public void Answer(string body, int status = 200) => Task.Run(() =>
    {
        using var client = listener.AcceptTcpClient();
        var request = new StreamReader(client.GetStream());
        Request = request.ReadLine();
        // Skips the headers up to the blank line or the stream's end.
        while (request.ReadLine() is { Length: > 0 })
            continue;
        // Content-Length counts bytes, not characters: "é" is 2.
        var head = $"HTTP/1.1 {status} Status\r\nContent-Length: {Encoding.UTF8.GetByteCount(body)}\r\nConnection: close\r\n\r\n";
        client.GetStream().Write(Encoding.UTF8.GetBytes(head + body));
    });

    public void Dispose() => listener.Dispose();
}

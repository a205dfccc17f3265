/*
 * Answers HTTP by hand over a TCP socket, so a caller's function decides the exact bytes sent
 * back. The constructor starts a background loop that hands each accepted connection to Serve,
 * which reads one request, records it in Requests, asks the function and replies.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Garage.Tools.Play;

/// <summary>A web server on loopback that answers with any bytes at all, or never when given null.</summary>
public sealed class LoopbackServer : IDisposable
{
    readonly TcpListener listener = new(IPAddress.Loopback, 0);
    /// <summary>
    /// Holds every accepted connection, so that one left without an answer stays open until Dispose
    /// closes it.
    /// </summary>
    readonly ConcurrentBag<TcpClient> clients = [];

    public LoopbackServer(Func<string, byte[]?> answer)
    {
        listener.Start();
        // Port 0 lets the system pick a free port, which is known only after Start.
        Url = $"http://{listener.LocalEndpoint}/";
        _ = Task.Run(async () =>
        {
            while (true)
                _ = Serve(await listener.AcceptTcpClientAsync(), answer);
        });
    }

    public string Url { get; }

    /// <summary>Each request's first line, then its body.</summary>
    public ConcurrentQueue<string> Requests { get; } = [];

    public static LoopbackServer Answering(string body) => Answering(Encoding.UTF8.GetBytes(body));

    public static LoopbackServer Answering(byte[] body) => new(_ => Reply(body));

    /// <summary>
    /// Extra headers go in as they stand, so each must end with \r\n, as in "Retry-After: 1\r\n".
    /// </summary>
    public static byte[] Reply(byte[] body, int status = 200, string headers = "") =>
        [
            .. Encoding.ASCII.GetBytes(
                $"HTTP/1.1 {status} -\r\n{headers}Connection: close\r\nContent-Length: {body.Length}\r\n\r\n"
            ),
            .. body,
        ];

    public void Dispose()
    {
        listener.Dispose();
        foreach (var client in clients)
            client.Dispose();
    }

    async Task Serve(TcpClient client, Func<string, byte[]?> answer)
    {
        clients.Add(client);
        var reader = new StreamReader(client.GetStream());
        var request = await reader.ReadLineAsync();
        char[] body = [];
        while (await reader.ReadLineAsync() is { Length: > 0 } header)
            if (header.Split(": ") is ["Content-Length", var length])
                body = new char[int.Parse(length)];
        if (body.Length > 0)
            await reader.ReadBlockAsync(body);

        // Recorded before the answer goes out, so whoever has received a reply finds its request
        // here already.
        Requests.Enqueue($"{request} {new string(body)}".TrimEnd());
        if (answer(request!) is not { } bytes)
            return;
        await client.GetStream().WriteAsync(bytes);
        client.Dispose();
    }
}

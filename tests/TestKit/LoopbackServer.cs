using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;

namespace TestKit;

/// <summary>A real HTTP server on a free loopback port, as well or as badly behaved as a test needs. Unknown paths are 404.</summary>
public sealed class LoopbackServer : IDisposable
{
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource closing = new();
    private readonly ConcurrentDictionary<string, Reply> replies = new();
    private readonly ConcurrentQueue<string> requests = new();

    public LoopbackServer()
    {
        listener.Start();
        _ = Task.Run(AcceptAsync);
    }

    /// <summary>An address that refuses every connection.</summary>
    public static string DeadAddress => "http://127.0.0.1:1/";

    /// <summary>The paths asked for so far, with their queries.</summary>
    public IReadOnlyCollection<string> Requests => requests;

    public string Address(string path) => $"http://{listener.LocalEndpoint}{path}";

    /// <summary>Sets what a path answers from now on, and returns its address. So do the methods below.</summary>
    public string Serve(string path, byte[] body, int status = 200) => Route(path, new Reply(status, body, body.Length));

    public string Serve(string path, string body, int status = 200) => Serve(path, System.Text.Encoding.UTF8.GetBytes(body), status);

    /// <summary>Takes the request and never answers.</summary>
    public string Hang(string path) => Route(path, new Reply(0, [], 0, Hangs: true));

    /// <summary>Promises the whole body, sends half of it and closes the connection.</summary>
    public string CutHalfWay(string path, byte[] body) => Route(path, new Reply(200, body[..(body.Length / 2)], body.Length));

    /// <summary>Sends a body that begins so and never ends, without saying how long it is, until the client hangs up.</summary>
    public string Endless(string path, string start = "") =>
        Route(path, new Reply(200, System.Text.Encoding.UTF8.GetBytes(start), PromisedLength: null));

    public void Dispose()
    {
        closing.Cancel();
        listener.Dispose();
    }

    private string Route(string path, Reply reply)
    {
        replies[path] = reply;
        return Address(path);
    }

    private async Task AcceptAsync()
    {
        while (!closing.IsCancellationRequested)
            _ = AnswerAsync(await listener.AcceptTcpClientAsync(closing.Token));
    }

    // Nobody awaits this, so a client that hangs up just ends it.
    private async Task AnswerAsync(TcpClient client)
    {
        using var connection = client;
        var stream = client.GetStream();
        using var reader = new StreamReader(stream);
        if ((await reader.ReadLineAsync(closing.Token))?.Split(' ') is not [_, var target, _])
            return;

        // Closing with headers unread would reset the connection.
        while (await reader.ReadLineAsync(closing.Token) is { Length: > 0 })
            continue;

        requests.Enqueue(target);
        var reply = replies.GetValueOrDefault(target.Split('?')[0]) ?? new Reply(404, [], 0);
        if (reply.Hangs)
            await Task.Delay(Timeout.Infinite, closing.Token);
        var length = reply.PromisedLength is { } promised ? $"Content-Length: {promised}\r\n" : "";
        var head = $"HTTP/1.1 {reply.Status} Reply\r\n{length}Connection: close\r\n\r\n";
        await stream.WriteAsync(System.Text.Encoding.ASCII.GetBytes(head), closing.Token);
        await stream.WriteAsync(reply.Body, closing.Token);
        if (reply.PromisedLength == null)
            await FloodAsync(stream);
    }

    private async Task FloodAsync(NetworkStream stream)
    {
        var filler = new byte[64 * 1024];
        Array.Fill(filler, (byte)'x');
        try
        {
            while (true)
                await stream.WriteAsync(filler, closing.Token);
        }
        catch (IOException)
        {
            // The client has had enough.
        }
    }

    private sealed record Reply(int Status, byte[] Body, int? PromisedLength, bool Hangs = false);
}

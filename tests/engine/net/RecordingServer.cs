/*
 * Listens on a free loopback port and handles one connection at a time in a background loop: it
 * reads a request, queues it, waits for Hold, then answers or hangs up. Status and Body are read
 * only after the wait, so a test can still change them while an answer is held.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Vantry.Tests.Engine.Net;

/// <summary>A bare HTTP server that keeps each request exactly as it came over the wire, and answers as told.</summary>
internal sealed class RecordingServer : IDisposable
{
    /// <summary>
    /// Port 0 lets the system pick a free one; Address is useful only once the listener has
    /// started.
    /// </summary>
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);

    public RecordingServer()
    {
        listener.Start();
        // The loop has no exit of its own: disposing the listener makes the waiting accept throw,
        // which ends it.
        _ = Task.Run(ServeAsync);
    }

    public string Address => $"http://{listener.LocalEndpoint}";

    public ConcurrentQueue<Request> Requests { get; } = new();

    /// <summary>The status and reason to answer with; null hangs up without an answer.</summary>
    public string? Status { get; set; } = "200 OK";

    public string Body { get; set; } = "";

    /// <summary>The answer waits for this.</summary>
    public Task Hold { get; set; } = Task.CompletedTask;

    public void Dispose() => listener.Dispose();

    private async Task ServeAsync()
    {
        while (true)
        {
            using var client = await listener.AcceptTcpClientAsync();
            var stream = client.GetStream();
            // Queued before the wait, so a test can look at a request that has not been answered
            // yet. Latin1 turns each byte into one character, so Content-Length also counts
            // characters.
            Requests.Enqueue(await ReadAsync(new StreamReader(stream, Encoding.Latin1)));
            await Hold;
            if (Status is null)
                continue;

            // The length is in UTF-8 bytes, as "é" is one character but two bytes.
            var head = $"HTTP/1.1 {Status}\r\nConnection: close\r\nContent-Length: {Encoding.UTF8.GetByteCount(Body)}\r\n\r\n";
            await stream.WriteAsync(Encoding.UTF8.GetBytes(head + Body));
        }
    }

    private static async Task<Request> ReadAsync(StreamReader reader)
    {
        var line = (await reader.ReadLineAsync())!.Replace(" HTTP/1.1", "");
        var headers = new Dictionary<string, string>();
        // The blank line after the headers splits into a single part, which does not match the
        // pattern and ends the loop.
        while ((await reader.ReadLineAsync())!.Split(": ", 2) is [var name, var value])
            headers[name] = value;

        var body = new char[int.Parse(headers.GetValueOrDefault("Content-Length", "0"))];
        if (body.Length > 0)
            await reader.ReadBlockAsync(body);
        // Turns the characters back into the bytes that came in and decodes those as UTF-8.
        return new Request(line, headers, Encoding.UTF8.GetString(Encoding.Latin1.GetBytes(body)));
    }

    public sealed record Request(string Line, Dictionary<string, string> Headers, string Body);
}

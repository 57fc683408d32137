using System.Net.Http.Headers;
using System.Runtime.CompilerServices;
using System.Text;

namespace Corvane.Engine.Net;

/// <summary>
/// One HTTP exchange, run as the world's background work. It never throws and never repeats itself: whatever goes wrong
/// ends up in <see cref="Error"/>. Await it, or <c>yield return request.Send()</c> in a routine.
/// </summary>
public sealed class WebRequest(string method, string address) : IWaitable
{
    private static readonly HttpClient Local = CreateClient(useProxy: false), Remote = CreateClient(useProxy: true);

    private readonly TaskCompletionSource<WebRequest> completion = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private bool sent;

    public byte[]? Body { get; init; }

    public Dictionary<string, string> Headers { get; } = [];

    /// <summary>How long the whole exchange may take on the world's clock; without one it waits as long as the server.</summary>
    public TimeSpan? Timeout { get; init; }

    /// <summary>The largest reply to accept, in bytes.</summary>
    public int SizeLimit { get; init; } = Array.MaxLength;

    public bool IsDone => completion.Task.IsCompleted;

    /// <summary>The HTTP status, or 0 when no reply began.</summary>
    public int Status { get; private set; }

    /// <summary>Why the transfer failed, or the status line from 400 up; null otherwise.</summary>
    public string? Error { get; private set; }

    /// <summary>The reply's body; empty after an <see cref="Error"/>.</summary>
    public byte[] Bytes { get; private set; } = [];

    public string Text => Encoding.UTF8.GetString(Bytes).TrimStart('\uFEFF');

    public static WebRequest Get(string address) => new("GET", address);

    /// <summary>Starts the transfer, unless it has started already.</summary>
    /// <param name="digest">Runs on the worker once the outcome is known, to keep parsing or decoding off the frame.</param>
    public WebRequest Send(Action<WebRequest>? digest = null)
    {
        if (sent)
            return this;

        sent = true;
        var deadline = new CancellationTokenSource(Timeout ?? System.Threading.Timeout.InfiniteTimeSpan, Clock.Provider);
        var (world, expiry) = (World.Current, deadline.Token);
        var transfer = world.Background.StartNew(async () =>
        {
            try
            {
                await TransferAsync(expiry);
                digest?.Invoke(this);
            }
            finally
            {
                deadline.Dispose();
                completion.SetResult(this);
            }
        }).Unwrap();
        world.Track(transfer);

        // Giving up is work of its own, so that a hand-driven clock waits for it even while the server holds the request.
        expiry.Register(() => world.Track(transfer));
        return this;
    }

    /// <summary>Awaiting a request sends it if need be.</summary>
    public TaskAwaiter<WebRequest> GetAwaiter() => Send().completion.Task.GetAwaiter();

    private async Task TransferAsync(CancellationToken deadline)
    {
        try
        {
            using var message = CreateMessage();
            var client = message.RequestUri!.IsLoopback ? Local : Remote;
            using var reply = await client.SendAsync(message, HttpCompletionOption.ResponseHeadersRead, deadline);
            Status = (int)reply.StatusCode;
            if (Status >= 400)
            {
                Error = $"HTTP/1.1 {Status} {reply.ReasonPhrase}";
                return;
            }

            await reply.Content.LoadIntoBufferAsync(SizeLimit, deadline);
            Bytes = await reply.Content.ReadAsByteArrayAsync(deadline);
        }
        catch (Exception e)
        {
            Error = deadline.IsCancellationRequested ? "Request timeout" : e.GetBaseException().Message;
        }
    }

    private HttpRequestMessage CreateMessage()
    {
        // Content, even none, stops HttpClient from silently resending a request whose connection closes unanswered.
        var message = new HttpRequestMessage(new HttpMethod(method), ParseAddress())
        {
            Content = new ByteArrayContent(Body ?? []),
        };
        foreach (var (name, value) in Headers)
        {
            var isContentHeader = name.StartsWith("Content-", StringComparison.OrdinalIgnoreCase);
            HttpHeaders headers = isContentHeader ? message.Content.Headers : message.Headers;
            headers.Add(name, value);
        }

        return message;
    }

    // Uri changes the case of some escapes. An address that needs no other mending goes out exactly as it was written.
    private Uri ParseAddress()
    {
        var mended = new Uri(address, UriKind.Absolute);
        return mended.Fragment == "" && mended.AbsoluteUri.Equals(address, StringComparison.OrdinalIgnoreCase)
            ? new Uri(address, new UriCreationOptions { DangerousDisablePathAndQueryCanonicalization = true })
            : mended;
    }

    private static HttpClient CreateClient(bool useProxy) =>
        new(new SocketsHttpHandler { UseProxy = useProxy, UseCookies = false, ActivityHeadersPropagator = null })
        {
            Timeout = System.Threading.Timeout.InfiniteTimeSpan,
        };
}

/*
 * Lets callers index documents without waiting for the network. CreateIndices queues a call, and a
 * single background thread posts the calls in order and passes each response to its callback. A
 * failed post does not stop the thread: its exception travels in the response. After Dispose has
 * closed the queue, CreateIndices throws.
 */
using System.Collections.Concurrent;
using System.Globalization;
using System.Text;
using Tarrow.Web;

namespace Tarrow.Analytics.Adaptors;

/// <summary>Posts documents to a search server's bulk endpoint, one call at a time, into an index for each day.</summary>
public sealed class ElasticSearchAdaptor : SearchServer
{
    private readonly BlockingCollection<ServerCallInfo> requestQueue = [];
    private readonly HttpClient http = new();
    private readonly string endPoint;
    private readonly Thread thread;

    public ElasticSearchAdaptor(string endPoint)
    {
        this.endPoint = endPoint;
        // A background thread does not keep the process alive, so calls still queued at exit are
        // lost unless Dispose is called first.
        thread = new Thread(SendThread) { Name = nameof(ElasticSearchAdaptor), IsBackground = true };
        thread.Start();
    }

    /// <summary>
    /// Read when a call is posted, so a change also affects calls already waiting.
    /// </summary>
    public string Prefix { get; private set; } = "";

    public override void SetOption(string key, object? value)
    {
        if (key == Option.PREFIX)
            Prefix = value as string ?? "";
    }

    /// <summary>
    /// The documents are serialized later on the sending thread, so the caller must not change them
    /// after this.
    /// </summary>
    public override void CreateIndices(IDictionary<string, object?>[] dataList, Action<Response>? callback) =>
        requestQueue.Add(new ServerCallInfo([.. dataList.Select(_ => Guid.NewGuid().ToString())], dataList, callback));

    public override void Dispose()
    {
        requestQueue.CompleteAdding();
        // The thread needs the HTTP client until the queue is drained. Calling this from a
        // callback would make the thread wait for itself.
        thread.Join();
        http.Dispose();
    }

    private void SendThread()
    {
        foreach (var call in requestQueue.GetConsumingEnumerable())
            Log.Guard(call.Callback, Send(call));
    }

    private Response Send(ServerCallInfo call)
    {
        var response = new Response();
        try
        {
            using var request = new HttpRequestMessage(HttpMethod.Post, $"{endPoint}/_bulk");
            request.Content = new ByteArrayContent(Encoding.UTF8.GetBytes(BulkBody(call)));
            using var answer = http.Send(request);
            // Stored before the success check, so a status such as 503 reaches the caller beside
            // the exception.
            response.ReponseCode = (int)answer.StatusCode;
            answer.EnsureSuccessStatusCode();

            foreach (var (name, values) in answer.Headers.Concat(answer.Content.Headers))
                response.Headers[name] = string.Join(',', values);
            using var body = new StreamReader(answer.Content.ReadAsStream());
            response.Response = body.ReadToEnd();
            ReadItems(response);
        }
        catch (Exception e)
        {
            response.Exception = e;
        }

        return response;
    }

    /// <summary>
    /// Each document takes two lines, action then content, so two documents give four. The bulk
    /// format needs the last newline too.
    /// </summary>
    private string BulkBody(ServerCallInfo call) =>
        string.Concat(call.Uids.Zip(call.DataList, (id, document) => $"{ActionLine(id)}\n{Json.Serialize(document)}\n"));

    /// <summary>
    /// The index is named for the UTC day of posting, not of queueing.
    /// </summary>
    private string ActionLine(string id) => Json.Serialize(new Dictionary<string, object>
    {
        ["create"] = new OrderedDictionary<string, string>
        {
            ["_index"] = $"{Prefix}-{Clock.UtcNow.ToString("yyyy.MM.dd", CultureInfo.InvariantCulture)}",
            ["_type"] = "logs",
            ["_id"] = id,
        },
    });

    private static void ReadItems(Response response)
    {
        response.ReponseObject = Json.Deserialize(response.Response) as Dictionary<string, object?>;
        foreach (var item in Member(response.ReponseObject, "items") as List<object?> ?? [])
        {
            // Stops rather than skips, so that Items stay aligned with the documents: if the
            // second of three has no status, only the first is listed.
            if (Member(Member(item, "create"), "status") is not long status)
                return;
            response.Items.Add(new Item((int)status));
        }
    }

    private static object? Member(object? table, string key) => (table as Dictionary<string, object?>)?.GetValueOrDefault(key);

    /// <summary>The keys that <see cref="SetOption"/> understands.</summary>
    public static class Option
    {
        public const string PREFIX = "prefix";
    }

    private sealed record ServerCallInfo(string[] Uids, IDictionary<string, object?>[] DataList, Action<Response>? Callback);
}

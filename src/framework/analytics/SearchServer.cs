using Tarrow.Analytics.Adaptors;
using Tarrow.Web;

namespace Tarrow.Analytics;

/// <summary>A client that hands documents to a search server for indexing. Callbacks come on a thread of its own.</summary>
public abstract class SearchServer : IDisposable
{
    public static SearchServer Create(string endPoint) => new ElasticSearchAdaptor(endPoint);

    public virtual void SetOption(string key, object? value) { }

    public void CreateIndex(IDictionary<string, object?> data, Action<Response>? callback) => CreateIndices([data], callback);

    /// <summary>Sends documents to be indexed; only the senders that <see cref="Create"/> hands out can send.</summary>
    public abstract void CreateIndices(IDictionary<string, object?>[] dataList, Action<Response>? callback);

    /// <summary>Finishes the calls that are waiting, then ends the client.</summary>
    public virtual void Dispose() { }

    /// <summary>The server's answer, with one item for each document in the order they were sent.</summary>
    public sealed class Response : WebResponse
    {
        public List<Item> Items { get; } = [];
    }

    public sealed record Item(int Status);
}

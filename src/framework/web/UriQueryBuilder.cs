namespace Tarrow.Web;

/// <summary>A URL's query as a table that is edited by key and written back in the order of insertion.</summary>
public sealed class UriQueryBuilder
{
    private readonly IDictionary<string, string> queryItems;

    /// <summary>Works on the given table itself, not on a copy.</summary>
    public UriQueryBuilder(IDictionary<string, string>? items = null) =>
        queryItems = items ?? new OrderedDictionary<string, string>();

    /// <summary>Reads the URL's query. Whatever is not exactly one "key=value" is dropped; the last of a key wins.</summary>
    public UriQueryBuilder(Uri url) : this()
    {
        var query = url.Query.StartsWith('?') ? url.Query[1..] : url.Query;
        foreach (var item in query.Split('&'))
        {
            if (item.Split('=') is [var key, var value])
                queryItems[UrlEscaping.Unescape(key)] = UrlEscaping.Unescape(value);
        }
    }

    /// <summary>The escaped query, without a leading "?".</summary>
    public string Query =>
        string.Join('&', queryItems.Select(item => $"{UrlEscaping.Escape(item.Key)}={UrlEscaping.Escape(item.Value)}"));

    public string this[string key]
    {
        get => queryItems[key];
        set => queryItems[key] = value;
    }

    public void Add(string key, string value) => queryItems.Add(key, value);

    public bool Remove(string key) => queryItems.Remove(key);

    public void Clear() => queryItems.Clear();
}

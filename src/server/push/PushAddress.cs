namespace Tarrow.Thirdparty;

/// <summary>Where a push channel connects, and as which session.</summary>
internal sealed class PushAddress(string server, string path, string? hashId, bool isNewSession)
{
    public string Server => server;

    public string Path => path;

    /// <summary>The query with its values escaped, since the socket package sends them as they are.</summary>
    public KeyValuePair<string, string>[] Query =>
        [new("hashid", Uri.EscapeDataString(hashId ?? "")), new("newSess", isNewSession ? "true" : "false")];
}

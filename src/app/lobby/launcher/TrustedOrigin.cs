namespace Corvane.GridloVantry.Lobby.Launcher;

/// <summary>
/// An origin whose pages may speak for a game: a scheme, a host and a port, all three of which must match. An entry of the
/// settings with a scheme, such as "http://localhost:8080", is that origin alone. One without, such as "games.example", is
/// read as https, on the usual port unless it names one, and also stands for the subdomains of its host.
/// </summary>
public sealed record TrustedOrigin(string Scheme, string Host, int Port, bool WithSubdomains = false)
{
    private const string SchemeMark = "://";

    /// <summary>The origin of an address, such as that of a launched page; null unless it is a web address.</summary>
    public static TrustedOrigin? Of(Uri address) =>
        address is { IsAbsoluteUri: true, Scheme: "http" or "https" } ? new(address.Scheme, HostOf(address), address.Port) : null;

    /// <summary>Reads an entry of the settings; null for one that is no origin, such as one with a path.</summary>
    public static TrustedOrigin? Parse(string? entry)
    {
        var isBare = entry?.Contains(SchemeMark, StringComparison.Ordinal) == false;
        var address = isBare ? $"https{SchemeMark}{entry}" : entry;
        if (string.IsNullOrWhiteSpace(entry) || !Uri.TryCreate(address, UriKind.Absolute, out var uri))
            return null;

        var isOriginOnly = uri is { AbsolutePath: "/", Query: "", Fragment: "", UserInfo: "" };
        return isOriginOnly && Of(uri) is { } origin ? origin with { WithSubdomains = isBare } : null;
    }

    /// <summary>Whether a page of this origin, as the browser writes it ("null" for a sandboxed frame), is trusted.</summary>
    public bool Admits(string pageOrigin) =>
        Uri.TryCreate(pageOrigin, UriKind.Absolute, out var address)
        && Of(address) is { } page
        && (page.Scheme, page.Port) == (Scheme, Port)
        && (page.Host == Host || (WithSubdomains && page.Host.EndsWith($".{Host}", StringComparison.Ordinal)));

    // The host as the browser writes it: the bridge compares it with the page's, so an IPv6 one keeps its brackets.
    private static string HostOf(Uri address) =>
        address.HostNameType == UriHostNameType.IPv6 ? address.Host : address.IdnHost;
}

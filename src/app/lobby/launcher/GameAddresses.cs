using Corvane.GridloVantry.Session;

namespace Corvane.GridloVantry.Lobby.Launcher;

/// <summary>Which of the catalogue's addresses may be opened, and which pages may speak to the app.</summary>
public static class GameAddresses
{
    public static bool MayOpenOutside(string? address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var uri)
        && uri.Scheme is "http" or "https" or "market" or "amzn" or "gridlovantry";

    /// <summary>The origin as a page sees its own: with the port, where that is not the scheme's usual one.</summary>
    public static string OriginOf(Uri address) => address.GetComponents(UriComponents.SchemeAndServer, UriFormat.UriEscaped);

    public static bool IsTrusted(string origin, Uri launchAddress, IEnumerable<string> trustedHosts) =>
        WebPages.Parse(origin) is { } page
        && (OriginOf(page) == OriginOf(launchAddress)
            || trustedHosts.Any(host => page.Host == host || page.Host.EndsWith($".{host}", StringComparison.Ordinal)));
}

namespace Corvane.GridloVantry.Lobby.Launcher;

/// <summary>Which of the catalogue's addresses may be opened, and which pages may speak to the app.</summary>
public static class GameAddresses
{
    public static bool MayOpenOutside(string? address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var uri)
        && uri.Scheme is "http" or "https" or "market" or "amzn" or "gridlovantry";

    /// <summary>The origin as a page sees its own: with the port, where that is not the scheme's usual one.</summary>
    public static string OriginOf(Uri address) => address.GetComponents(UriComponents.SchemeAndServer, UriFormat.UriEscaped);

    /// <summary>The launched page's own origin, and those of the settings that are origins.</summary>
    public static IEnumerable<TrustedOrigin> TrustedFor(Uri launchAddress, IEnumerable<string> configured) =>
        configured.Select(TrustedOrigin.Parse).Prepend(TrustedOrigin.Of(launchAddress)).OfType<TrustedOrigin>();

    // The whole origin is compared: another port or scheme of a trusted host may be anybody's page.
    public static bool IsTrusted(string origin, Uri launchAddress, IEnumerable<string> configured) =>
        TrustedFor(launchAddress, configured).Any(trusted => trusted.Admits(origin));
}

using System.Globalization;
using Tarrow.Web;

namespace Tarrow.GameHub;

/// <summary>Puts values into the paths and queries of the game server's addresses.</summary>
internal static class Addresses
{
    public static string WithQuery(string address, Dictionary<string, string?>? parameters)
    {
        if (parameters is not { Count: > 0 })
            return address;

        var pairs = parameters.Select(pair => $"{UrlEscaping.Escape(pair.Key)}={UrlEscaping.Escape(pair.Value)}");
        return $"{address.Split('?')[0]}?{string.Join('&', pairs)}";
    }

    /// <summary>An id as exactly one path segment.</summary>
    public static string Segment(string? id) => id is "." or ".."
        ? id.Replace(".", "%252E") // Escaped only once, these would still be resolved as steps in the path.
        : Uri.EscapeDataString(id ?? "");

    public static string Digits(int number) => number.ToString(CultureInfo.InvariantCulture);
}

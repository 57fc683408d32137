using static Tarrow.Web.UrlEscaping;

namespace Tarrow.Plugins.Hollin;

/// <summary>Writes an event's extra data as the plug-in's query-like string.</summary>
public static class ExtensionString
{
    /// <summary>The pairs in their order; no pairs give no string at all, rather than an empty one.</summary>
    public static string? CreateExtString(IReadOnlyDictionary<string, object?>? ext) => ext is { Count: > 0 }
        ? string.Join('&', ext.Select(pair => $"{Escape(pair.Key)}={Escape(pair.Value?.ToString() ?? "null")}"))
        : null;
}

using System.Buffers;
using System.Text;

namespace Tarrow.Plugins.Hollin;

/// <summary>Writes an event's extra data as the plug-in's query-like string.</summary>
public static class ExtensionString
{
    private static readonly SearchValues<byte> Reserved = SearchValues.Create("@&;:<>=?\"'/\\!#%+$,{}|^[]`"u8);

    /// <summary>The pairs in their order; no pairs give no string at all, rather than an empty one.</summary>
    public static string? CreateExtString(IReadOnlyDictionary<string, object?>? ext) => ext is { Count: > 0 }
        ? string.Join('&', ext.Select(pair => $"{Escape(pair.Key)}={Escape(pair.Value?.ToString() ?? "null")}"))
        : null;

    private static string Escape(string text)
    {
        var escaped = new StringBuilder(text.Length);
        foreach (var octet in Encoding.UTF8.GetBytes(text))
        {
            if (octet == ' ')
                escaped.Append('+');
            else if (octet is < 0x20 or > 0x7E || Reserved.Contains(octet))
                escaped.Append($"%{octet:x2}");
            else
                escaped.Append((char)octet);
        }

        return escaped.ToString();
    }
}

using System.Buffers;
using System.Net;
using System.Text;

namespace Tarrow.Web;

/// <summary>
/// The escaping that the game server and the providers expect: "+" for a space, lower-case hex, and a set of reserved
/// characters that none of the stock escapers shares.
/// </summary>
public static class UrlEscaping
{
    private static readonly SearchValues<byte> Reserved = SearchValues.Create("@&;:<>=?\"'/\\!#%+$,{}|^[]`"u8);

    public static string Escape(string? text)
    {
        var escaped = new StringBuilder();
        foreach (var b in Encoding.UTF8.GetBytes(text ?? ""))
        {
            if (b == ' ')
                escaped.Append('+');
            else if (b is < 32 or > 126 || Reserved.Contains(b))
                escaped.Append($"%{b:x2}");
            else
                escaped.Append((char)b);
        }

        return escaped.ToString();
    }

    /// <summary>The reverse of <see cref="Escape"/>. A "%" that starts no escape is kept.</summary>
    public static string Unescape(string text) => WebUtility.UrlDecode(text);
}

using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Tarrow.Web;

/// <summary>
/// Untyped JSON. An object is a <c>Dictionary&lt;string, object?&gt;</c>, an array a <c>List&lt;object?&gt;</c>, a whole
/// number a <c>long</c>, and a number with a fraction or an exponent a <c>double</c>.
/// </summary>
public static class Json
{
    /// <summary>The tree that the text describes, or null when it cannot be read.</summary>
    public static object? Deserialize(string? json)
    {
        if (json is null)
            return null;

        try
        {
            using var document = JsonDocument.Parse(json, new JsonDocumentOptions { AllowTrailingCommas = true });
            return Read(document.RootElement);
        }
        catch (Exception e) when (e is JsonException or ArgumentException or InvalidOperationException)
        {
            // The last two are how the parser refuses half of a surrogate pair.
            return null;
        }
    }

    /// <summary>Compact, ASCII-only JSON. An object of no JSON kind is written as its text.</summary>
    public static string Serialize(object? value) => value switch
    {
        null => "null",
        bool flag => flag ? "true" : "false",
        string text => Quote(text),
        IDictionary table => $"{{{string.Join(',', table.Keys.Cast<object>().Select(key => Member(key, table[key])))}}}",
        IList list => $"[{string.Join(',', list.Cast<object?>().Select(Serialize))}]",
        double.NaN or double.PositiveInfinity or double.NegativeInfinity => "null",
        float.NaN or float.PositiveInfinity or float.NegativeInfinity => "null",
        sbyte or byte or short or ushort or int or uint or long or ulong or float or double or decimal => TextOf(value),
        _ => Quote(TextOf(value)),
    };

    private static object? Read(JsonElement element) => element.ValueKind switch
    {
        JsonValueKind.Object => ReadTable(element),
        JsonValueKind.Array => element.EnumerateArray().Select(Read).ToList(),
        JsonValueKind.String => element.GetString(),
        JsonValueKind.Number when element.TryGetInt64(out var whole) => whole,
        JsonValueKind.Number => element.GetDouble(),
        JsonValueKind.True or JsonValueKind.False => element.GetBoolean(),
        _ => null,
    };

    private static Dictionary<string, object?> ReadTable(JsonElement element)
    {
        var table = new Dictionary<string, object?>();
        foreach (var member in element.EnumerateObject())
            table[member.Name] = Read(member.Value);
        return table;
    }

    private static string Member(object key, object? value) => $"{Quote(TextOf(key))}:{Serialize(value)}";

    private static string TextOf(object value) => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";

    private static string Quote(string text)
    {
        var quoted = new StringBuilder("\"");
        foreach (var c in text)
        {
            _ = c switch
            {
                '"' or '\\' => quoted.Append('\\').Append(c),
                '\b' => quoted.Append(@"\b"),
                '\f' => quoted.Append(@"\f"),
                '\n' => quoted.Append(@"\n"),
                '\r' => quoted.Append(@"\r"),
                '\t' => quoted.Append(@"\t"),
                < ' ' or > '~' => quoted.Append($@"\u{(int)c:x4}"),
                _ => quoted.Append(c),
            };
        }

        return quoted.Append('"').ToString();
    }
}

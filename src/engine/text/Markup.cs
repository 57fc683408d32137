using System.Globalization;
using System.Text.RegularExpressions;

namespace Corvane.Engine.Text;

/// <summary>How a stretch of text differs from its neighbours. Without a colour it takes the style's fill.</summary>
internal sealed record SpanFormat(Font Font, float Size, Color? Color = null, bool Underline = false, bool Strike = false)
{
    /// <summary>How far above the line it stands, as a share of its own size.</summary>
    public float Rise { get; init; }
}

/// <summary>Reads rich text. Anything that is not a well-formed known tag stays in the text as it was written.</summary>
public static partial class Markup
{
    // Breaks a tag without showing: it takes no room and is never drawn.
    private const string WordJoiner = "\u2060";

    /// <summary>Makes outside text, such as a player's name, safe to put inside rich text.</summary>
    public static string Escape(string text) => text.Replace("<", "<" + WordJoiner);

    /// <summary>The text as the player reads it, without its tags.</summary>
    public static string Strip(string text) =>
        string.Concat(Parse(text, new SpanFormat(Font.SemiBold, 1)).Select(span => span.Text));

    internal static IEnumerable<(string Text, SpanFormat Format)> Parse(string text, SpanFormat plain)
    {
        var open = new List<(string Name, Func<SpanFormat, SpanFormat> Apply)>();
        var format = plain;
        var start = 0;
        foreach (Match tag in Tag().Matches(text))
        {
            var name = tag.Groups["name"].Value.ToLowerInvariant();
            if (tag.Groups["close"].Success)
            {
                if (open.FindLastIndex(entry => entry.Name == name) is >= 0 and var index)
                    open.RemoveAt(index);
            }
            else if (Effect(name, tag.Groups["value"].Value, plain.Size) is { } effect)
            {
                open.Add((name, effect));
            }
            else if (name != "br")
            {
                continue;
            }

            yield return (text[start..tag.Index].Replace(WordJoiner, "") + (name == "br" ? "\n" : ""), format);
            format = open.Aggregate(plain, (current, entry) => entry.Apply(current));
            start = tag.Index + tag.Length;
        }

        yield return (text[start..].Replace(WordJoiner, ""), format);
    }

    private static Func<SpanFormat, SpanFormat>? Effect(string name, string value, float plainSize) => name switch
    {
        "b" => format => format with { Font = format.Font.Bold },
        "i" => format => format with { Font = format.Font.Italic },
        "u" => format => format with { Underline = true },
        "s" => format => format with { Strike = true },
        "sup" => format => format with { Size = format.Size * 0.6f, Rise = 0.5f },
        "color" when Color.TryParse(value, out var color) => format => format with { Color = color },
        "size" when ParseSize(value, plainSize) is { } size => format => format with { Size = size },
        _ => null,
    };

    // "40" is in units, "150%" a share of the plain size, "+4" and "-4" a step from it.
    private static float? ParseSize(string value, float plainSize)
    {
        if (!float.TryParse(value.TrimEnd('%'), CultureInfo.InvariantCulture, out var number) || !float.IsFinite(number))
            return null;

        var size = value.EndsWith('%') ? plainSize * number / 100 : value[0] is '+' or '-' ? plainSize + number : number;
        return Math.Clamp(size, 1, 500);
    }

    [GeneratedRegex("""<(?<close>/)?(?<name>br|b|i|u|s|sup|color|size)(="?(?<value>[^<>"]+)"?)?>""", RegexOptions.IgnoreCase)]
    private static partial Regex Tag();
}

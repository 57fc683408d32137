using System.Globalization;
using System.Text;
using static System.FormattableString;

namespace Corvane.Sandbox.Catalogue.Art;

/// <summary>
/// Capitals as SVG outlines, so that a picture needs no font. The shapes are Open Sans Condensed ExtraBold Italic, 1000 units
/// high, each a list of absolute commands such as "L 10 -20".
/// </summary>
internal static class Lettering
{
    private const float CapitalHeight = 1000, Tracking = 30, Slant = 80;

    private static readonly Dictionary<char, Glyph> Glyphs =
        DataFiles.Json<Dictionary<char, Glyph>>("catalogue/art/letters.json");

    /// <summary>A line centred on the origin and standing on it, made smaller than asked if it would be too wide.</summary>
    public static (string Path, float Height) Outline(string text, float height, float maxWidth)
    {
        var width = text.Sum(letter => Glyphs[letter].Advance + Tracking) + Slant;
        var scale = Math.Min(height / CapitalHeight, maxWidth / width);
        var pen = -width / 2 + Slant / 2;
        var path = new StringBuilder();
        foreach (var glyph in text.Select(letter => Glyphs[letter]))
        {
            var isX = true;
            foreach (var word in glyph.Outline.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                if (int.TryParse(word, CultureInfo.InvariantCulture, out var number))
                {
                    path.Append(Invariant($"{(isX ? number + pen : number) * scale:0.#} "));
                    isX = !isX;
                }
                else
                {
                    path.Append(word);
                }
            }

            pen += glyph.Advance + Tracking;
        }

        return (path.ToString(), CapitalHeight * scale);
    }

    private sealed record Glyph(float Advance, string Outline);
}

using System.Text.RegularExpressions;
using static System.FormattableString;

namespace Corvane.Sandbox.Catalogue.Art;

/// <summary>Composes a game's pictures, as SVG text, from its emblem, scenery, palette and title.</summary>
public static partial class GameArt
{
    /// <summary>The game's symbol alone, 300 units square.</summary>
    public static string Emblem(Game game) => DataFiles.Text($"catalogue/emblems/{game.Emblem}.svg");

    /// <summary>The symbol's shapes around the origin, to draw inside another picture.</summary>
    public static string EmblemMarkup(Game game) => Markup($"emblems/{game.Emblem}");

    /// <summary>The title, made for the square tile and for lists.</summary>
    public static string Logo(Game game) => Logo(game, width: 490, height: 190, firstLine: 54, secondLine: 77);

    public static string TallLogo(Game game) => Logo(game, width: 300, height: 170, firstLine: 46, secondLine: 68);

    public static string SquareTile(Game game) => Compose("tile-square", game);

    public static string TallTile(Game game) => Compose("tile-tall", game, ("trim", ""));

    public static string LimitedTile(Game game) => Compose("tile-tall", game, ("trim", Markup("art/trim-limited")));

    /// <summary>The sky behind the game's page.</summary>
    public static string Backdrop(Game game) => Compose("backdrop", game);

    /// <summary>The landscape under the sky of the page, as wide as the page.</summary>
    public static string Land(Game game) => Compose("land", game);

    private static string Logo(Game game, int width, int height, int firstLine, int secondLine)
    {
        const int Margin = 16, Gap = 16;
        var words = game.Title.ToUpperInvariant().Split(' ', 2);
        var first = Lettering.Outline(words[0], firstLine, width - 2 * Margin);
        var second = Lettering.Outline(words[1], secondLine, width - 2 * Margin);
        var top = (height - first.Height - Gap - second.Height) / 2 - 3;
        return Compose("logo", game,
            ("width", $"{width}"), ("height", $"{height}"), ("middle", $"{width / 2}"),
            ("first", first.Path), ("firstBase", Invariant($"{top + first.Height:0.#}")),
            ("second", second.Path), ("secondBase", Invariant($"{top + first.Height + Gap + second.Height:0.#}")));
    }

    private static string Compose(string template, Game game, params (string Name, string Value)[] extras)
    {
        // The pieces come first, since they may name the palette's colours too.
        (string Name, string Value)[] values =
        [
            .. extras,
            ("emblem", Markup($"emblems/{game.Emblem}")),
            ("scenery", Markup($"scenery/{game.Scenery}")),
            ("light", game.Palette.Light),
            ("mid", game.Palette.Mid),
            ("dark", game.Palette.Dark),
            ("accent", game.Palette.Accent),
        ];
        return values.Aggregate(
            DataFiles.Text($"catalogue/art/{template}.svg"), (svg, value) => svg.Replace($"{{{value.Name}}}", value.Value));
    }

    /// <summary>What is inside a picture's root element.</summary>
    private static string Markup(string picture) => RootTags().Replace(DataFiles.Text($"catalogue/{picture}.svg"), "");

    [GeneratedRegex("</?svg[^>]*>")]
    private static partial Regex RootTags();
}

/*
 * Builds a game's HTML page from templates and draws its pictures as SVG on request. Map declares
 * the routes: Page fills the shared template with the markup of the board that the game's rules
 * name, and Pictures maps a picture's name in the address to the function that draws it.
 */
using System.Net;
using Corvane.Sandbox.Catalogue;
using Corvane.Sandbox.Catalogue.Art;
using Corvane.Sandbox.Providers.Rules;

namespace Corvane.Sandbox.Providers;

/// <summary>Serves each game as a page, the Gridlo card or the reels, dressed in the game's own art and colours.</summary>
public sealed class GamePagesFeature : Feature
{
    private const string Folder = "providers/pages";

    // The reels' three high symbols are the first of these that are not the game's own emblem, which is wild.
    private static readonly string[] HighSymbols = ["cherries", "horseshoe", "crown", "seven"];

    /// <summary>
    /// The keys are the names that the {picture} segment may take; others are answered with 404.
    /// </summary>
    private static readonly Dictionary<string, Func<Game, string>> Pictures = new()
    {
        ["backdrop"] = GameArt.Backdrop,
        ["land"] = GameArt.Land,
        ["logo"] = GameArt.Logo,
        ["emblem"] = GameArt.Emblem,
        ["high1"] = game => HighSymbol(game, 0),
        ["high2"] = game => HighSymbol(game, 1),
        ["high3"] = game => HighSymbol(game, 2),
    };

    public override void Map(Routes routes)
    {
        routes.Files("/pages", Folder);
        routes.OpenGet("/games/{game}/", call => Page(GameCatalogue.Get(call.Segment("game"))));
        routes.OpenGet("/games/{game}/{picture}.svg", call => Pictures.TryGetValue(call.Segment("picture"), out var draw)
            ? Reply.Svg(draw(GameCatalogue.Get(call.Segment("game"))))
            : throw Refusal.NotFound("No such picture"));
    }

    private static Reply Page(Game game)
    {
        var rules = IGameRules.Of(game);
        var (light, mid, dark, accent) = game.Palette;
        // The markup goes in first so that placeholders inside it are filled by the later steps,
        // and the game's JSON last so that its text is not searched for placeholders. The cast to
        // object makes the serializer write the members of the actual rules class, not just those
        // of the interface.
        var html = DataFiles.Text($"{Folder}/page.html")
            .Replace("{markup}", DataFiles.Text($"{Folder}/{rules.Board}.html"))
            .Replace("{board}", rules.Board)
            .Replace("{name}", game.Name)
            .Replace("{title}", WebUtility.HtmlEncode(game.Title))
            .Replace("{palette}", $"--light: {light}; --mid: {mid}; --dark: {dark}; --accent: {accent}")
            .Replace("{game}", WebUtility.HtmlEncode(Wire.Json(new { game.Provider, rules = (object)rules })));
        return Reply.Html(html);
    }

    /// <summary>
    /// Draws on a copy of the game, so the palette stays and only the emblem changes. For a game
    /// whose emblem is "crown", ranks 0 to 2 give cherries, horseshoe and seven.
    /// </summary>
    private static string HighSymbol(Game game, int rank) =>
        GameArt.Emblem(game with { Emblem = HighSymbols.Where(name => name != game.Emblem).ElementAt(rank) });
}

using System.Text;
using Corvane.Sandbox.Catalogue;
using Corvane.Sandbox.Catalogue.Art;

namespace Corvane.Sandbox.Content;

/// <summary>The games' tiles and logos: a package for each game, one with the atlases of all, and the manifest of both.</summary>
internal static class IconPackages
{
    private const string Folder = "art/machineicons";
    private const string Version = "1";

    private static readonly Picture[] Pictures =
    [
        new("buttonTall", "Tall", "tall", GameArt.TallTile),
        new("logoTall", "Tall", "tall-logo", GameArt.TallLogo),
        new("buttonSquare", "Square", "square", GameArt.SquareTile),
        new("logoSquare", "Square", "square-logo", GameArt.Logo),
        new("buttonTallLimited", "LimitedTime", "limited", GameArt.LimitedTile),
        new("logoTallLimited", "LimitedTime", "tall-logo", GameArt.TallLogo),
    ];

    public static object Manifest { get; } = new
    {
        downloadVersion = 1,
        iconVersionDetails = new[]
        {
            new
            {
                version = Version,
                game = GameCatalogue.Games.Select(game => new
                {
                    gameName = game.Title,
                    game.Id,
                    icons = Pictures.Select(picture => new { picture.IconType, file = picture.NameFor(game) }),
                }),
            },
        },
    };

    public static IEnumerable<PackageSource> All() => GameCatalogue.Games.Select(OwnPackage).Append(Atlases());

    private static PackageSource OwnPackage(Game game) => new(
        $"{Folder}/{string.Concat(game.Title.Split(' ', '\'', '-')).ToLowerInvariant()}",
        Pictures.DistinctBy(picture => picture.Suffix).Select(picture => picture.FileFor(game)));

    private static PackageSource Atlases() => new(
        $"{Folder}/allmachineinfo",
        Pictures.SelectMany(picture => GameCatalogue.Games.Select(game => picture.FileFor(game, $"{picture.Atlas}/"))));

    private sealed record Picture(string IconType, string Atlas, string Suffix, Func<Game, string> Draw)
    {
        public string NameFor(Game game) => $"{game.Name}-{Suffix}";

        public (string, byte[]) FileFor(Game game, string folder = "") =>
            ($"{folder}{NameFor(game)}.svg", Encoding.UTF8.GetBytes(Draw(game)));
    }
}

using System.Security.Cryptography;
using System.Text;
using Corvane.Sandbox.Catalogue;
using Corvane.Sandbox.Catalogue.Art;

namespace Corvane.Sandbox.Boards;

/// <summary>The made-up players. What they do follows from the seed, the board and the time alone.</summary>
internal sealed class Rivals(SandboxServer sandbox)
{
    /// <summary>Each rival ends on about this share of the one above.</summary>
    private const double Falloff = 0.8;

    /// <summary>So that a board is never empty, rivals begin with this share of their final score.</summary>
    private const double HeadStart = 0.2;

    private static readonly string[] Names = DataFiles.Json<string[]>("boards/rivals.json");

    /// <summary>A game's emblem on its own sky.</summary>
    public static string Portrait(Game game) =>
        EventArt.Fill("portrait.svg", game.Palette, ("mascot", GameArt.EmblemMarkup(game)));

    public List<Standing> On(Board board, DateTimeOffset now)
    {
        var random = RandomFor(board);
        var order = Enumerable.Range(0, Names.Length).ToArray();
        random.Shuffle(order);

        return [.. order.Select((rival, strength) => new Standing(
            UserID: $"rival-{rival}",
            Username: Names[rival],
            Avatarurl: $"{sandbox.Address}/rivals/{GameCatalogue.Games[rival % GameCatalogue.Games.Count].Name}",
            Score: 10 * Grown(board.Terms.TopScore * Math.Pow(Falloff, strength) / 10, board, now, random),
            GameID: board.Games[random.Next(board.Games.Count)].Id))];
    }

    public long SpinsOn(Board board, DateTimeOffset now) => Grown(400, board, now, RandomFor(board));

    // Some are early birds and some finish strongly, so places change while the board runs.
    private static long Grown(double final, Board board, DateTimeOffset now, Random random)
    {
        var progress = Math.Pow(board.Period.ProgressAt(now), 0.6 + random.NextDouble());
        return (long)(final * (0.7 + 0.3 * random.NextDouble()) * double.Lerp(HeadStart, 1, progress));
    }

    private Random RandomFor(Board board) =>
        new(BitConverter.ToInt32(SHA256.HashData(Encoding.UTF8.GetBytes($"{sandbox.Options.Seed} {board.Id}"))));
}

namespace Corvane.Sandbox.Providers.Rules;

/// <summary>A card under five reels. Numbers and jokers daub its cells, and each complete line climbs the ladder.</summary>
/// <param name="Ladder">The prize for one gridlo, two and so on, in bets. The last is for the full card.</param>
public sealed record GridloRules(int Spins, double JokerChance, double SuperJokerChance, double FreeSpinChance, decimal[] Ladder)
    : IGameRules
{
    private const string Joker = "joker", SuperJoker = "superJoker", FreeSpin = "freeSpin";

    public string Board => "card";

    public Outcome Play(long bet, Random random)
    {
        var card = new GridloCard(random);
        List<Spin> spins = [];
        while (!card.IsFull && spins.Count < Spins + Count(FreeSpin))
        {
            object[] reels = [.. Enumerable.Range(0, GridloCard.Size).Select(column => Draw(column, random))];
            spins.Add(new(reels, [.. Apply(reels, card)]));
        }

        var rung = Math.Min(card.Gridlos, Ladder.Length);
        var events = new Dictionary<string, int>
        {
            ["gridlos"] = card.Gridlos,
            ["jokers"] = Count(Joker),
            ["superJokers"] = Count(SuperJoker),
            ["freeSpins"] = Count(FreeSpin),
            ["full_card"] = card.IsFull ? 1 : 0,
        };
        return new(rung == 0 ? 0 : (long)(bet * Ladder[rung - 1]), events, new { card.Numbers, spins });

        int Count(string symbol) => spins.Sum(spin => spin.Reels.Count(symbol.Equals));
    }

    // Numbers go first and super jokers last, so that no joker is spent on a cell that something lesser could have had.
    private static IEnumerable<Daub> Apply(object[] reels, GridloCard card)
    {
        foreach (var (reel, symbol) in reels.Index().OrderBy(reel => reel.Item switch { int => 0, Joker => 1, _ => 2 }))
        {
            var target = symbol switch
            {
                int number => card.OpenCellWith(number),
                Joker => card.BestCell(reel),
                SuperJoker => card.BestCell(column: null),
                _ => null,
            };
            if (target is { } cell)
                yield return new(reel, cell, card.Daub(cell));
        }
    }

    /// <summary>A symbol's name, or one of the column's numbers.</summary>
    private object Draw(int column, Random random) => random.NextDouble() switch
    {
        var roll when roll < JokerChance => Joker,
        var roll when roll < JokerChance + SuperJokerChance => SuperJoker,
        var roll when roll < JokerChance + SuperJokerChance + FreeSpinChance => FreeSpin,
        _ => column * GridloCard.NumbersPerColumn + random.Next(GridloCard.NumbersPerColumn) + 1,
    };

    private sealed record Spin(object[] Reels, Daub[] Daubs);

    private sealed record Daub(int Reel, int Cell, int[][] Gridlos);
}

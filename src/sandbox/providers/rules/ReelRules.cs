namespace Corvane.Sandbox.Providers.Rules;

/// <summary>Five reels of three symbols. Lines pay from the left; three stars anywhere award free spins.</summary>
/// <param name="Lines">For each line, its row on every reel. The bet is shared out among them.</param>
public sealed record ReelRules(ReelRules.Symbol[] Symbols, int[][] Lines, int FreeSpins, int FreeSpinFactor) : IGameRules
{
    private const string Wild = "wild", Scatter = "star";
    private const int Reels = 5, Rows = 3, ShortestRun = 3;

    private readonly string[] strip = [.. Symbols.SelectMany(symbol => Enumerable.Repeat(symbol.Name, symbol.Weight))];

    public string Board => "reels";

    public Outcome Play(long bet, Random random)
    {
        List<Spin> spins = [Draw(bet, random)];
        var awarded = spins[0].Reels.Sum(reel => reel.Count(symbol => symbol == Scatter)) >= ShortestRun ? FreeSpins : 0;
        for (var spin = 0; spin < awarded; spin++)
            spins.Add(Draw(bet * FreeSpinFactor, random));

        var win = spins.SelectMany(spin => spin.Wins).Sum(line => line.Coins);
        return new(win, new Dictionary<string, int> { ["freeSpins"] = awarded }, new { spins });
    }

    /// <summary>The best prize for the symbols along one line, in line bets, and how many of them make it.</summary>
    public (int Pays, int Length) Prize(IReadOnlyList<string> line) => Symbols.Max(symbol =>
    {
        var length = line.TakeWhile(shown => shown == symbol.Name || shown == Wild).Count();
        return symbol.Pays.ElementAtOrDefault(length - ShortestRun) is > 0 and var pays ? (pays, length) : (0, 0);
    });

    private Spin Draw(long bet, Random random)
    {
        string[][] reels = [.. Enumerable.Range(0, Reels).Select(_ => random.GetItems(strip, Rows))];
        var wins =
            from line in Lines.Index()
            let prize = Prize([.. line.Item.Select((row, reel) => reels[reel][row])])
            where prize.Pays > 0
            select new LineWin(line.Index, prize.Length, bet * prize.Pays / Lines.Length);
        return new(reels, [.. wins]);
    }

    /// <param name="Pays">For three, four and five in a row.</param>
    public sealed record Symbol(string Name, int Weight, int[] Pays);

    private sealed record Spin(string[][] Reels, LineWin[] Wins);

    private sealed record LineWin(int Line, int Length, long Coins);
}

/*
 * Draws the ladder and the win box, and leaves the counting of gridlos and the choice of prize to
 * a PrizeLadder. SetPayoutNumbers must come before the first Climb, since the table starts with no
 * rungs to light. Climb asks the ladder for each rung, lights it, and only then runs the amount up
 * from the old win to the new.
 */
namespace Corvane.GridloVantry.Games.Gridlo;

/// <summary>The ladder of prizes and the win under it.</summary>
public sealed class PayoutTable
{
    private const float Pitch = 55;

    private readonly List<GridloGamePayoutCellController> rungs = [];
    private readonly Node board;

    public PayoutTable(Node parent)
    {
        Node = parent.Child("Ladder");
        board = Node.AddPlaque("Rungs", 316, 676, trim: Theme.GoldTrim);
        board.AddLabel("Lines", "GRIDLOS", GridloStyles.Legend).At(-76, 304);
        board.AddLabel("Prizes", "PRIZE", GridloStyles.Legend).At(88, 304);

        var win = Node.AddWell("Win", 316, 96, radius: 32, Theme.GoldTrim).At(0, -402);
        win.AddLabel("Legend", "WIN", Styles.Heading.Sized(32)).At(-102, 0);
        winAmountText = win.AddLabel("Amount", "0", Styles.Amount.Sized(62)).At(46, 2).Sized(190, 84);
    }

    public Node Node { get; }

    public Label winAmountText { get; }

    public PrizeLadder Ladder { get; private set; } = new([]);

    /// <param name="prizeNumbers">Top rung first.</param>
    public void SetPayoutNumbers(IReadOnlyList<int> prizeNumbers)
    {
        Ladder = new PrizeLadder(prizeNumbers);
        foreach (var (index, prize) in prizeNumbers.Index())
        {
            // With eleven prizes, index 0 is rung 11 at y 254, and index 10 is rung 1 at y -296.
            rungs.Add(GridloGamePayoutCellController.Create(board, prizeNumbers.Count - index).At(0, 254 - index * Pitch));
            rungs[index].SetupPrizes(prize);
        }
    }

    /// <summary>Lights a rung for each gridlo, then counts the win up to the highest.</summary>
    public IEnumerator Climb(int gridlos)
    {
        // Read before the loop, since each Ladder.Climb may change Win.
        var before = Ladder.Win;
        for (var i = 0; i < gridlos; i++)
        {
            // With eleven prizes the first gridlo lights index 10, the bottom rung. Past the top,
            // index 0 is lit again.
            rungs[Ladder.Climb()].SetCompleted();
            GridloSounds.PlayRung(Ladder.Gridlos - 1);
            yield return Wait.Seconds(0.3);
        }

        winAmountText.ThrowCoins(6 * gridlos);
        winAmountText.Node.Scaled(1.5f).ScaleTo(1, 0.5f).With(Ease.OutBack);
        // Five amounts in a quarter of a second: from 5 to 25 they are 9, 13, 17, 21 and 25. With
        // no gridlos the same figure is written five times.
        foreach (var shown in PrizeLadder.CountUp(before, Ladder.Win))
        {
            winAmountText.Text = $"{shown}";
            yield return Wait.Seconds(0.05);
        }
    }
}

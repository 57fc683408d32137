namespace Corvane.GridloVantry.Games.Gridlo;

/// <summary>What the round has cost: its stake alone at first, and beside it what has gone on extra spins.</summary>
public sealed class TotalStakedBox
{
    private readonly Label stake;
    private readonly Label extraStakedAmount;
    private readonly Node extra;
    private int extraStaked;

    public TotalStakedBox(Node parent)
    {
        Node = parent.AddWell("Staked", 316, 96, radius: 32, Theme.VioletTrim);
        var justNumber = Node.Child("Stake");
        justNumber.AddLabel("Legend", "STAKE", GridloStyles.Legend).At(0, 24);
        stake = justNumber.AddLabel("Amount", "0", Styles.Amount.Sized(40)).At(0, -14);
        extra = Node.Child("Extra", active: false).At(76, 0);
        extra.AddLabel("Legend", "EXTRA", GridloStyles.Legend).At(0, 24);
        extra.AddLabel("Plus", "+", Styles.Heading.Sized(36)).At(-64, -14);
        extraStakedAmount = extra.AddLabel("Amount", "0", Styles.Heading.Sized(40).Colored(Theme.Good)).At(0, -14);
    }

    public Node Node { get; }

    public void ShowStake(int coins) => stake.Text = Format.Number(coins);

    public void ShowExtra()
    {
        stake.Node.Parent!.MoveXTo(-66, 0.3f);
        extra.PopIn(0.2f).Active = true;
    }

    public void AddExtra(int coins)
    {
        extraStaked += coins;
        extraStakedAmount.PopIn().Text = $"{extraStaked}";
    }
}

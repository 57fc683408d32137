/*
 * Shows the cost of a round in one box, the stake alone until ShowExtra slides it left and brings
 * in the extra part. ShowStake replaces its figure, while AddExtra adds to a running sum kept
 * here. AddExtra does not reveal that part, so its sum is seen only once ShowExtra has been
 * called.
 */
namespace Corvane.GridloVantry.Games.Gridlo;

/// <summary>What the round has cost: its stake alone at first, and beside it what has gone on extra spins.</summary>
public sealed class TotalStakedBox
{
    private readonly Label stake;
    private readonly Label ExtraStakedAmount;
    private readonly Node JustNumberObject;
    private readonly Node TotalStakedExtraObject;
    private int extraStaked;

    public TotalStakedBox(Node parent)
    {
        Node = parent.AddWell("Staked", 316, 96, radius: 32, Theme.VioletTrim);
        JustNumberObject = Node.Child("Stake");
        JustNumberObject.AddLabel("Legend", "STAKE", GridloStyles.Legend).At(0, 24);
        stake = JustNumberObject.AddLabel("Amount", "0", Styles.Amount.Sized(40)).At(0, -14);
        TotalStakedExtraObject = Node.Child("Extra", active: false).At(76, 0);
        TotalStakedExtraObject.AddLabel("Legend", "EXTRA", GridloStyles.Legend).At(0, 24);
        TotalStakedExtraObject.AddLabel("Plus", "+", Styles.Heading.Sized(36)).At(-64, -14);
        ExtraStakedAmount = TotalStakedExtraObject.AddLabel("Amount", "0", Styles.Heading.Sized(40).Colored(Theme.Good))
            .At(0, -14);
    }

    public Node Node { get; }

    public void ShowStake(int coins) => stake.Text = Format.Number(coins);

    /// <summary>
    /// The stake ends at x -66 and the extra part stands at 76, which puts its plus at 76 - 64 =
    /// 12, between the two.
    /// </summary>
    public void ShowExtra()
    {
        JustNumberObject.MoveXTo(-66, 0.3f);
        TotalStakedExtraObject.PopIn(0.2f).Active = true;
    }

    /// <summary>
    /// Takes the price of one spin, not the total: 25, 50 and 100 in turn show 25, 75 and 175.
    /// </summary>
    public void AddExtra(int coins)
    {
        extraStaked += coins;
        ExtraStakedAmount.PopIn().Text = $"{extraStaked}";
    }
}

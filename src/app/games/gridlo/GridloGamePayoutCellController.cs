namespace Corvane.GridloVantry.Games.Gridlo;

/// <summary>One rung of the ladder: how many gridlos it takes, and its prize.</summary>
public sealed class GridloGamePayoutCellController : Component
{
    private readonly Rig skeleton;
    private readonly Label lineNumber;
    private readonly Label prizeText;

    private GridloGamePayoutCellController(Rig rig, int gridlos)
    {
        skeleton = rig;
        var body = rig.Bone("body");
        lineNumber = body.AddLabel("Lines", $"{gridlos}", GridloStyles.Legend).At(-113, 0);
        prizeText = body.AddLabel("Prize", "", Styles.Heading.Sized(31).Right).At(-4, 1).Sized(170, 48);
        body.AddImage("Coin", "kit/coin").Sized(36).At(110, 0);
    }

    public static GridloGamePayoutCellController Create(Node ladder, int gridlos)
    {
        var rig = ladder.AddRig($"Rung{gridlos}", "gridlo/rung");
        return rig.Node.Add(new GridloGamePayoutCellController(rig, gridlos));
    }

    public void SetupPrizes(int prize) => prizeText.Text = Format.Number(prize);

    public void SetCompleted()
    {
        skeleton.Play("ProgressBar-Fill");
        lineNumber.Style = GridloStyles.CellNumber.Sized(26).Colored(Theme.Ink);
        prizeText.Style = Styles.Amount.Sized(34).Right;
    }
}

/*
 * Draws one rung of the prize ladder on a rig. The gridlo count is held by two labels, one plain
 * and one lit, of which one is visible at a time. Create builds the rung and attaches it to its
 * rig's node, SetupPrizes fills in the prize, which is blank until then, and SetCompleted lights
 * the rung.
 */
namespace Corvane.GridloVantry.Games.Gridlo;

/// <summary>One rung of the ladder: how many gridlos it takes, and its prize.</summary>
public sealed class GridloGamePayoutCellController : Component
{
    private readonly Rig skeleton;
    private readonly Node unselectedLineNumber;
    private readonly Node selectedLineNumber;
    private readonly Label prizeText;

    private GridloGamePayoutCellController(Rig rig, int gridlos)
    {
        skeleton = rig;
        var body = rig.Bone("body");
        unselectedLineNumber = body.AddLabel("Lines", $"{gridlos}", GridloStyles.Legend).At(-113, 0).Node;
        selectedLineNumber = body.AddLabel("LitLines", $"{gridlos}", GridloStyles.ReelNumber.Sized(26)).At(-113, 0).Hidden().Node;
        prizeText = body.AddLabel("Prize", "", Styles.Heading.Sized(31).Right).At(-4, 1).Sized(170, 48);
        body.AddImage("Coin", "kit/coin").Sized(36).At(110, 0);
    }

    public static GridloGamePayoutCellController Create(Node ladder, int gridlos)
    {
        var rig = ladder.AddRig($"Rung{gridlos}", "gridlo/rung");
        return rig.Node.Add(new GridloGamePayoutCellController(rig, gridlos));
    }

    public void SetupPrizes(int prizeNumber) => prizeText.Text = Format.Number(prizeNumber);

    /// <summary>
    /// Swaps the two count labels but restyles the prize in place, so the prize text set earlier is
    /// kept.
    /// </summary>
    public void SetCompleted()
    {
        skeleton.Play("ProgressBar-Fill");
        (unselectedLineNumber.Active, selectedLineNumber.Active) = (false, true);
        prizeText.Style = Styles.Amount.Sized(34).Right;
    }
}

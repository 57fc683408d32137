/*
 * Shows a round's result in a window that is built hidden and revealed step by step by Play. The
 * panel opens, a row comes in and spells out the number of gridlos, then the win appears beside it
 * and at last the total. Play is a coroutine whose yields hold each step back, so the order of its
 * statements is the order on screen.
 */
namespace Corvane.GridloVantry.Games.Gridlo;

/// <summary>The window that spells out what a round has won.</summary>
public sealed class RoundSummary
{
    private readonly Rig gameSummary;
    private readonly Rig gridlosSummarySkeleton;
    private readonly Label gridlosSummaryText;
    private readonly Label gridlosSummaryWinText;
    private readonly Node gridlosSummaryTotalWinText;

    public RoundSummary(Node stage)
    {
        gameSummary = stage.AddRig("Summary", "gridlo/summary").At(0, -30).Hidden();
        var panel = gameSummary.Bone("panel").AddPanel("Panel", 860, 540);
        panel.AddPill("Title", "GAME SUMMARY", Tone.Pink, 96).Anchored(Anchor.Top);
        gridlosSummaryTotalWinText = panel.Child("Total", active: false).At(0, -110);
        gridlosSummaryTotalWinText.AddGlow(520, Theme.Pink.WithAlpha(0.4f));
        gridlosSummaryTotalWinText.AddLabel("Legend", "TOTAL WIN", Styles.Subtitle).At(0, 70);

        gridlosSummarySkeleton = gameSummary.Bone("row").AddRig("Slot", "gridlo/summary-slot").Hidden();
        var row = gridlosSummarySkeleton.Bone("row").AddWell("Row", 740, 120, radius: 36, Theme.VioletTrim);
        row.AddImage("Star", "kit/star").Sized(80).At(-304, 0);
        // Aligned left, so that the text grows to the right as letters are added and those already
        // shown stay in place.
        gridlosSummaryText = row.AddLabel("Gridlos", "", Styles.Heading.Sized(56).Left).At(-60, 0).Sized(360, 90);
        gridlosSummaryWinText = row.AddLabel("Win", "", Styles.Amount.Sized(64)).At(240, 0);
    }

    public IEnumerator Play(int gridlos, int win)
    {
        gameSummary.Node.Active = true;
        yield return gameSummary.Play("gameSummaryOpen");
        gridlosSummarySkeleton.Node.Active = true;
        // Not waited for: the window's clip runs beside the row's own, and only the row's holds up
        // the text.
        gameSummary.Play("gameSummaryPopulate");
        yield return gridlosSummarySkeleton.Play("gameSummarySlot", track: 1);

        // Nine gridlos grow from "9 " to "9 GRIDLOS" in seven steps of 0.1 seconds.
        gridlosSummaryText.Text = $"{gridlos} ";
        foreach (var letter in "GRIDLOS")
        {
            gridlosSummaryText.Text += letter;
            yield return Wait.Seconds(0.1);
        }

        gridlosSummaryWinText.PopIn().Text = $"{win}";
        yield return Wait.Seconds(0.2);
        // Added while its parent is still inactive, so that legend, glow and amount appear
        // together. Each call adds another amount, so a window serves one Play.
        gridlosSummaryTotalWinText.AddCoinAmount("Amount", win, size: 116).At(0, -36);
        gridlosSummaryTotalWinText.PopIn().Active = true;
        gridlosSummaryTotalWinText.ThrowCoins();
    }
}

/*
 * Builds the bubble once, hidden, beside the button, and animates it through Show, a routine that
 * its caller must run. Hide can be called at any time and deactivates the whole bubble.
 */
namespace Corvane.GridloVantry.Lobby.SideBar.Features;

/// <summary>The speech bubble that points out an unfinished challenge for a few seconds.</summary>
internal sealed class ChallengeTooltip
{
    private const float GrowSeconds = 0.2f, ReadingSeconds = 5;

    private readonly Node tooltip;
    private readonly Node tooltipText;

    public ChallengeTooltip(BarButton button)
    {
        tooltip = button.Node.Child("Tooltip", active: false).Anchored(Anchor.Left, Anchor.Right).At(-8, 12).Sized(450, 128);
        tooltip.AddImage("Tail", "bars/tail").Wide(34).Anchored(Anchor.Right).At(-17, 0);
        var bubble = tooltip.AddImage("Bubble", Surfaces.Plaque(28, Theme.GoldTrim, Theme.PanelFace)).Stretch(0, 0, 28, 0);
        tooltipText = bubble.Node.Child("Words").Stretch();
        tooltipText.AddLabel("Title", "DAILY CHALLENGE", Styles.Title.Sized(42)).At(0, 24);
        tooltipText.AddLabel("Text", "Earn 3 stars to open the vault!", Styles.Caption.Sized(24)).At(0, -27);
    }

    /// <summary>
    /// The words have their own node so that they appear only at full size and vanish before the
    /// shrinking starts. The waits add up to 0.2 + 5 + 0.2 = 5.4 seconds.
    /// </summary>
    public IEnumerator Show()
    {
        tooltipText.Hidden();
        // Scaled to zero before it is activated, so the bubble does not flash at its old size.
        tooltip.Scaled(0).Active = true;
        yield return tooltip.ScaleTo(1, GrowSeconds).With(Ease.OutBack);
        tooltipText.Active = true;
        yield return Wait.Seconds(ReadingSeconds);
        tooltipText.Hidden();
        yield return tooltip.ScaleTo(0, GrowSeconds);
        Hide();
    }

    public void Hide() => tooltip.Hidden();
}

/*
 * Draws the help dialog's frame once and rebuilds just the page inside it. ShowPage replaces the
 * page node and moves the dots, while the lock, e-mail button and arrows belong to the panel and
 * outlive a turn; LoyaltyHelpDialog switches them.
 */
namespace Corvane.GridloVantry.Progression.Loyalty;

/// <summary>One page at a time, with an arrow on either side of it.</summary>
public sealed class LoyaltyHelpView : FramedDialogView
{
    private readonly Node screenContainer;
    private readonly PageDots dots;
    private Node? page;

    public LoyaltyHelpView(Node root) : base(root, "VIP REWARDS", width: 1560, height: 800)
    {
        screenContainer = Panel.Child("Pages").At(0, 36);
        // Placed relative to the badge of a tier page, and added after the page container so that
        // it lies over the page.
        lockImage = Panel.AddImage("Lock", "kit/lock").Wide(160).At(TierPages.BadgePlace + new Vector2(120, -50)).Rocking(6).Node;
        dots = Panel.AddPageDots("Dots", TierNames.All.Count + 1).At(0, -316);
        emailButton = Panel.AddButton("Email", "Enter Email", Tone.Green).Sized(340, 88).At(450, -310).Clicking();
        ActionButtons =
        [
            Panel.AddRoundButton("Prev", "kit/arrow-left", Tone.Blue).At(-692, 36).Clicking(),
            Panel.AddRoundButton("Next", "kit/arrow-right", Tone.Blue).At(692, 36).Clicking(),
        ];
    }

    public Node lockImage { get; }

    public Button emailButton { get; }

    public void ShowPage(int index, IEnumerable<LoyaltyAPI.LoyaltyTier>? tiers)
    {
        // There is no page on the first call. Later the old one is hidden before it is destroyed,
        // so it cannot show through the new one.
        page?.Hidden().Destroy();
        page = screenContainer.Child("Page");
        dots.Current = index;
        if (index == 0)
            page.AddProgrammePage();
        else
            page.AddTierPage(index - 1, Perk.OfTier(index - 1, tiers));
    }
}

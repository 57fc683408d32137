/*
 * Frames one tier page over a single button. Show fills it from RewardDialog's Init and, when an
 * e-mail is wanted, turns the button into the way to enter it; Arrive adds the confetti. Show adds
 * nodes without removing earlier ones, so call it once per view.
 */
namespace Corvane.GridloVantry.Progression.Loyalty;

/// <summary>The page of the tier just reached, over one button.</summary>
public sealed class RewardDialogView : FramedDialogView
{
    private readonly GlossButton button;

    public RewardDialogView(Node root) : base(root, "NEW TIER UNLOCKED!", width: 1360, height: 830, closable: false)
    {
        button = Panel.AddButton("Continue", "AWESOME!", Tone.Green).Anchored(Anchor.Bottom).At(0, 104).Clicking();
        // As the sole action button it needs no index check in RewardDialog, which handles a press
        // the same way whatever its number.
        ActionButtons = [button];
    }

    public void Show(int tier, IReadOnlyList<Perk> perks, bool asksForEmail)
    {
        Panel.Child("Page").At(0, 56).AddTierPage(tier, perks);
        if (!asksForEmail)
            return;

        button.Text = "Enter Email";
        var emailPlatinum = Panel.Child("EmailPlatinum").At(0, -310);
        emailPlatinum.AddImage("Letter", "dialogs/letter").Contained().Sized(170).At(-310, 0).Rocking();
        emailPlatinum.AddLabel("Why", "Get Platinum news and offers by email", Styles.Body.Sized(30).Left)
            .Sized(380, 100).At(420, 0);
    }

    public override void Arrive()
    {
        base.Arrive();
        Panel.ThrowConfetti();
    }
}

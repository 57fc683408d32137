/*
 * Shows the perks of a tier just reached and tells the loyalty panel when it may go on.
 * LoyaltyController's TierUp opens it and waits while inDialog is set; closing clears that flag
 * unless the button led on to the e-mail entry.
 */
using Corvane.GridloVantry.Lobby;

namespace Corvane.GridloVantry.Progression.Loyalty;

/// <summary>Presents a new tier's perks. The loyalty panel waits for it, and for the e-mail entry that it may lead to.</summary>
public sealed class RewardDialog(RewardDialogView view) : GVDialog<RewardDialogView>(view)
{
    private bool shouldEmailPrompt;
    private bool hasAskedForEmail;

    public override DialogName GetDialogName() => DialogName.LOYALTY_REWARD;

    public override void Init()
    {
        base.Init();
        var tier = RequireData<LoyaltyRewardDialogData>().loyaltyTier;
        // Asked just on reaching tier 4 itself; reaching Diamond, tier 5, does not prompt.
        shouldEmailPrompt = tier == TierNames.EMAIL_TIER && !App.Instance.isEmailSet();
        View.Show(tier, Perk.OfTier(tier, LobbyManager.Instance.loyaltyTiersResponse), shouldEmailPrompt);
    }

    public void OnRewardDialogButtonPress()
    {
        Close(false);
        hasAskedForEmail = shouldEmailPrompt;
        if (shouldEmailPrompt)
            EventDispatcher.TriggerEvent(new ShowEmailInput());
    }

    protected override void OnActionButtonClicked(int buttonIndex) => OnRewardDialogButtonPress();

    protected override void OnCloseComplete()
    {
        // After a request for the e-mail the flag stays set, so the panel's routine keeps waiting
        // beyond this dialog.
        if (!hasAskedForEmail)
            LobbyManager.Instance.rightBar.loyaltyController.SetInDialog(false);
        base.OnCloseComplete();
    }
}

/*
 * Turns the pages of the loyalty help. Init opens the page that the dialog data asks for, the two
 * arrow buttons go through TurnTo as well, and TurnTo alone changes the index and refreshes the
 * page, arrows, lock and e-mail button together. The player's tier is read from the lobby's
 * loyalty controller at each turn.
 */
using Corvane.GridloVantry.Lobby;

namespace Corvane.GridloVantry.Progression.Loyalty;

/// <summary>Explains the loyalty programme on page 0, and one tier on each page after it.</summary>
public sealed class LoyaltyHelpDialog(LoyaltyHelpView view) : GVDialog<LoyaltyHelpView>(view)
{
    /// <summary>
    /// Tier pages are one ahead of tier numbers, so Platinum, tier 4, is on page 5. Reordering
    /// TierNames means changing this too.
    /// </summary>
    private const int PLATINUM_PAGE_INDEX = 5;

    private int index;

    /// <summary>
    /// The values are positions in the view's ActionButtons, so both must keep the same order.
    /// </summary>
    public enum ActionButtons
    {
        Prev,
        Next,
    }

    public override DialogName GetDialogName() => DialogName.LOYALTY_HELP;

    public LoyaltyInfoDialogData GetDialogData() => RequireData<LoyaltyInfoDialogData>();

    public bool IsPagePlatinum() => index == PLATINUM_PAGE_INDEX;

    public override void Init()
    {
        base.Init();
        View.emailButton.Clicked += OnEnterEmail;
        TurnTo(GetDialogData().startIndex);
    }

    public void OnEnterEmail()
    {
        EventDispatcher.TriggerEvent(new ShowEmailInput());
        Close(false);
    }

    protected override void OnActionButtonClicked(int buttonIndex)
    {
        switch ((ActionButtons)buttonIndex)
        {
            case ActionButtons.Prev: TurnTo(index - 1); break;
            case ActionButtons.Next: TurnTo(index + 1); break;
            default:
                Log.Info($"{this}.OnActionButtonClicked() WARNING - unhandled button press for buttonIndex:{buttonIndex}");
                break;
        }
    }

    private void TurnTo(int page)
    {
        var lobby = LobbyManager.Instance;
        var playersTier = lobby.rightBar.loyaltyController.tierAsInt;
        // With six tiers the pages run from 0 to 6; a start index of 9 opens page 6.
        index = Math.Clamp(page, 0, TierNames.All.Count);

        View.ShowPage(index, lobby.loyaltyTiersResponse);
        GetButton((int)ActionButtons.Prev).Node.Active = index > 0;
        GetButton((int)ActionButtons.Next).Node.Active = index < TierNames.All.Count;
        // Page index shows tier index - 1. A Silver player, tier 2, sees no lock on page 3 but
        // sees one on page 4; page 0 compares with -1 and so is never locked.
        View.lockImage.Active = playersTier < index - 1;
        View.emailButton.Node.Active = IsPagePlatinum() && playersTier >= TierNames.EMAIL_TIER && !App.Instance.isEmailSet();
    }
}

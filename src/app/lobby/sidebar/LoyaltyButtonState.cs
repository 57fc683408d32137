namespace Corvane.GridloVantry.Lobby.SideBar;

/// <summary>The states of the loyalty button. Each is also the name of its clip.</summary>
public enum LoyaltyButtonState
{
    LoyaltyDisabled, LoyaltyDisabledSelected, LoyaltyHighlight, LoyaltyHighlightSelected,
    LoyaltyNewTier, LoyaltyNewTierAmbient, LoyaltyPress, LoyaltyPressSelected,
    LoyaltyRegular, LoyaltyRegularAmbient, LoyaltyRegularSelected, LoyaltyRegularSelectedTransIn, LoyaltyRegularSelectedTransOut,
}

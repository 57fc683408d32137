/*
 * Plays the gem's animation for each change of loyalty state and sets its skin to the player's
 * tier. The celebration runs as a routine on the host component and outranks other states until
 * the panel is selected. LoyaltyFeature drives both from bar events and loyalty updates.
 */
using static Corvane.GridloVantry.Lobby.SideBar.LoyaltyButtonState;

namespace Corvane.GridloVantry.Lobby.SideBar.Features;

/// <summary>The loyalty button's animations. It celebrates a new tier until the player has opened the panel.</summary>
internal sealed class LoyaltyButton(BarButton button, Component host)
{
    private const string PlainSkin = "Green";

    private LoyaltyButtonState currentLoyaltyButtonState = LoyaltyRegular;
    private Routine? celebration;

    /// <summary>A tier that this build has no gem for gets the plain one.</summary>
    public void ShowTier(string? tierName) =>
        button.Rig.Skin = tierName is not null && button.Rig.HasSkin(tierName) ? tierName : PlainSkin;

    public void SetLoyaltyButtonState(LoyaltyButtonState state)
    {
        // Even LoyaltyDisabled and a second new tier are dropped here, so neither can cut short or
        // restart a running celebration.
        if (celebration is { IsRunning: true } && state != LoyaltyRegularSelected)
            return;

        celebration?.Stop();
        var previous = currentLoyaltyButtonState;
        currentLoyaltyButtonState = state;
        switch (previous, state)
        {
            // The panel is already open, so there is no celebration. Restoring the selected state
            // lets the next LoyaltyRegular deselect the button properly.
            case (LoyaltyRegularSelected, LoyaltyNewTierAmbient): currentLoyaltyButtonState = previous; break;
            case (_, LoyaltyNewTierAmbient): celebration = host.StartRoutine(Celebrate()); break;
            case (_, LoyaltyDisabled or LoyaltyDisabledSelected) or (LoyaltyDisabled, LoyaltyRegular):
                button.Rig.Play($"{state}");
                break;
            case (LoyaltyRegularSelected, LoyaltyRegular): button.Deselect(nameof(LoyaltyRegular)); break;
            case (LoyaltyRegularSelected, LoyaltyRegularSelected): button.Rig.Loop($"{state}"); break;
            case (_, LoyaltyRegularSelected): button.Select(nameof(LoyaltyPress), nameof(LoyaltyRegular)); break;
        }
    }

    private IEnumerator Celebrate()
    {
        const string ambient = nameof(LoyaltyNewTierAmbient);
        button.Rig.Play(nameof(LoyaltyNewTier));
        // The loop has no exit of its own; SetLoyaltyButtonState ends it by stopping the routine.
        while (true)
        {
            yield return Wait.Seconds(BarButton.ReminderSeconds);
            button.Rig.Play(ambient).OnComplete(() => button.Rig.Play(ambient).Freeze());
        }
    }
}

/*
 * Fills the loyalty bar and changes the tier badges from the two responses that LobbyManager
 * holds. SetVIPFill works out the standing, prepares the badges and starts a routine that glides
 * the bar, writes the points to go and then asks the server for fresh figures. If the points have
 * changed, the answer replaces the one in LobbyManager and SetVIPFill runs again, as a transition
 * when the tier's name differs. The cycle ends when the points come back equal, or after a
 * transition, which asks for nothing.
 */
using Corvane.GridloVantry.Lobby;
using Corvane.GridloVantry.Progression.Loyalty;
using static Tarrow.GameHub.GameService.LoyaltyAPI;

namespace Corvane.GridloVantry.Store.Vip;

/// <summary>The player's way to the next loyalty tier. After each fill it asks the server for news.</summary>
public sealed class VipProgressBar(VipProgressView view) : Component
{
    private const float FillSeconds = 1;

    /// <param name="isTransition">The player has just reached a new tier: the bar runs full, and the badges change.</param>
    public void SetVIPFill(bool isTransition)
    {
        if (LobbyManager.Instance is not { loyaltyResponse: { } status, loyaltyTiersResponse: { } ladder })
            return;

        var standing = VipStanding.Of(status, ladder);
        view.Node.Active = true;
        // This method runs again after each change of points. Without clearing, one click would
        // open a popup for every earlier run, some at an outdated help page.
        view.vipInfoButton.RemoveAllListeners();
        view.vipInfoButton.Clicked += () => OnInfoButtonClicked(standing.HelpPage);

        if (standing.Tier is null)
        {
            SetVIPSkeletons(null, standing.Next);
        }
        else if (!isTransition)
        {
            // The badges start one step back and then animate to where the player stands: tier 2
            // starts as 1 and 2 and becomes 2 and 3. Tier 0 starts from null, the new player's
            // skin. At the top the left badge already has its own tier.
            SetVIPSkeletons(standing.Next is null ? standing.Tier : standing.Tier > 0 ? standing.Tier - 1 : null, standing.Tier);
            TransitionVIPSkeletons(standing);
        }

        StartRoutine(LerpVipProgress(status, standing, isTransition));
    }

    private static void OnInfoButtonClicked(int page) =>
        PopupManager.Instance.CreatePopup(DialogName.LOYALTY_HELP, new LoyaltyInfoDialogData { startIndex = page });

    /// <summary>
    /// The skin changes only once the transition animation has played out; the ambient loop then
    /// takes over.
    /// </summary>
    private static void Transition(Rig badge, int? tier) => badge.Play("Transition").OnComplete(() =>
    {
        badge.Skin = VipTiers.SkinOf(tier);
        badge.Loop("Ambient");
    });

    private void SetVIPSkeletons(int? current, int? next)
    {
        view.currentTierSkelly.Skin = VipTiers.SkinOf(current);
        view.nextTierSkelly.Skin = VipTiers.SkinOf(next);
        view.ShowsTopTier = next is null;
    }

    private void TransitionVIPSkeletons(VipStanding standing)
    {
        Transition(view.currentTierSkelly, standing.Tier);
        Transition(view.nextTierSkelly, standing.Next);
        view.ShowsTopTier = standing.Next is null;
    }

    private IEnumerator LerpVipProgress(LoyaltyResponse shown, VipStanding standing, bool isTransition)
    {
        var target = isTransition ? 1 : standing.Progress;
        // The bar only glides upwards. A target at or below the present value leaves it where it
        // is and goes straight on.
        if (view.vipProgress.Value < target)
            yield return view.vipProgress.GlideTo(target, FillSeconds).With(Ease.Linear);

        if (target >= 1)
        {
            // A full bar starts over from empty. With a next tier the badges then animate to the
            // new pair; at the top they are set at once, and the diamond shows.
            view.vipProgress.Value = 0;
            if (standing.Next is null)
                SetVIPSkeletons(standing.Tier, null);
            else
                TransitionVIPSkeletons(standing);
        }

        view.pointsToGoText.Text = $"{standing.PointsToGo}";
        view.Caption.Faded(0).FadeTo(1, 0.5f);
        if (isTransition)
            yield break;

        var app = App.Instance;
        app.GameService.Loyalty.LoyaltyInfo(app.AuthHash, (_, fresh) => OnLoyaltyInfoSuccess(shown, fresh), onFail: null);
    }

    private void OnLoyaltyInfoSuccess(LoyaltyResponse shown, LoyaltyResponse? fresh)
    {
        // With 400 points shown, an answer of 400 ends the cycle and one of 450 starts another
        // fill. A missing answer or one without a tier name is dropped, as is any that comes after
        // this component is destroyed.
        if (IsDestroyed || fresh is not { loyaltyTierName.Length: > 0 } || fresh.points == shown.points)
            return;

        // This has to come before the next call, because SetVIPFill reads the status from
        // LobbyManager.
        LobbyManager.Instance.loyaltyResponse = fresh;
        SetVIPFill(isTransition: fresh.loyaltyTierName != shown.loyaltyTierName);
    }
}

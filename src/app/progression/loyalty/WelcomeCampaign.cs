/*
 * Claims a coin gift from the campaign service and records the claim in the preferences, under a
 * key that ends in the player's ID. Claim holds the coin counter while the request runs. The
 * answer either opens a popup, which is handed EndClaim, or lets the coins onto the counter
 * directly. EndClaim clears isClaiming and gives up the hold, so a new path through this code has
 * to reach it too.
 */
using Corvane.GridloVantry.Games.Links;
using Newtonsoft.Json;
using static Tarrow.GameHub.GameService.CampaignAPI;

namespace Corvane.GridloVantry.Progression.Loyalty;

/// <summary>The gift for a player's first look at the loyalty panel. A failed claim is tried again at the next one.</summary>
internal sealed class WelcomeCampaign
{
    private const string PREFS_CAMPAIGN_KEY = "welcomeCampaignClaimed_";
    private const string CounterSource = "vip_campaign";

    private bool isClaiming;

    public void Claim()
    {
        var app = App.Instance;
        // The key travels with the request, so the answer is recorded for the player who asked,
        // even if UserInfo has changed by then.
        var key = PREFS_CAMPAIGN_KEY + app.UserInfo?.ID;
        if (isClaiming || Preferences.Current.HasKey(key))
            return;

        isClaiming = true;
        CounterLock.Hold(CounterSource, stayLocked: true);
        var request = new ClaimCampaignRequest(app.GVConfig?.vipRewards.welcomeCampaignID, app.AuthHash, "mobile");
        app.GameService.Campaign.ClaimCampaign(request, (_, answer) => OnAnswer(key, answer), (_, _) => EndClaim());
    }

    private static SwrveGenericDialogData MessageOf(ClaimCampaignResponse.Campaign gift)
    {
        var link = new URLHandler.CampaignJSON
        {
            action = "campaign",
            id = gift.textId,
            medium = "in-app",
            pid = "WELCOMELOYALTY",
            source = "loyalty",
            spid = $"{gift.numCoins}",
            src = "loyalty",
        };
        return new(
            gift.description ?? "", gift.userMessage ?? "", SwrveGenericDialogData.ButtonActions.CollectCampaign, gift.numCoins,
            JsonConvert.SerializeObject(link));
    }

    private void OnAnswer(string key, ClaimCampaignResponse? answer)
    {
        // A null answer leaves the key unset, so the next call to Claim sends a new request.
        if (answer is not null)
            Preferences.Current.SetInt(key, 1);

        var gift = answer?.campaign;
        if (gift is not null && "ok".Equals(answer?.message, StringComparison.OrdinalIgnoreCase)
            && PopupManager.Instance.CreatePopup(DialogName.MARKETING_GENERIC, MessageOf(gift), EndClaim) is not null)
        {
            return;
        }

        // No collect button will let the coins onto the counter, which hides them even if the answer that paid them was lost.
        CounterLock.Release(CounterLock.Campaign, gift?.numCoins ?? 0);
        EndClaim();
    }

    private void EndClaim()
    {
        isClaiming = false;
        CounterLock.Release(CounterSource);
    }
}

/*
 * Credits a campaign's coins to a player on the first claim and remembers the campaign's id with
 * that player, so later claims only return its details.
 */
namespace Corvane.Sandbox.Campaigns;

/// <summary>Gifts that each player may claim once, by a link or from the loyalty panel.</summary>
public sealed class CampaignsFeature : Feature
{
    private static readonly Campaign[] Campaigns = DataFiles.Json<Campaign[]>("campaigns/campaigns.json");

    public override void Map(Routes routes) => routes.Post("/claimCampaign", (player, call) =>
    {
        var id = call.Body.Text("campaignId");
        var campaign = Array.Find(Campaigns, candidate => candidate.TextId == id)
            ?? throw Refusal.NotFound("No such campaign");
        // Add both checks and records the claim, returning false for an id already in the set.
        // Unknown ids are refused above, so they are never stored.
        if (!player.State<Claims>().Ids.Add(id))
            return new { message = "already claimed", campaign };

        player.Wallet.Credit(campaign.NumCoins, "campaign");
        return new { message = "ok", campaign };
    });

    private sealed record Campaign(string TextId, string Description, int NumCoins, string UserMessage, string UserErrorMessage);

    private sealed class Claims
    {
        public HashSet<string> Ids { get; set; } = [];
    }
}

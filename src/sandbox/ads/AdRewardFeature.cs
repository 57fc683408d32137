/*
 * Answers the request that follows a rewarded video: it counts the player's videos for the UTC
 * day, then credits the wallet. The body must name the right group, and both limits are read from
 * the configuration of that same group.
 */
using System.Globalization;
using Corvane.Sandbox.Configuration;

namespace Corvane.Sandbox.Ads;

/// <summary>Pays for rewarded videos. The app names the amount, so it is held to the configured reward and daily cap.</summary>
public sealed class AdRewardFeature : Feature
{
    private const string Group = "mobile_RVA";

    public override void Map(Routes routes) => routes.Post("/rewards_ad_request", (player, call) =>
    {
        if (call.Body.Text("name") != Group)
            throw new Refusal("There is no such reward");

        var watched = player.State<Watched>();
        var today = call.Transaction.UtcDay;
        (watched.Count, watched.Day) = (watched.Day == today ? watched.Count + 1 : 1, today);
        if (watched.Count > Setting("MaxAdsPerDay"))
            throw new Refusal("There are no more rewards today");

        player.Wallet.Credit(call.Body.Int("amount", max: Setting("Amount")), "reward_ad");
        return new { msg = "ok" };
    });

    private int Setting(string key) =>
        int.Parse(Sandbox.Feature<ConfigurationFeature>().Get(Group, key), CultureInfo.InvariantCulture);

    private sealed class Watched
    {
        public DateOnly Day { get; set; }

        public int Count { get; set; }
    }
}

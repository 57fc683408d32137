/*
 * Keeps a pot of coins for each player and sells it through packs, one for each tier of pot size.
 * OnRoundPlayed fills the pot from bets, Details tells the app which pack currently matches it,
 * and Deliver pays it out and starts it afresh. The limits and tiers come from the data file, and
 * players below the minimum level neither fill the pot nor see it.
 */
using System.Text.Json.Nodes;
using Corvane.Sandbox.Store;

namespace Corvane.Sandbox.Piggy;

/// <summary>The piggy bank: a pot that grows with every bet, at no cost to the player, and is paid out when bought.</summary>
public sealed class PiggyFeature : Feature, IPackSeller
{
    private const int UnderLevel = 101;

    private static readonly Terms Bank = DataFiles.Json<Terms>("piggy/piggy.json");

    public IEnumerable<Pack> Packs => Bank.Tiers.Select(tier => tier.Pack);

    public override void Map(Routes routes) =>
        routes.OpenPost("/piggybank", call => Details(call.Transaction.Player(call.Body.Text("userid"))));

    public override void Describe(Player player, JsonObject record) =>
        record["piggyBankBalance"] = IsEligible(player) ? player.State<Pot>().Coins : 0;

    public override void OnRoundPlayed(Player player, Round round)
    {
        var pot = player.State<Pot>();
        // Two percentages are multiplied before the one division, hence 10,000, and the result is
        // rounded down. A bet of 500 at 2 percent with a booster of 50 adds 500 * 2 * 150 / 10,000
        // = 15.
        var share = round.Bet * Bank.PercentOfBet * (100 + player.Boosters.ValueOf(Booster.PiggyPercent)) / 10_000;
        // Capped at the room left, so a full pot gives 0 and the round ends here without a push,
        // as does a bet too small to yield a coin.
        var added = (int)Math.Min(share, Bank.MaximumCoins - pot.Coins);
        if (added <= 0 || !IsEligible(player))
            return;

        pot.Coins += added;
        player.Push("piggyBank", Details(player));
    }

    public void Deliver(Player player, Pack pack)
    {
        var pot = player.State<Pot>();

        // A delayed receipt may have emptied the pot since this one was offered. Its price still buys its tier's least.
        var least = Bank.Tiers.First(tier => tier.Pack == pack).From;
        // Pays before the reset below, which would lose the balance. A pot of 300 bought with the
        // pack of a tier from 1000 pays 1000.
        player.Wallet.Credit(Math.Max(pot.Coins, least), "purchase", pack.LoyaltyPoints);
        pot.Coins = Bank.StartingCoins;
    }

    private static bool IsEligible(Player player) => player.Wallet.Level >= Bank.MinimumLevel;

    private static object Details(Player player)
    {
        if (!IsEligible(player))
            return new { eligible = false, Bank.MinimumLevel, errorCode = UnderLevel, errorMsg = "Level too low" };

        var coins = player.State<Pot>().Coins;
        // Needs tiers in ascending order of From, the first no higher than any pot, or the index
        // would be -1. The rank counts from 0: with tiers from 0, 1000 and 5000, a pot of 1200 has
        // rank 1.
        var rank = Array.FindLastIndex(Bank.Tiers, tier => coins >= tier.From);
        var pack = Bank.Tiers[rank].Pack;
        return new
        {
            eligible = true,
            Bank.Name,
            Bank.MinimumLevel,
            maximumCredits = Bank.MaximumCoins,
            piggyBankBalance = coins,
            tierRank = rank,
            pack.Sku,
            price = pack.Cents,
        };
    }

    public sealed class Pot
    {
        public int Coins { get; set; } = Bank.StartingCoins;
    }

    private sealed record Terms(
        string Name, int MinimumLevel, int PercentOfBet, int StartingCoins, int MaximumCoins, Tier[] Tiers);

    private sealed record Tier(int From, Pack Pack);
}

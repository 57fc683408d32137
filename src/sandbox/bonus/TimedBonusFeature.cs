/*
 * Lets a player collect coins once a waiting time has passed since the last claim. Only the time
 * of that claim is stored; NextBonus adds the current wait to it, and both routes rely on the
 * result. Features that implement ITimedBonusPerks can add coins or shorten the wait.
 */
namespace Corvane.Sandbox.Bonus;

/// <summary>Coins to collect every few hours. A player's first bonus is ready at once.</summary>
public sealed class TimedBonusFeature : Feature
{
    private static readonly Terms Bonus = DataFiles.Json<Terms>("bonus/bonus.json");

    private IEnumerable<ITimedBonusPerks> Perks => Sandbox.Features.OfType<ITimedBonusPerks>();

    public override void Map(Routes routes)
    {
        routes.Post("/secondaryBonusTime", (player, _) =>
        {
            // This is the whole wait, not what is left of it, split into parts: 150 minutes gives
            // 2 hours and 30 minutes.
            var wait = WaitOf(player);
            return new { nextBonus = NextBonus(player), player.Now, wait.Hours, wait.Minutes };
        });
        routes.Post("/claimSecondaryBonus", (player, _) => Claim(player));
    }

    private object Claim(Player player)
    {
        if (player.Now < NextBonus(player))
            throw new Refusal("The bonus is not ready yet");

        var coins = Bonus.Coins + Bonus.CoinsPerLevel * player.Wallet.Level + Perks.Sum(perks => perks.ExtraCoins(player));
        // The claim is stored before the reply is built, so nextBonus there is already the
        // following one.
        player.State<LastClaim>().At = player.Now;
        player.Wallet.Credit(coins, "secondary_coin_bonus");
        return new { coins = $"{coins}", nextBonus = NextBonus(player) };
    }

    // Worked out afresh each time, so that a new booster shortens the wait that is already running.
    private DateTimeOffset NextBonus(Player player) => player.State<LastClaim>().At + WaitOf(player) ?? player.Now.AddMinutes(-1);

    private TimeSpan WaitOf(Player player)
    {
        // Boosters and perks add up, but the wait never drops below the configured minimum. For
        // example, 240 minutes less 200 would be 40, and a minimum of 60 makes it 60.
        var sooner = player.Boosters.ValueOf(Booster.TimedBonusMinutes) + Perks.Sum(perks => perks.MinutesSooner(player));
        return TimeSpan.FromMinutes(Math.Max(Bonus.WaitMinutes - sooner, Bonus.ShortestWaitMinutes));
    }

    private sealed record Terms(int WaitMinutes, int ShortestWaitMinutes, int Coins, int CoinsPerLevel);

    private sealed class LastClaim
    {
        /// <summary>
        /// Null until the first claim. Null plus a wait stays null, so NextBonus falls back to a
        /// minute ago and the claim is accepted.
        /// </summary>
        public DateTimeOffset? At { get; set; }
    }
}

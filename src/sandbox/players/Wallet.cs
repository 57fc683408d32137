using Corvane.Sandbox.Levels;
using Microsoft.AspNetCore.Http;

namespace Corvane.Sandbox.Players;

/// <summary>A player's coins, experience and loyalty points. The methods push "balance"; the setters are silent.</summary>
public sealed class Wallet(Player player)
{
    private readonly Holdings holdings = player.State<Holdings>();

    public long Coins { get => holdings.Coins; set => holdings.Coins = value; }

    public int LoyaltyPoints { get => holdings.LoyaltyPoints; set => holdings.LoyaltyPoints = value; }

    public long Xp { get => holdings.Xp; set => holdings.Xp = value; }

    public int Level { get => LevelTable.At(Xp).Rank; set => Xp = LevelTable.Of(value).MinXp; }

    /// <param name="reason">The app holds back the coins of some reasons until their celebration is over.</param>
    public void Credit(long coins, string reason, int loyaltyPoints = 0)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(coins);
        ArgumentOutOfRangeException.ThrowIfNegative(loyaltyPoints);

        Coins = checked(Coins + coins);
        LoyaltyPoints = checked(LoyaltyPoints + loyaltyPoints);
        PushBalance(reason, coins, loyaltyPoints);
        if (loyaltyPoints > 0)
            player.Transaction.Tell(feature => feature.OnLoyaltyPointsEarned(player, loyaltyPoints));
    }

    /// <summary>Takes a stake, which earns a point of experience for each coin, and more with a booster.</summary>
    /// <exception cref="Refusal">The player has too few coins.</exception>
    public void Bet(long coins)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(coins);
        if (coins > Coins)
            throw new Refusal("Not enough coins", StatusCodes.Status402PaymentRequired);

        var xp = coins + coins * player.Boosters.ValueOf(Booster.XpPercent) / 100;

        // The app starts an unlock only on seeing its exact level, so no bet may leap over one.
        var before = Level;
        Xp = Math.Min(Xp + xp, LevelTable.Of(before + 1).EndXp - 1);
        Coins -= coins;
        PushBalance("balance_change_bet", -coins, 0);

        if (Level > before)
        {
            var reached = LevelTable.Of(Level);
            Credit(reached.Coins, "levelUpBonus", reached.LoyaltyPoints);
        }
    }

    private void PushBalance(string reason, long coins, int loyaltyPoints)
    {
        var level = LevelTable.At(Xp);
        player.Push("balance", new
        {
            coins = Coins,
            deltas = new { coins, loyaltyPoints, reason },
            loyaltypoints = LoyaltyPoints,
            xplevelstart = level.MinXp,
            xplevelend = level.EndXp,
            xp = Xp,
            xplevel = level.Rank,
        });
    }

    private sealed class Holdings
    {
        public long Coins { get; set; }
        public long Xp { get; set; }
        public int LoyaltyPoints { get; set; }
    }
}

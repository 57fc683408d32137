/*
 * Checks the bookkeeping behind the top bar's coins. Hold sets coins aside by their reason, and
 * Release unlocks the bar and tells how many coins a source may reveal. Push and Pop keep the
 * hidden balance, and CoinCounter decides how many ticks a change takes to count.
 */
using Corvane.GridloVantry.Lobby.TopBar;

namespace Vantry.Tests.App.Lobby;

public sealed class CoinLedgerTests
{
    // Held: two wins of 200 and 300, two level-ups of 400 and 600. Every release offers 70 coins of its own.
    [Theory]
    [InlineData("level_up", 1000L, true, 0L, true)]
    [InlineData("secondary_bonus", 70L, true, 70L, true)]
    [InlineData("campaign", 70L, true, 70L, true)]
    [InlineData("bonusEnd", 70L, true, 70L, true)]
    [InlineData("dailySpinManager", null, true, null, true)]
    [InlineData("PiggyBank", null, true, null, true)]
    [InlineData("rva_watched", null, true, null, true)]
    [InlineData("Daily Challenge", null, true, null, true)]
    [InlineData("leaderboardVictory", null, true, null, true)]
    [InlineData("leap_settlebet", 500L, true, 0L, false)]
    [InlineData("piggybank", 500L, true, 0L, false)]
    [InlineData(null, 500L, true, 0L, false)]
    public void EachSourceUnlocksAndRevealsItsOwnCoins(string? source, long? first, bool counts, long? again, bool countsAgain)
    {
        var ledger = new CoinLedger { isTopBarCoinAnimationLocked = true };
        ledger.Hold(BalanceReason.Win, 200);
        ledger.Hold(BalanceReason.LevelUp, 400);
        ledger.Hold(BalanceReason.Win, 300);
        ledger.Hold(BalanceReason.LevelUp, 600);

        // Level_up reveals 400 + 600 = 1000, and the fallback sources reveal the wins, 200 + 300 =
        // 500. Both pots are empty at the second release, which gives 0. Sources that bring their
        // own coins give 70 each time. Case decides here too: "PiggyBank" has no amount, but
        // "piggybank" falls back to the wins.
        Assert.Equal((first, counts), ledger.Release(source, 70));
        Assert.False(ledger.isTopBarCoinAnimationLocked);
        Assert.Equal((again, countsAgain), ledger.Release(source, 70));
    }

    /// <summary>
    /// Hold answers whether the coins were hidden. Bets and purchases are not, so they get false.
    /// </summary>
    [Theory]
    [InlineData("levelupbonus", true)]
    [InlineData("balance_change_win", true)]
    [InlineData("secondary_coin_bonus", true)]
    [InlineData("campaign", true)]
    [InlineData("balance_change_bet", false)]
    [InlineData("purchase", false)]
    public void OnlyCoinsThatSomethingWillRevealAreHidden(string reason, bool hidden) =>
        Assert.Equal(hidden, new CoinLedger().Hold(reason, 10));

    [Fact]
    public void TheBankNeverOwes()
    {
        var ledger = new CoinLedger();
        ledger.Push(100);
        // Taking 250 from 100 stops at zero, so the next 30 count in full instead of paying off a
        // debt of 150.
        ledger.Pop(250);
        ledger.Push(30);
        Assert.Equal(30, ledger.hiddenBalance);
    }

    /// <summary>
    /// The limits belong to the lower step: 5 still takes 5 ticks and 30 still takes 7. A fall
    /// takes 5 however large it is.
    /// </summary>
    [Theory]
    [InlineData(-900, 5)]
    [InlineData(5, 5)]
    [InlineData(6, 7)]
    [InlineData(30, 7)]
    [InlineData(31, 12)]
    public void LargerRisesCountLonger(double difference, int ticks) => Assert.Equal(ticks, CoinCounter.TicksFor(difference));
}

namespace Corvane.GridloVantry.Lobby.TopBar;

/// <summary>
/// The coin counter's protocol: whether it may count up, which of the player's coins it does not show yet, and what each
/// feature's release reveals.
/// </summary>
public sealed class CoinLedger
{
    private long levelUpBonus;
    private long winDelta;

    public bool isTopBarCoinAnimationLocked { get; set; }

    /// <summary>The hidden bank: coins that are in the balance but not on the counter.</summary>
    public long hiddenBalance { get; private set => field = Math.Max(0, value); }

    public void Push(long coins) => hiddenBalance += coins;

    public void Pop(long coins) => hiddenBalance -= coins;

    /// <summary>Notes a change of the balance, and says whether its coins are to be hidden until a release.</summary>
    public bool Hold(string reason, long coins)
    {
        if (reason == BalanceReason.LevelUp)
            levelUpBonus += coins;
        else if (reason == BalanceReason.Win)
            winDelta += coins;

        return reason is BalanceReason.LevelUp or BalanceReason.Win or BalanceReason.TimedBonus or BalanceReason.Campaign;
    }

    /// <summary>Lifts the lock, whoever set it, and says what follows. Any source not named here is taken for a game.</summary>
    /// <returns>The coins to take out of the hidden bank, if any, and whether the counter then counts up.</returns>
    public (long? Revealed, bool CountsUp) Release(string? source, long coins)
    {
        isTopBarCoinAnimationLocked = false;
        return source switch
        {
            CounterLock.LevelUp => (Take(ref levelUpBonus), true),
            CounterLock.TimedBonus or CounterLock.Campaign or CounterLock.BonusEnd => (coins, true),
            CounterLock.DailySpin or CounterLock.PiggyBank or CounterLock.RewardedVideo or CounterLock.DailyChallenge
                or CounterLock.LeaderboardVictory => (null, true),
            _ => Take(ref winDelta) is var win and not 0 ? (win, true) : (0, false),
        };
    }

    /// <summary>Forgets what was held back.</summary>
    public void Clear() => hiddenBalance = levelUpBonus = winDelta = 0;

    private static long Take(ref long held)
    {
        var coins = held;
        held = 0;
        return coins;
    }
}

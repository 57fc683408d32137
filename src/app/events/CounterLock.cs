namespace Corvane.GridloVantry;

/// <summary>How a feature freezes the top bar's coin counter for the length of its show, and lets it count up after.</summary>
public static class CounterLock
{
    // The counter tells these sources apart, and takes any other for a game.
    public const string LevelUp = "level_up", TimedBonus = "secondary_bonus", Campaign = "campaign", BonusEnd = "bonusEnd";
    public const string DailySpin = "dailySpinManager", DailyChallenge = "Daily Challenge", PiggyBank = "PiggyBank";
    public const string RewardedVideo = "rva_watched", LeaderboardVictory = "leaderboardVictory";

    public static void Hold(string source, bool stayLocked = false) =>
        EventDispatcher.TriggerEvent(new LockTopBarCoinAnimation(isLocked: true, source, stayLocked, coins: 0));

    /// <param name="coins">What the counter has kept hidden for this source, if the source knows the amount.</param>
    public static void Release(string source, long coins = 0, bool stayLocked = false) =>
        EventDispatcher.TriggerEvent(new LockTopBarCoinAnimation(isLocked: false, source, stayLocked, coins));
}

using Corvane.GridloVantry.Lobby.TopBar;
using Tarrow.Thirdparty;

namespace Corvane.GridloVantry.Progression.Bonus;

/// <summary>Acts out a collected bonus: the banner names it, a loyalty perk adds to it, and it drains into the counter.</summary>
internal sealed class BonusPayout(TimerBanner banner, SecondaryBonusVIPAnimController vip) : Component
{
    private const int CountUpSteps = 10;

    // What the top bar has heard of from the server, and holds back until it is released here.
    private long heldCoins;

    /// <param name="coins">The whole payout, of which <paramref name="perk"/> is the loyalty tier's share.</param>
    public IEnumerator CoinsBanner(int coins, int perk)
    {
        var earned = coins - perk;
        banner.OpenOnReward($"YOU'VE EARNED\n{Format.Number(earned)} CREDITS!");
        CounterLock.Hold(CounterLock.TimedBonus);
        AudioManager.Instance.PlaySoundAfterDelay(AudioId.SFX_SECONDARY_BONUS_COIN, 1);
        yield return Wait.Seconds(2);

        banner.ShowCoin();
        if (perk > 0)
        {
            yield return CountCollectAnimTextUpToCoinAmount(earned, start: 0);
            banner.HideText();
            yield return vip.playPopoutAwardAnim(perk, () => StartRoutine(CountCollectAnimTextUpToCoinAmount(coins, earned)));
        }

        Release(coins);
        var ticks = CoinCounter.TicksFor(earned);
        for (var tick = 0; tick < ticks; tick++)
        {
            banner.Coins = coins - (double)earned * tick / ticks;
            yield return Wait.Seconds(0.05);
        }

        yield return banner.Close();
    }

    /// <summary>For a claim that failed on its way back: the server may have paid all the same.</summary>
    public void RevealUnannounced()
    {
        if (heldCoins > 0)
            Release(heldCoins);
    }

    protected override void Start()
    {
        var socket = App.Instance.SocketIo;
        socket.OnAccountBalance += OnAccountBalance;
        Destroyed += () => socket.OnAccountBalance -= OnAccountBalance;
    }

    private void OnAccountBalance(object? sender, BalanceInfo balance)
    {
        if (balance.Deltas is { } deltas && deltas.reason?.ToLowerInvariant() == BalanceReason.TimedBonus)
            heldCoins += deltas.coins;
    }

    private void Release(long coins)
    {
        heldCoins = 0;
        CounterLock.Release(CounterLock.TimedBonus, coins);
    }

    private IEnumerator CountCollectAnimTextUpToCoinAmount(int amount, int start)
    {
        for (var step = 0; step <= CountUpSteps; step++)
        {
            banner.Coins = double.Lerp(start, amount, (double)step / CountUpSteps);
            yield return Wait.Seconds(0.02);
        }
    }
}

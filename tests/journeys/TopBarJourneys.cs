/*
 * Follows the coin counter of the top bar through one long session, comparing what it shows with
 * what the wallet holds. Credits made while coins are locked stay in hiddenBalance until an event
 * names their source, while bets show at once. The steps build on each other, so a changed amount
 * shifts the later expectations. Credit changes the sandbox wallet, Lock and Release raise the
 * app's events, and AssertSettlesAt waits out the count-up before reading.
 */
using Corvane.GridloVantry;
using Corvane.GridloVantry.Harness;
using Corvane.GridloVantry.Lobby;
using Tarrow.Audio;
using Tarrow.Events;

namespace Vantry.Tests.Journeys;

public sealed class TopBarJourneys : IDisposable
{
    private readonly TestApp app = new();

    public void Dispose() => app.Dispose();

    [Fact]
    public void TheCounterShowsCoinsOnlyWhenTheirOwnerReleasesThem()
    {
        app.EnterLobby(coins: 10_000);
        var bar = LobbyManager.Instance.topBarManager;
        AssertSettlesAt(10_000);

        // Two wins and a gift are held back; the bet between them shows at once.
        Lock();
        Credit(300, "BALANCE_CHANGE_WIN");
        Credit(1_000, "campaign");
        app.Sandbox.WithPlayer(app.PlayerId, player => player.Wallet.Bet(100));
        Credit(200, "balance_change_win");
        bar.UpdateCoinBalance();
        bar.IncreaseCoinBalanceViaAnim(99_999);
        // 10,000 less the bet of 100. Neither bar call may reveal the 1,500 held back or show
        // 99,999 while the lock is on.
        AssertSettlesAt(9_900);

        // Frees the two wins, 300 + 200, whatever the letter case of their reason; the campaign
        // gift stays held until its own release.
        Release("GromadaGameEnd");
        app.Advance(0.2);
        // Read in mid-count, so the ends 9,900 and 10,400 are both excluded.
        Assert.InRange(Shown(), 9_901, 10_399);
        Assert.True(AudioManager.Instance.IsPlaying(AudioId.SFX_COIN_UP_LOOP));
        AssertSettlesAt(10_400);
        Assert.False(AudioManager.Instance.IsPlaying(AudioId.SFX_COIN_UP_LOOP));
        Release("campaign", coins: 1_000);
        AssertSettlesAt(11_400);

        // A short count-up started during a long one has the last word.
        bar.IncreaseCoinBalanceViaAnim(50_000);
        app.Advance(0.1);
        bar.IncreaseCoinBalanceViaAnim(12_000);
        AssertSettlesAt(12_000);

        // Locked, it still follows the balance down; a purchase lifts the lock.
        Lock();
        bar.UpdateCoinBalance();
        // UpdateCoinBalance brings the display from 12,000 back to the wallet's 11,400, and this
        // call takes off 400 more without touching the wallet.
        bar.ForceDecreaseCoinDisplay(400);
        AssertSettlesAt(11_000);
        EventDispatcher.TriggerEvent(new UpdateTopBarCoins());
        AssertSettlesAt(11_400);

        EventDispatcher.TriggerEvent(new ThirdPartyFreeSpinsStartedEvent());
        Assert.Equal("FREE SPINS", app.TextOf("CoinCounter"));
        EventDispatcher.TriggerEvent(new ThirdPartyFreeSpinsEndedEvent());

        // What one session held back does not haunt the next.
        Credit(5_000, "campaign");
        app.WaitFor(() => bar.hiddenBalance == 5_000);
        EventDispatcher.TriggerEvent(new ReloadLobbyAndPresentOptions());
        app.Press("ERROR_GENERIC/Ok");
        app.SignInAsGuest();
        Assert.Equal(0, bar.hiddenBalance);
        // The earlier 11,400 plus the gift of 5,000, which shows in full after signing in again.
        AssertSettlesAt(16_400);
    }

    private static void Lock() => EventDispatcher.TriggerEvent(new LockTopBarCoinAnimation(true, "test", false, 0));

    /// <summary>
    /// With stayLocked true, a release frees the coins of one source and leaves the rest held.
    /// </summary>
    private static void Release(string source, long coins = 0) =>
        EventDispatcher.TriggerEvent(new LockTopBarCoinAnimation(false, source, stayLocked: true, coins));

    private void Credit(long coins, string reason)
    {
        app.Sandbox.WithPlayer(app.PlayerId, player => player.Wallet.Credit(coins, reason));
        // Lets the app take in the balance change before the next step, so that credits and bets
        // arrive in order.
        app.Step(2);
    }

    /// <summary>
    /// Keeps the digits alone, dropping separators such as those in 10,400. It throws on a text
    /// without digits, which is why FREE SPINS is compared through TextOf.
    /// </summary>
    private long Shown() => long.Parse(string.Concat(app.TextOf("CoinCounter").Where(char.IsDigit)));

    private void AssertSettlesAt(long coins)
    {
        // Must outlast the count-up, or a value from the middle of it would be read.
        app.Advance(1.2);
        Assert.Equal(coins, Shown());
    }
}

/*
 * Shows the player's coins in the top bar and animates them towards the balance. Events feed the
 * ledger, which holds the lock and the coins not yet to be revealed. CountUpTo subtracts those
 * hidden coins and starts the Count routine, which steps the number and handles sound and purchase
 * collection. A locked ledger blocks count-ups, so code that wants one must unlock first. Starting
 * a count stops the running one.
 */
using Corvane.GridloVantry.Games;
using Corvane.GridloVantry.Progression.Spin;
using Corvane.GridloVantry.Store;

namespace Corvane.GridloVantry.Lobby.TopBar;

/// <summary>The one place where the player sees the balance. It counts up when the <see cref="CoinLedger"/> lets it.</summary>
public sealed class CoinCounter(CoinCounterView view) : Component
{
    private const float TickSeconds = 0.05f;

    /// <summary>
    /// Fractional while a count is under way; the view gets it cut to whole coins.
    /// </summary>
    private double lastCoinAmountDisplayed;
    private bool IsDailySpinStarted;
    private Routine? countUp;

    public CoinLedger Ledger { get; } = new();

    /// <summary>The counter stands still short of the balance, or would if it were to count now.</summary>
    public bool IsBehind =>
        !incrementing && Balance is { } coins && (lastCoinAmountDisplayed != coins || Ledger.hiddenBalance > 0);

    private bool incrementing => countUp is { IsRunning: true };

    private static long? Balance => App.Instance.UserInfo?.Coins;

    /// <summary>
    /// Small gains finish sooner: 5 coins take 5 ticks (0.25 s), 30 take 7 (0.35 s) and 31 take 12
    /// (0.6 s). A negative difference falls into the first case.
    /// </summary>
    public static int TicksFor(double difference) => difference switch { <= 5 => 5, <= 30 => 7, _ => 12 };

    /// <summary>Shows the balance at once. While locked, the counter follows it only downwards.</summary>
    public void ShowBalance()
    {
        if (Balance is { } coins && (lastCoinAmountDisplayed > coins || !Ledger.isTopBarCoinAnimationLocked))
            Show(coins);
    }

    /// <summary>
    /// Ignores the lock and ends any count-up, then leaves out the hidden coins: a balance of 1000
    /// with 200 hidden shows 800.
    /// </summary>
    public void ShowBet()
    {
        if (Balance is not { } coins)
            return;

        StopCounting();
        Show(coins - Ledger.hiddenBalance);
    }

    /// <summary>
    /// Drops the fraction left by a count under way: 104.6 less 10 shows 94.
    /// </summary>
    public void Decrease(double amount) => Show(Math.Truncate(lastCoinAmountDisplayed) - amount);

    /// <summary>
    /// Clearing and unlocking must come first, since CountUpTo returns while locked and subtracts
    /// whatever is hidden.
    /// </summary>
    public void RevealAll()
    {
        Ledger.Clear();
        Ledger.isTopBarCoinAnimationLocked = false;
        CountUpToBalance();
    }

    public void CountUpTo(long newBalance)
    {
        if (Ledger.isTopBarCoinAnimationLocked)
            return;

        // Some games reveal their wins themselves, so the counter freezes again behind every count-up.
        Ledger.isTopBarCoinAnimationLocked = MachineManager.instance.DoesTopBarNeedLocking();
        StopCounting();
        countUp = StartRoutine(Count(newBalance - Ledger.hiddenBalance));

        // Listeners are told the full balance, including coins that the counter still hides.
        var coins = Balance ?? newBalance;
        EventDispatcher.TriggerEvent(new BalanceIncreaseEvent(coins));
        if (!string.IsNullOrEmpty(MachineManager.instance.activeMachine))
            EventDispatcher.TriggerEvent(new LeftBarUpdateEvent(coins));
    }

    protected override void Awake()
    {
        this.Listen<LockTopBarCoinAnimation>(OnLockChanged);
        this.Listen<PushKnownValueHiddenDisplayBank>(push => Ledger.Push(push.bankedCoins));
        this.Listen<PopKnownValueHiddenDisplayBank>(pop => Ledger.Pop(pop.releasedCoins));
        this.Listen<SocketConnectedEvent>(CountUpToBalance);
        this.Listen<UpdateTopBarCoins>(() =>
        {
            Ledger.isTopBarCoinAnimationLocked = false;
            CountUpToBalance();
        });
        // Uses |= so that another popup opening during the daily spin does not reset the flag;
        // DailySpinComplete does that.
        this.Listen<PopupManager.PopupOpenEvent>(opened =>
            IsDailySpinStarted |= opened.dialog.GetDialogName() == DialogName.NEW_DAILY_SPIN);
        this.Listen<DailySpinManager.DailySpinComplete>(() => IsDailySpinStarted = false);
    }

    private void OnLockChanged(LockTopBarCoinAnimation change)
    {
        if (change.isLocked)
        {
            Ledger.isTopBarCoinAnimationLocked = true;
            return;
        }

        var (revealed, countsUp) = Ledger.Release(change.source, change.coins);
        // The released coins are announced as an event, which the listener in Awake turns into a
        // Ledger.Pop.
        if (revealed is { } coins)
            EventDispatcher.TriggerEvent(new PopKnownValueHiddenDisplayBank(coins));
        if (countsUp)
            CountUpToBalance();
    }

    private void CountUpToBalance()
    {
        if (Balance is { } coins)
            CountUpTo(coins);
    }

    /// <summary>
    /// Steps evenly from the number on show. From 100 to 130 takes 7 ticks: the first shows 104
    /// (104.29 cut), the last 130. With no difference the ticks still run, but without pulsing or
    /// the loop sound.
    /// </summary>
    private IEnumerator Count(long target)
    {
        var audio = AudioManager.Instance;
        var difference = target - lastCoinAmountDisplayed;
        if (difference != 0)
        {
            view.StartPulsing();
            audio.PlaySound(AudioId.SFX_COIN_UP_LOOP);
        }

        var (from, ticks) = (lastCoinAmountDisplayed, TicksFor(difference));
        for (var tick = 1; tick <= ticks; tick++)
        {
            Show(from + difference * tick / ticks);
            yield return Wait.Seconds(TickSeconds);
            // Checked on each tick because the daily spin may open in the middle of a count.
            if (IsDailySpinStarted)
                audio.StopSound(AudioId.SFX_COIN_UP_LOOP);
        }

        Rest();
        if (!IsDailySpinStarted)
            audio.PlaySound(AudioId.SFX_COIN_UP_END);
        Show(target);

        // Reached when a count runs to its end; a stopped one leaves the purchase flag for the
        // next.
        if (PurchaseManager.Instance is { } purchases && purchases.GetWasPurchaseMade())
        {
            purchases.OnPurchaseCollected();
            purchases.SetWasPurchaseMade(false);
        }
    }

    private void StopCounting()
    {
        if (!incrementing)
            return;

        countUp?.Stop();
        // A stopped routine never reaches its own Rest, so the pulse and loop sound are ended
        // here.
        Rest();
    }

    private void Rest()
    {
        view.StopPulsing();
        AudioManager.Instance.StopSound(AudioId.SFX_COIN_UP_LOOP);
    }

    private void Show(double amount)
    {
        lastCoinAmountDisplayed = amount;
        view.ShowAmount((long)amount);
    }
}

using Corvane.GridloVantry.Lobby;
using Corvane.GridloVantry.Lobby.SideBar;

namespace Corvane.GridloVantry.Store.Piggy;

/// <summary>The right bar's piggy bank panel: it shows the pot, sells it, and smashes it.</summary>
public sealed class PiggyBankController(PiggyBankView view) : Component
{
    private const float WiggleSeconds = 3;

    private Phase phase;
    private string? thisSku;
    private Routine? hammerRoutine, tickUp, tooltip;

    private enum Phase { Idle, Buying, Smashing }

    /// <summary>Set during a purchase, a count-up and the smash.</summary>
    public bool isNotCloseable { get; set; }

    public bool isPurchasing => phase == Phase.Buying;

    public bool piggyValuesSet { get; private set; }

    public string piggyCohort { get; private set; } = "-";

    /// <summary>The fill tier shown, from 1 to 5.</summary>
    public int currentTier { get; private set; } = 1;

    private static RightBar rightbar => LobbyManager.Instance.rightBar;

    private bool IsBusy => phase != Phase.Idle;

    /// <summary>The server may send a pot without its package, which can then not be bought.</summary>
    private bool HasSomethingToSell => !string.IsNullOrEmpty(thisSku);

    /// <summary>Fills the right bar's <paramref name="panel"/> node, which the bar shows and hides.</summary>
    public static PiggyBankController Create(Node panel) => panel.Add(new PiggyBankController(new PiggyBankView(panel)));

    public bool IsBuying(string? sku) => isPurchasing && sku == thisSku;

    public bool IsFinalAnimating() => isNotCloseable;

    /// <param name="lastPiggyAmount">The balance that the player saw last, from which the label counts up.</param>
    public void SetPiggyValues(PiggyBankAPI.PiggyBankResponse response, int lastPiggyAmount)
    {
        // A late answer must not mend the pig, or arm the button, in the middle of a purchase.
        if (IsBusy)
            return;

        if (tickUp is { IsRunning: true })
            Settle();

        var isLocked = PiggyRules.IsLocked(response, App.Instance.UserInfo?.XpLevel ?? 0);
        view.SetLocked(isLocked);
        if (isLocked)
        {
            view.unlockLevelNumber.Text = $"{response.MinimumLevel}";
            view.Pig.Sleep();
            return;
        }

        (thisSku, piggyCohort, currentTier) = (response.Sku, response.Name ?? "-", PiggyRules.Tier(response.TierRank));
        piggyValuesSet = true;
        view.buyAmount.Text = PiggyRules.Price(response.Price);
        OfferHammer();
        ShowBalance(response, lastPiggyAmount);
    }

    /// <summary>The pot could not be fetched, and is not sold at a price and a size that may no longer be true.</summary>
    public void ShowUnavailable()
    {
        if (IsBusy)
            return;

        Settle();
        view.ShowUnavailable();
    }

    public void ActivateBoosters()
    {
        tooltip?.Stop();
        tooltip = StartRoutine(view.Booster.Announce());
    }

    public void RemoveBuyButtonListener() => view.buyButton.Clicked -= OnBuyButtonClicked;

    protected override void Awake()
    {
        this.Listen<PurchaseItemByIdFailedEvent>(OnPurchaseFailed);
        this.Listen<PiggyPurchaseSuccessEvent>(OnPurchaseConfirmed);
        view.RetryButton.Clicked += () => rightbar.GetPiggyDataToPopulate();
    }

    protected override void OnEnable()
    {
        view.FitTo(ScreenShape.Current);
        view.Booster.Hide();
        if (rightbar.GetIsPiggyBoosterActive())
            ActivateBoosters();
    }

    // Routines die with a hidden panel, so what they would have released is released here.
    protected override void OnDisable()
    {
        if (phase == Phase.Smashing)
            SkipSmash();
        if (!isPurchasing)
            Settle();
    }

    private static void AllowForcedReload() => EventDispatcher.TriggerEvent(new ToggleForceReloadDialogBlock(false));

    private void Settle()
    {
        tickUp?.Stop();
        (phase, isNotCloseable) = (Phase.Idle, false);
    }

    private void ShowBalance(PiggyBankAPI.PiggyBankResponse piggy, int lastAmount)
    {
        var balance = piggy.PiggyBankBalance;
        var hasChanged = balance != lastAmount;
        view.Pig.Fill(currentTier, isFull: balance >= piggy.MaximumCredits, dropsCoins: hasChanged);
        view.Saved.Show(balance);
        if (!hasChanged)
            return;

        AudioManager.Instance.PlaySound(AudioId.SFX_PIGGY_COIN_DROP);
        tickUp = StartRoutine(TickUp(lastAmount, balance));
    }

    private IEnumerator TickUp(int from, int to)
    {
        isNotCloseable = true;
        yield return view.Saved.Count(from, to, steps: 3);

        // The panel stays open a moment longer, so that the new amount is seen.
        yield return Wait.Seconds(0.5);
        isNotCloseable = IsBusy;
    }

    private void OfferHammer()
    {
        RemoveBuyButtonListener();
        view.buyButton.Tone = HasSomethingToSell ? Tone.Green : Tone.Dim;
        view.buyButton.Clicked += OnBuyButtonClicked;
        hammerRoutine?.Stop();
        hammerRoutine = StartRoutine(WiggleHammer());
    }

    private IEnumerator WiggleHammer()
    {
        while (true)
        {
            view.hammerButtonSkeleton.Play("Hammer_Wiggle");
            view.hammerButtonSkeleton.Queue("Hammer_Idle", loop: true);
            yield return Wait.Seconds(WiggleSeconds);
        }
    }

    private void OnBuyButtonClicked()
    {
        // Nobody would release the input that a purchase of nothing holds.
        if (!HasSomethingToSell)
            return;

        RemoveBuyButtonListener();
        App.Instance.BlockInput(true);
        (phase, isNotCloseable) = (Phase.Buying, true);
        AudioManager.Instance.PlaySound(AudioId.SFX_PIGGY_PURCHASE_BUTTON);
        CounterLock.Hold(CounterLock.PiggyBank);
        PurchaseManager.Instance.PurchaseItemForPiggyBank(thisSku);
    }

    private void OnPurchaseFailed()
    {
        // While the pot's own purchase is still open, it is a link's that has failed.
        if (!isPurchasing || PurchaseManager.Instance.purchaseInProgress)
            return;

        OfferHammer();
        AllowForcedReload();
        CounterLock.Release(CounterLock.PiggyBank);
        (phase, isNotCloseable) = (Phase.Idle, false);
    }

    private void OnPurchaseConfirmed()
    {
        if (!isPurchasing)
            return;

        hammerRoutine?.Stop();
        App.Instance.FetchMe();
        (phase, isNotCloseable) = (Phase.Smashing, true);
        if (IsLive)
        {
            StartRoutine(Smash());
            return;
        }

        SkipSmash();
        Settle();
    }

    private IEnumerator Smash()
    {
        view.buyButton.Tone = Tone.Dim;
        yield return view.hammerButtonSkeleton.Play("Hammer_Disappear");
        view.Pig.RaiseHammer(currentTier);
        yield return Wait.Seconds(1.25);

        AudioManager.Instance.PlaySound(AudioId.SFX_PIGGY_BANK_BREAK);
        view.Pig.Smash(currentTier);
        yield return Wait.Seconds(2);

        view.Saved.Celebrate();
        yield return Wait.Seconds(2);

        CounterLock.Release(CounterLock.PiggyBank);
        view.Pig.PayOut();
        yield return view.Saved.Count(view.Saved.Value, 0, steps: 10);
        yield return Wait.Seconds(1);

        AudioManager.Instance.PlaySound(AudioId.SFX_NEW_BANK);
        var renewal = view.Pig.Renew();
        yield return Wait.Seconds(0.5);

        view.Pig.PutHammerAway();
        AllowForcedReload();
        yield return renewal;

        ForgetPot();
        Settle();
        OfferHammer();
        rightbar.GetPiggyDataToPopulate();
    }

    private void SkipSmash()
    {
        CounterLock.Release(CounterLock.PiggyBank);
        AllowForcedReload();
        view.Pig.PutHammerAway();
        ForgetPot();
    }

    private void ForgetPot()
    {
        view.Saved.Show(0);
        rightbar.ResetLastSeenAmount();
        rightbar.ResetLastTier();
        rightbar.ResetPiggyMax();
    }
}

/*
 * Fills the two purchase rows of one booster, locks it if it cannot be used or bought yet, and
 * shows the time left on a running one. Init supplies the packs; until then ShowProgress does
 * nothing. Afterwards enabling the component or a profile change refreshes the display and
 * restarts the countdown. A click on a buy button only raises StoreItemClickedEvent, and the
 * purchase is up to its listeners.
 */
using Corvane.GridloVantry.Lobby;
using Corvane.GridloVantry.Store.Purchases;
using static Tarrow.GameHub.GameService.StoreAPI;

namespace Corvane.GridloVantry.Store.Boosters;

/// <summary>One kind of booster: its two packs, and the time that the player has left of it.</summary>
public sealed class BoosterSku(BoosterKind thisType, BoosterSkuView view) : Component
{
    private StorePackages? topPack, bottomPack;
    private bool isFilled;
    private Routine? countdown;

    public BoosterKind Kind => thisType;

    /// <summary>
    /// The first pack goes to the top row and the second to the bottom; a missing one leaves its
    /// row untouched. Call it once, as Fill adds a click handler each time.
    /// </summary>
    public void Init(IReadOnlyList<StorePackages> packs)
    {
        (topPack, bottomPack, isFilled) = (packs.ElementAtOrDefault(0), packs.ElementAtOrDefault(1), true);
        Fill(view.topRight, topPack, OnTopPurchaseButtonClicked);
        Fill(view.bottomRight, bottomPack, OnBottomPurchaseButtonClicked);

        if (topPack is not null)
            view.middleTextNumber.Text = BoosterTexts.Strength(topPack.FirstBooster!);

        // The level comes first, so a booster without packs still names its level. ShowProgress
        // has to follow, because it reads IsLocked.
        if (UnlockLevel() is { } level)
            view.Lock($"Unlock at Level {level}");
        else if (topPack is null)
            view.Lock("Coming Soon");
        ShowProgress();
    }

    public void SetButtonsInteractable(bool interactable) =>
        view.topRight.Buy.Interactable = view.bottomRight.Buy.Interactable = interactable;

    public void PlayEdgeSparkleAfterSeconds(int seconds)
    {
        // Drops a sparkle still waiting from an earlier call, so only the latest delay counts.
        CancelInvoke();
        if (!view.IsLocked)
            Invoke(() => view.edgeSparkle.Loop("SkuEdgeSparkle"), seconds);
    }

    protected override void Start() => this.Listen<UserProfileChangedEvent>(ShowProgress);

    // The countdown ends whenever the tab is left.
    protected override void OnEnable() => ShowProgress();

    private static void Fill(BoosterSkuView.SkuInfo row, StorePackages? package, Action buy)
    {
        if (package is null)
            return;

        row.duration.Text = BoosterTexts.Days(package.FirstBooster!);
        row.price.Text = $"${package.Price}";
        row.vipIcon.Active = package.BonusLoyaltyPoints > 0;
        row.vipPoints.Text = $"+{Format.Number(package.BonusLoyaltyPoints)}";
        row.Node.Active = true;
        row.Buy.Clicked += buy;
    }

    /// <summary>
    /// The pack cannot be null here, since Fill attaches the handler only for a row that has one.
    /// </summary>
    private void OnTopPurchaseButtonClicked() => EventDispatcher.TriggerEvent(new StoreItemClickedEvent(topPack!));

    private void OnBottomPurchaseButtonClicked() => EventDispatcher.TriggerEvent(new StoreItemClickedEvent(bottomPack!));

    /// <summary>The level that the player has yet to reach to have any use for this booster.</summary>
    private int? UnlockLevel()
    {
        var rightBar = LobbyManager.Instance.rightBar;
        if (thisType == BoosterKind.Piggy && !rightBar.lastSeenEligibility)
            return rightBar.piggyMinimumLevel;

        var level = App.Instance.GVConfig?.tutorial_levels?.SecondaryBonusUnlock;
        // With an unlock level of 10, a player at 9 gets 10 and a player at 10 gets null. If the
        // user or the level is unknown, the comparison is false and nothing is locked.
        return thisType == BoosterKind.TimedBonus && App.Instance.UserInfo?.XpLevel < level ? level : null;
    }

    private void ShowProgress()
    {
        if (!isFilled)
            return;

        var running = App.Instance.UserInfo?.Boosters?
            .Where(run => run?.booster?.type == thisType.Type && App.IsBoosterActuallyActive(run)).ToList() ?? [];
        var isActive = running.Count > 0;
        view.timeRemainingText.Node.Active = view.activeBorder.Active = isActive;
        // The icon stands still only if locked and not running; a locked booster that is already
        // active keeps moving.
        view.boosterIcon.Loop(thisType.IconClip(isActive)).TimeScale = view.IsLocked && !isActive ? 0 : 1;

        // Stopped first, or two countdowns would write to the same text and bar.
        countdown?.Stop();
        var bar = view.progressBar.Loop(isActive ? "ActiveProgressBar" : "InactiveProgressBar");
        if (isActive)
        {
            // Several runs are shown as one span: 10:00 to 11:00 and 10:30 to 12:00 become 10:00
            // to 12:00.
            var start = running.Min(run => App.Instance.ToDeviceTime(run.startTime)) ?? Clock.UtcNow;
            var end = running.Max(run => App.Instance.ToDeviceTime(run.endTime)) ?? Clock.UtcNow;
            countdown = StartRoutine(CountDown(bar, start, end));
        }
    }

    private IEnumerator CountDown(TrackEntry bar, DateTime start, DateTime end)
    {
        for (var left = end - Clock.UtcNow; left > TimeSpan.Zero; left = end - Clock.UtcNow)
        {
            view.timeRemainingText.Text = BoosterTexts.Countdown(left);
            // The bar is held at the share of time used: 30 minutes left of 2 hours gives 0.75.
            // Max keeps it at 0 when more time is left than the span holds.
            bar.Freeze(bar.Duration * (float)Math.Max(0, 1 - left / (end - start).Duration()));
            // Seconds is only the 0 to 59 part, so the wait ends just past the minute: with
            // 2:05:30 left it lasts 31 seconds, and the text is next written at about 2:04:59.
            yield return Wait.RealSeconds(left.Seconds + 1);
        }

        view.timeRemainingText.Text = BoosterTexts.Countdown(TimeSpan.Zero);
    }

    [Event(VantryEventType.BOOSTER_ITEM_CLICKED)]
    public sealed class StoreItemClickedEvent(StorePackages package) : BaseEvent
    {
        public readonly StorePackages package = package;
    }
}

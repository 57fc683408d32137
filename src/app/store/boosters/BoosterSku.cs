using Corvane.GridloVantry.Lobby;
using Corvane.GridloVantry.Store.Purchases;
using static Tarrow.GameHub.GameService.StoreAPI;

namespace Corvane.GridloVantry.Store.Boosters;

/// <summary>One kind of booster: its two packs, and the time that the player has left of it.</summary>
public sealed class BoosterSku(BoosterKind kind, BoosterSkuView view) : Component
{
    private IReadOnlyList<StorePackages>? packs;
    private Routine? countdown;

    public BoosterKind Kind => kind;

    public void Init(IReadOnlyList<StorePackages> packs)
    {
        this.packs = packs;
        foreach (var (row, package) in view.Rows.Zip(packs))
        {
            row.Duration.Text = BoosterTexts.Days(package.FirstBooster!);
            row.Buy.Text = $"${package.Price}";
            row.VipIcon.Active = package.BonusLoyaltyPoints > 0;
            row.VipPoints.Text = $"+{package.BonusLoyaltyPoints}";
            row.Node.Active = true;
            row.Buy.Clicked += () => EventDispatcher.TriggerEvent(new StoreItemClickedEvent(package));
        }

        if (packs is [var top, ..])
            view.Strength.Text = BoosterTexts.Strength(top.FirstBooster!);

        if (UnlockLevel() is { } level)
            view.Lock($"Unlock at Level {level}");
        else if (packs.Count == 0)
            view.Lock("Coming Soon");
        ShowProgress();
    }

    public void SetButtonsInteractable(bool interactable) => view.Rows.ForEach(row => row.Buy.Interactable = interactable);

    public void PlayEdgeSparkleAfterSeconds(int seconds)
    {
        CancelInvoke();
        if (!view.IsLocked)
            Invoke(() => view.EdgeSparkle.Loop("SkuEdgeSparkle"), seconds);
    }

    protected override void Start() => this.Listen<UserProfileChangedEvent>(ShowProgress);

    // The countdown ends whenever the tab is left.
    protected override void OnEnable() => ShowProgress();

    /// <summary>The level that the player has yet to reach to have any use for this booster.</summary>
    private int? UnlockLevel()
    {
        var rightBar = LobbyManager.Instance.rightBar;
        if (kind == BoosterKind.Piggy && !rightBar.lastSeenEligibility)
            return rightBar.piggyMinimumLevel;

        var level = App.Instance.GVConfig?.tutorial_levels?.SecondaryBonusUnlock;
        return kind == BoosterKind.TimedBonus && App.Instance.UserInfo?.XpLevel < level ? level : null;
    }

    private void ShowProgress()
    {
        if (packs is null)
            return;

        var running = App.Instance.UserInfo?.Boosters?
            .Where(run => run?.booster?.type == kind.Type && App.IsBoosterActuallyActive(run)).ToList() ?? [];
        var isActive = running.Count > 0;
        view.TimeRemainingText.Node.Active = view.ActiveBorder.Active = isActive;
        view.Icon.Loop(kind.IconClip(isActive)).TimeScale = view.IsLocked && !isActive ? 0 : 1;

        countdown?.Stop();
        var bar = view.ProgressBar.Loop(isActive ? "ActiveProgressBar" : "InactiveProgressBar");
        if (isActive)
        {
            var start = running.Min(run => App.Instance.ToDeviceTime(run.startTime)) ?? Clock.UtcNow;
            var end = running.Max(run => App.Instance.ToDeviceTime(run.endTime)) ?? Clock.UtcNow;
            countdown = StartRoutine(CountDown(bar, start, end));
        }
    }

    private IEnumerator CountDown(TrackEntry bar, DateTime start, DateTime end)
    {
        for (var left = end - Clock.UtcNow; left > TimeSpan.Zero; left = end - Clock.UtcNow)
        {
            view.TimeRemainingText.Text = BoosterTexts.Countdown(left);
            bar.Freeze(bar.Duration * (float)Math.Max(0, 1 - left / (end - start).Duration()));
            yield return Wait.RealSeconds(left.Seconds + 1);
        }

        view.TimeRemainingText.Text = BoosterTexts.Countdown(TimeSpan.Zero);
    }

    [Event(VantryEventType.BOOSTER_ITEM_CLICKED)]
    public sealed class StoreItemClickedEvent(StorePackages package) : BaseEvent
    {
        public readonly StorePackages package = package;
    }
}

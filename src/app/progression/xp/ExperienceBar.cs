/*
 * Turns arriving user records into movement of the XP bar. UpdateExperienceDisplay passes a
 * snapshot to SetExperienceBarProgress, which queues rises in level and keeps a single CatchUp
 * routine running; that routine plays the queue in order, then glides to the newest snapshot. The
 * coin reward is looked up ahead, for the next level, so that LevelUp can announce it without
 * waiting for the server. Drawing is left to ExperienceBarView, and what a level sets off
 * elsewhere to LevelMilestones.
 */
using System.Globalization;
using Corvane.GridloVantry.Games;
using Corvane.GridloVantry.Store;
using static Tarrow.GameHub.GameService.UserAPI;

namespace Corvane.GridloVantry.Progression.Xp;

/// <summary>The top bar's avatar and XP bar. It acts out each level-up, then releases the level's coins.</summary>
public sealed class ExperienceBar : Control
{
    /// <summary>
    /// A level-up with a reward takes 1 + 2 × 1.5 + 0.25 + 0.25 = 4.5 seconds, a quiet one only the
    /// last two steps, half a second.
    /// </summary>
    private const float FillSeconds = 1, RefillSeconds = FillSeconds / 4, RewardLineSeconds = 1.5f;
    private const string Source = "level_up";

    private readonly ExperienceBarView view;
    private readonly LevelMilestones milestones = new();
    private readonly BoosterWatch booster = new(BoosterKind.Xp);
    private readonly Queue<(LevelProgress Progress, bool IsQuiet)> levelUps = [];
    private UserInfo? _savedInfo;
    private LevelProgress? latest;
    /// <summary>
    /// Coins for completing the current level. It is -1 while they are unknown, and then no reward
    /// is announced.
    /// </summary>
    private int levelCompletionCoinReward = -1;
    private Routine? celebration;

    private ExperienceBar(ExperienceBarView view) => this.view = view;

    public override Cursor Cursor => Cursor.Hand;

    /// <summary>Builds the bar to fill <paramref name="parent"/>, its slot in the top bar.</summary>
    public static ExperienceBar Create(Node parent)
    {
        var node = parent.Child(nameof(ExperienceBar)).Stretch();
        return node.Add(new ExperienceBar(new(node)));
    }

    /// <param name="userProfileChanged">The record was fetched anew, so a higher level in it is shown without ceremony.</param>
    public void UpdateExperienceDisplay(UserInfo receivedUserInfo, bool userProfileChanged)
    {
        _savedInfo = receivedUserInfo;
        if (userProfileChanged || !IsUpToDate(receivedUserInfo))
            SetExperienceBarProgress(LevelProgress.Of(receivedUserInfo), userProfileChanged);
    }

    /// <summary>
    /// Before the first record latest is null, so the comparison is false and that record gets
    /// displayed.
    /// </summary>
    public bool IsUpToDate(UserInfo userInfo) => userInfo.Xp == latest?.Xp;

    /// <summary>
    /// The rank is the level still to be reached: at level 7 the callers here ask for 8. The answer
    /// comes by callback, and the field keeps its former value until then.
    /// </summary>
    public void GetLevelCoinReward(int rank) => App.Instance.GameService.LevelInfo.GetLevelInfo(
        rank,
        (_, level) => levelCompletionCoinReward =
            int.TryParse(level?.LevelUpCoins, CultureInfo.InvariantCulture, out var coins) ? coins : -1,
        (_, _) => levelCompletionCoinReward = -1);

    public int GetLevelCompletionCoinReward() => levelCompletionCoinReward;

    public void SetInteractable(bool isInteractable) => Interactable = view.Detail.Interactable = isInteractable;

    public Sprite? GetPlayerIcon() => view.Avatar;

    public void UpdatePlayerIcon(Sprite? avatar) => view.Avatar = avatar;

    public void ClearPlayerIcon() => view.Avatar = null;

    public void ToggleLoyaltyBorder(bool show) => view.ShowsLoyaltyBorder = show;

    public void SetLoyaltyBorderSkin(string skinName) => view.DressLoyaltyBorder(skinName);

    public void ShowXpDetailDialog()
    {
        if (_savedInfo is not null && !PopupManager.Instance.IsOpen(DialogName.XP_DETAIL))
            PopupManager.Instance.CreatePopup(DialogName.XP_DETAIL, new XpDetailDialogData(_savedInfo));
    }

    public override void OnPointerDown(Vector2 point)
    {
        AudioManager.Instance.PlaySound(AudioId.SFX_CLICK);
        PopupManager.Instance.CreatePopup(DialogName.PLAYER_PROFILE);
    }

    protected override void Start()
    {
        view.Detail.Clicking().Clicked += ShowXpDetailDialog;
        this.Listen<UserProfileChangedEvent>(OnUserInfo);
    }

    private void SetExperienceBarProgress(LevelProgress progress, bool userProfileChanged)
    {
        // Null on the first record, which makes the comparison below false: a player who starts at
        // level 12 gets no celebration and no milestones, only the reward lookup for 13.
        var previousLevel = latest?.Level;
        latest = progress;
        var didPlayerLevel = progress.Level > previousLevel;
        if (didPlayerLevel)
            levelUps.Enqueue((progress, userProfileChanged));
        else if (progress.Level != previousLevel)
            GetLevelCoinReward(progress.Level + 1);

        // A running routine finds new entries in the queue and in latest by itself; a second one
        // would move the same bar at the same time.
        if (celebration is not { IsRunning: true })
            celebration = StartRoutine(CatchUp());
        if (didPlayerLevel)
            milestones.Reach(progress.Level);
    }

    // Bets go on during a level-up, so the bar shows one level at a time and only then the newest progress.
    private IEnumerator CatchUp()
    {
        while (levelUps.TryDequeue(out var levelUp))
            yield return LevelUp(levelUp.Progress, levelUp.IsQuiet);

        // Read only now, so XP that came in during the celebrations counts. The glide is not
        // waited for, so the next update can start a new routine at once.
        view.ShowLevel(latest!.Level);
        view.GlideTo(latest.Fraction, FillSeconds);
    }

    private IEnumerator LevelUp(LevelProgress reached, bool isQuiet)
    {
        if (!isQuiet)
        {
            yield return view.GlideTo(1, FillSeconds);
            if (levelCompletionCoinReward > 0)
                yield return ShowReward(levelCompletionCoinReward);
        }

        // The top bar holds the level's coins back until this release, whether or not we could say how many they are.
        CounterLock.Release(CounterLock.LevelUp);
        // Forgets the spent amount, so that a following level-up cannot announce it again while
        // the next lookup is under way.
        levelCompletionCoinReward = -1;

        view.ShowNewLevel(reached.Level);
        yield return Wait.Seconds(RefillSeconds);
        yield return view.Refill(reached.Fraction, RefillSeconds);
        GetLevelCoinReward(reached.Level + 1);
    }

    private IEnumerator ShowReward(int coins)
    {
        VantryAnalyticsManager.Instance.DispatchCurrencyAddEvent(
            Source, "coins", $"{coins}", "-", MachineManager.instance.activeMachine, "-", "-");
        AudioManager.Instance.PlaySound(AudioId.SFX_LEVEL_UP);
        view.Celebrate();
        view.Announce("You've earned...");
        yield return Wait.Seconds(RewardLineSeconds);
        view.Announce($"{coins} credits!");
        yield return Wait.Seconds(RewardLineSeconds);
    }

    private void OnUserInfo()
    {
        // A booster that is active but not newly started meets neither condition, and its mark
        // stays as it is.
        if (booster.HasJustStarted(App.Instance.UserInfo))
            view.Booster.Show();
        else if (!booster.isBoosterActive)
            view.Booster.Hide();
    }
}

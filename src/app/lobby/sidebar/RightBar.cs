/*
 * Joins the right bar's view, its four features and the PanelSwitch, and forwards calls from the
 * rest of the game to whichever of them owns the matter. The constructor builds the parts on one
 * node, and Start connects clicks and game events to them. Clicks and the public press methods end
 * in PanelSwitch.Press, while CloseBar skips the button rules and goes straight to closing.
 * Whether the bar is open is held only in PanelSwitch.Shown, which the button backgrounds follow
 * through SwapEnabledBackgrounds.
 */
using Corvane.GridloVantry.Games;
using Corvane.GridloVantry.Lobby.SideBar.Features;
using Corvane.GridloVantry.Progression.Challenge;
using Corvane.GridloVantry.Progression.Leaderboards;
using Corvane.GridloVantry.Progression.Loyalty;
using Corvane.GridloVantry.Store.Piggy;

namespace Corvane.GridloVantry.Lobby.SideBar;

/// <summary>
/// The bar on the right, which slides open on the piggy bank, the daily challenge, loyalty or the leaderboards. This is its
/// public face: the press rules are the <see cref="PanelSwitch"/>'s, and each button's ways are its <see cref="BarFeature"/>'s.
/// </summary>
public sealed class RightBar : Component
{
    private readonly RightBarView view;
    private readonly PiggyFeature piggy;
    private readonly ChallengeFeature challenge;
    private readonly LoyaltyFeature loyalty;
    private readonly LeaderboardFeature leaderboard;
    /// <summary>
    /// The order matters: SetRightBarButtonOrder pairs this array with the config's positions by
    /// index.
    /// </summary>
    private readonly BarFeature[] features;
    private readonly PanelSwitch panels;

    private RightBar(Node bar)
    {
        view = new RightBarView(bar);
        piggy = bar.Add(new PiggyFeature(view));
        challenge = bar.Add(new ChallengeFeature(view));
        loyalty = bar.Add(new LoyaltyFeature(view));
        leaderboard = bar.Add(new LeaderboardFeature(view));
        features = [piggy, challenge, loyalty, leaderboard];
        panels = new PanelSwitch(view, features);
        // EventRefresh gets CloseBar rather than the switch, so a refresh of events is refused
        // under the same conditions as other callers.
        bar.Add(new EventRefresh(CloseBar));
    }

    /// <summary>The states of the challenge button. Most are also the name of a clip, followed by the number of stars.</summary>
    public enum ChallengeButtonState
    {
        Disabled, DisabledSelected, Highlight, HighlightSelected, Press, PressSelected,
        Regular, RegularSelected, RegularSelectedTransIn, RegularSelectedTransOut,
        ChallengesClaimed, ChallengesComplete, ChallengesCompleteAmbient,
    }

    /// <summary>
    /// Turns true as a press opens the bar and false as soon as closing begins, before the sheet
    /// has finished sliding out.
    /// </summary>
    public bool isOpen => panels.Shown is not null;

    public PiggyBankController piggyController => piggy.Controller;
    public int lastSeenPiggyAmount => piggy.lastSeenPiggyAmount;
    public bool lastSeenEligibility => piggy.lastSeenEligibility;
    public int piggyMinimumLevel => piggy.piggyMinimumLevel;

    public DailyChallengeController dailyChallengeController => challenge.Controller;
    public LeaderboardController leaderboardController => leaderboard.Controller;

    public LoyaltyController loyaltyController => loyalty.Controller;
    public bool loyaltyEnabled => loyalty.loyaltyEnabled;
    public string loyaltyTierName => loyalty.loyaltyTierName;
    public bool isLoyaltyInfoComplete { get => loyalty.isLoyaltyInfoComplete; set => loyalty.isLoyaltyInfoComplete = value; }
    /// <summary>
    /// The perks below are read from the loyalty feature on each call, so callers see its current
    /// values rather than a copy held here.
    /// </summary>
    public float bonusPurchasePercentage => loyalty.Perks.PurchaseBonus;
    public IReadOnlyList<LoyaltyAPI.RewardValue> discountSKUList => loyalty.Perks.Discounts;
    public int secondaryBonusFlat => loyalty.Perks.TimedBonusCoins;
    public int secondaryBonusMinusMinutes => loyalty.Perks.TimedBonusMinutes;
    public int wheelBonusSpins => loyalty.Perks.WheelSpins;
    /// <summary>
    /// Carries the perk's WheelPercent, so treat it as a percentage and not as a number of coins.
    /// </summary>
    public int wheelBonusCoins => loyalty.Perks.WheelPercent;

    /// <summary>Builds the bar along the right of <paramref name="parent"/>.</summary>
    public static RightBar Create(Node parent)
    {
        var bar = parent.Child(nameof(RightBar)).Stretch();
        return bar.Add(new RightBar(bar));
    }

    /// <summary>
    /// These four act exactly as a click on the button does: the press opens the bar, switches
    /// panel, or closes the bar if that panel is already shown.
    /// </summary>
    public void OnPiggyButtonPress() => panels.Press(piggy);
    public void OnDailyChallengeButtonPressed() => panels.Press(challenge);
    public void OnLoyaltyButtonPressed() => panels.Press(loyalty);
    public void OnLeaderboardButtonPressed() => panels.Press(leaderboard);

    /// <summary>Refused during a piggy purchase and while the vault pays out.</summary>
    public void CloseBar() => panels.CloseBar();

    public void EnableRightBarButtons() => Array.ForEach(features, feature => feature.Enable());
    public void DisableRightBarButtons() => Array.ForEach(features, feature => feature.Disable());

    /// <summary>For the panels' info buttons: opens the leaderboard help, or the loyalty help on that page.</summary>
    public void OnInfoButtonPressed(int index)
    {
        // The leaderboard help has no pages, so the index is ignored here.
        if (leaderboard.IsShown)
            PopupManager.Instance.CreatePopup(DialogName.LEADERBOARD_HELP);
        else
            PopupManager.Instance.CreatePopup(DialogName.LOYALTY_HELP, new LoyaltyInfoDialogData { startIndex = index });
    }

    public void ButtonBGSelect()
    {
        // A closed bar always refreshes its backgrounds. An open one does so only when a return to
        // the lobby is possible, and otherwise keeps what it has.
        if (!isOpen || LobbyManager.Instance.IsReturnToLobbyPossible())
            SwapEnabledBackgrounds();
    }

    /// <summary>
    /// Unlike ButtonBGSelect, this and SetScrimImage apply the backgrounds without asking the
    /// lobby, and both do the same thing.
    /// </summary>
    public void SetSolidCloseBackground() => SwapEnabledBackgrounds();
    public void SetScrimImage() => SwapEnabledBackgrounds();

    public bool GetIsPiggyBoosterActive() => piggy.Booster.isPiggyBoosterActive;
    public void ResetPiggy() => piggy.ResetPiggy();
    public void ResetPiggyMax() => piggy.ResetPiggyMax();
    public void ResetLastSeenAmount() => piggy.ResetLastSeenAmount();
    public void ResetLastTier() => piggy.ResetLastTier();
    public void GetPiggyDataToPopulate() => piggy.GetPiggyDataToPopulate();
    public void GetPiggyDataToVerify() => piggy.GetPiggyDataToVerify();

    public void GetDailyChallengeForTimer() => challenge.GetDailyChallengeForTimer();
    public void NotifierSequenceForDailyChallenge() => challenge.NotifierSequenceForDailyChallenge();
    public void SetCTAreadyForDaily() => challenge.isDailyCTAtime = true;
    public void SetDailyChallengeCompleteCount(int count, bool isReset) => challenge.Vault.SetCompleteCount(count, isReset);
    public void SetChallengeButtonState(ChallengeButtonState state) => challenge.Vault.SetState(state);
    public void PlayDcContribution() => challenge.PlayDcContribution();
    public void PlayerUnderLevel() => challenge.Vault.PlayerUnderLevel();

    public void DCProgressForToolTipSuccess(WebRequestResult handle, DailyChallengeAPI.DailyChallengeProgressResponse? reply) =>
        challenge.OfferTooltip(reply);

    public void DisableDailyChallenge()
    {
        // Closing comes first, while the switch still has the challenge as its shown panel; Hide
        // then also covers a panel that was not the one shown.
        if (challenge.IsShown)
            CloseBar();
        challenge.Hide();
        challenge.Button.Hidden();
    }

    public void OnLoyaltyInfoSuccess(WebRequestResult handle, LoyaltyAPI.LoyaltyResponse? reply) => loyalty.Apply(reply);
    public void OnLoyaltyTiersChanged() => loyalty.OnLoyaltyTiersChanged();

    public void DisableLeaderboardButton() => leaderboard.Button.Hidden();

    protected override void Start()
    {
        // Each pass has its own feature variable, so every handler keeps the button it was made
        // for.
        foreach (var feature in features)
            feature.Button.Clicked += () => panels.Press(feature);
        // A click on the dimmed lobby counts as a press on the shown feature's own button, so a
        // pinned panel stays open.
        view.Outside.Clicked += panels.PressShown;
        leaderboard.InfoButton.Clicked += () => OnInfoButtonPressed(0);
        // Raised after the slide out, when Shown is already empty, so the backgrounds come back
        // once the sheet is gone.
        panels.BarClosed += ButtonBGSelect;

        this.Listen<GameLoadEvent>(OnGameLoadEvent);
        this.Listen<MachineManager.GameLoadedEvent>(OnGameLoadedEvent);
        this.Listen<ReturnToLobbyEvent>(OnReturnToLobby);
        this.Listen<PopupManager.PopupOpenCompleteEvent>(OnPopupOpen);
        // Heard once only, so a later config load does not reorder the buttons.
        this.ListenOnce<ConfigLoadedEvent>(SetRightBarButtonOrder);

        this.KeepFitted(ScaleButtons);
    }

    protected override void OnEnable() => ButtonBGSelect();

    /// <summary>
    /// Backgrounds show while the bar is closed and hide while it is open. Opening itself turns
    /// them on in PanelSwitch, so they hide only when this runs during an open bar.
    /// </summary>
    private void SwapEnabledBackgrounds() => view.ShowsButtonBackgrounds = !isOpen;

    private void OnGameLoadEvent() => DisableRightBarButtons();

    /// <summary>
    /// The buttons were disabled when loading began and come back after a delay of 1, not at once.
    /// </summary>
    private void OnGameLoadedEvent() => Invoke(EnableRightBarButtons, 1);

    /// <summary>
    /// Does nothing when the bar is already closed.
    /// </summary>
    private void OnReturnToLobby() => panels.PressShown();

    private void OnPopupOpen(PopupManager.PopupOpenCompleteEvent opened)
    {
        // Only the two leaderboard victory dialogs close the bar; other popups leave it as it is.
        if (opened.dialog.GetDialogName() is DialogName.LEADERBOARD_VICTORY_EVENT or DialogName.LEADERBOARD_VICTORY_GENERIC)
            panels.PressShown();
    }

    private void SetRightBarButtonOrder()
    {
        // Without a config the buttons keep the order they were built in, and the leaderboard and
        // piggy steps below are skipped too.
        if (App.Instance.GVConfig is not { right_bar_order: var order } config)
            return;

        // Must list the positions in the same order as the features array, or buttons would take
        // each other's places.
        int[] positions = [order.PiggyBank, order.DailyChallenge, order.LoyaltyRewards, order.Leaderboard];
        // Only the relative order counts, so gaps do no harm, and equal positions keep the order
        // of the array. Positions 3, 1, 2, 4 give the challenge index 0, loyalty 1, the piggy 2
        // and the leaderboard 3. Indices are set from the lowest up, so that a later move does not
        // shift a button already placed.
        foreach (var (rank, (feature, _)) in features.Zip(positions).OrderBy(pair => pair.Second).Index())
            feature.Button.Node.SiblingIndex = rank;

        if (!config.eventLeaderboard.enabled)
            DisableLeaderboardButton();
        piggy.ResetPiggy();
    }

    /// <summary>
    /// Reads the current screen shape on each call, so a refit after a change of shape gets fresh
    /// scales.
    /// </summary>
    private void ScaleButtons() => view.Arrange(BarScales.For(ScreenShape.Current));
}

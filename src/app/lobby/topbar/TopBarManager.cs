/*
 * Puts the top bar together and is the way in for code that wants to change its counter, XP bar or
 * buttons. The constructor builds the parts, and Start then connects the events and draws the
 * first state. Each balance push from the socket is copied into the user's data first and then
 * sorted by its reason, which decides whether coins are announced as hidden, the bet is shown or
 * the XP bar is redrawn. Counting up is left to CoinCounter and the record of held coins to its
 * ledger.
 */
using Corvane.GridloVantry.Progression.Bonus;
using Corvane.GridloVantry.Progression.Xp;
using Corvane.GridloVantry.Session.Social;
using Tarrow.Thirdparty;

namespace Corvane.GridloVantry.Lobby.TopBar;

/// <summary>The top bar: home, XP, the coin counter, the store and bonus buttons, and settings.</summary>
public sealed class TopBarManager : Component
{
    private readonly TopBarView view;
    private readonly CoinCounter counter;
    private readonly FreeCreditsButton freeCredits;
    private readonly ExperienceBar experienceBar;
    /// <summary>
    /// Home is left out because it has its own switch, SetHomeButtonInteractable. The XP bar and
    /// the bonus button are switched by separate calls.
    /// </summary>
    private readonly Button[] buttonsToDisableDuringTransition;

    private TopBarManager(Node bar)
    {
        // The view has to come first, since the parts below take their buttons and slots from it.
        view = new TopBarView(bar);
        counter = bar.Add(new CoinCounter(view.Coins));
        bar.Add(new CounterCatchUp(counter));
        freeCredits = bar.Add(new FreeCreditsButton(view.FreeCredits));
        experienceBar = ExperienceBar.Create(view.ExperienceSlot);
        secondaryBonusController = SecondaryBonusController.Create(view.BonusSlot);
        buttonsToDisableDuringTransition = [view.Buy, view.FreeCredits, view.Settings];
    }

    public SecondaryBonusController secondaryBonusController { get; }

    public Node HomeButton => view.Home.Node;

    /// <summary>
    /// There is no separate flag for this: whether the caption is visible is itself the state.
    /// </summary>
    public bool is3PFreeSpinsActive => view.Coins.ShowsFreeSpins;

    /// <inheritdoc cref="CoinLedger.hiddenBalance"/>
    public long hiddenBalance => counter.Ledger.hiddenBalance;

    /// <summary>Builds the bar along the top of <paramref name="parent"/>.</summary>
    public static TopBarManager Create(Node parent)
    {
        var bar = parent.Child(nameof(TopBarManager)).Docked(Anchor.Top, LobbyLayout.TopBarHeight);
        return bar.Add(new TopBarManager(bar));
    }

    public ExperienceBar GetExperienceBar() => experienceBar;

    public void UpdateView(bool userProfileChanged)
    {
        UpdateCoinBalance();
        UpdateExperience(userProfileChanged);
    }

    public void UpdateCoinBalance() => counter.ShowBalance();

    public void UpdateExperience(bool userProfileChanged)
    {
        // Without user info the bar keeps what it shows.
        if (App.Instance.UserInfo is { } user)
            experienceBar.UpdateExperienceDisplay(user, userProfileChanged);
    }

    public void IncreaseCoinBalanceViaAnim(long newBalance) => counter.CountUpTo(newBalance);

    public void UpdateBalanceChangeBet() => counter.ShowBet();

    /// <summary>Lowers the number shown; the balance stays as it is.</summary>
    public void ForceDecreaseCoinDisplay(double decreaseAmount) => counter.Decrease(decreaseAmount);

    public void ToggleFreeSpinsText(bool enabled) => view.Coins.ShowsFreeSpins = enabled;

    public void UpdatePlayerIcon(Sprite? texture) => experienceBar.UpdatePlayerIcon(texture);

    public void ClearPlayerIcon() => experienceBar.ClearPlayerIcon();

    public void ActivateAndSetLoyaltyBorderSkin(string skinName)
    {
        experienceBar.ToggleLoyaltyBorder(true);
        experienceBar.SetLoyaltyBorderSkin(skinName);
    }

    public void DeactivateLoyaltyBorder() => experienceBar.ToggleLoyaltyBorder(false);

    public void SetHomeButtonInteractable(bool active) => view.EnableHome(active);

    public void SetSaleButton(bool saleStatus) => view.ShowSale(saleStatus);

    public void EnableTopbarButtons()
    {
        SetButtonsInteractable(true);
        // Has to follow the general enabling, which has just switched the free-coins button on
        // even if videos are not allowed at the moment.
        freeCredits.FollowVideoRule();
        secondaryBonusController.EnableButton();
    }

    public void DisableTopbarButtons()
    {
        SetButtonsInteractable(false);
        secondaryBonusController.DisableButton();
    }

    /// <summary>For an invite button, which the bar does not have at present.</summary>
    public void OnInviteButtonClicked()
    {
        AudioManager.Instance.PlaySound(AudioId.SFX_TOPBAR_CLICK);
        if (!FacebookHandler.Instance.GetIsLoggedIn())
            PopupManager.Instance.CreatePopup(DialogName.LOGIN_TO_FB);
    }

    protected override void Start()
    {
        // Kept in a local so that the handler is later removed from the very socket it was added
        // to, whatever the app's property holds by then.
        var socket = App.Instance.SocketIo;
        socket.OnAccountBalance += OnAccountBalance;
        Destroyed += () => socket.OnAccountBalance -= OnAccountBalance;

        this.Listen<ConfigLoadedEvent>(counter.Ledger.Clear);
        this.Listen<ThirdPartyFreeSpinsStartedEvent>(() => ToggleFreeSpinsText(true));
        this.Listen<ThirdPartyFreeSpinsEndedEvent>(() => ToggleFreeSpinsText(false));

        view.Home.Clicking(AudioId.SFX_TOPBAR_CLICK).Clicked += OnHomeButtonClicked;
        view.Settings.Clicking(AudioId.SFX_TOPBAR_CLICK).Clicked += OnSettingsButtonClicked;
        view.Buy.Clicked += OnBuyButtonClicked;
        UpdateView(userProfileChanged: false);
    }

    private static void OnHomeButtonClicked() => EventDispatcher.TriggerEvent(new HomeButtonClickedEvent());

    private static void OnBuyButtonClicked() => StoreButtons.Press("buy_button");

    private static void OnSettingsButtonClicked()
    {
        PopupManager.Instance.CreatePopup(DialogName.SETTINGS);
        VantryAnalyticsManager.Instance.DispatchClick("options_menu_open");
    }

    private void OnAccountBalance(object? sender, BalanceInfo balance)
    {
        // With no user to write to, the whole push is dropped, its deltas included.
        if (App.Instance.UserInfo is not { } user)
            return;

        (user.Coins, user.LoyaltyPoints) = (balance.Coins, balance.LoyaltyPoints);
        (user.Xp, user.XpLevel) = (balance.Xp, balance.XpLevel);
        (user.XpLevelStart, user.XpLevelEnd) = (balance.XpLevelStart, balance.XpLevelEnd);
        // A push without a reason ends here: the user's data is already up to date, but this
        // handler redraws nothing.
        if (balance.Deltas is not { reason: not null } deltas)
            return;

        var reason = deltas.reason.ToLowerInvariant();
        // Raised after the XP fields are copied, so a listener that reads the user finds the new
        // level there.
        if (reason == BalanceReason.LevelUp)
            EventDispatcher.TriggerEvent(new LevelUpEvent(balance.XpLevel));
        // Hold records as well as answers, so it must run just once per push. For a level-up worth
        // 500 coins it adds 500 to the level-up total and returns true, and the event announces
        // 500 to hide; a bet returns false and announces nothing.
        if (counter.Ledger.Hold(reason, deltas.coins))
            EventDispatcher.TriggerEvent(new PushKnownValueHiddenDisplayBank(deltas.coins));
        if (reason == BalanceReason.Bet)
            UpdateBalanceChangeBet();
        // For other reasons the new XP is stored but not drawn until something calls
        // UpdateExperience.
        if (reason is BalanceReason.Bet or BalanceReason.LevelUp)
            UpdateExperience(userProfileChanged: false);
    }

    private void SetButtonsInteractable(bool interactable)
    {
        foreach (var button in buttonsToDisableDuringTransition)
            button.Interactable = interactable;
        experienceBar.SetInteractable(interactable);
    }

    [Event(VantryEventType.HOME_BUTTON_CLICKED)]
    public sealed class HomeButtonClickedEvent : BaseEvent;
}

using Corvane.GridloVantry.Progression.Loyalty;
using Corvane.GridloVantry.Store;
using Tarrow.Thirdparty;
using static Corvane.GridloVantry.Lobby.SideBar.LoyaltyButtonState;

namespace Corvane.GridloVantry.Lobby.SideBar.Features;

/// <summary>The gem button, and the player's loyalty tier and perks as the rest of the app reads them.</summary>
internal sealed class LoyaltyFeature : BarFeature
{
    private readonly LoyaltyButton gem;
    private readonly Rig loyaltyContribution;
    private string? userId;
    private bool tierChanged;
    private bool earnedPoints;

    public LoyaltyFeature(RightBarView view) : base(
        "loyalty_reward",
        view.AddButton("LoyaltyButton", "bars/loyalty-button", "VIP"),
        view.AddPanel("LoyaltyPanel"),
        PanelBackdrop.loyaltyBackground)
    {
        Controller = LoyaltyController.Create(Panel);
        gem = new LoyaltyButton(Button, this);
        loyaltyContribution = Button.AddEffect("Contribution", "bars/contribution");
    }

    public LoyaltyController Controller { get; }

    public bool loyaltyEnabled { get; private set; }

    public string loyaltyTierName { get; private set; } = "";

    public bool isLoyaltyInfoComplete { get; set; }

    public LoyaltyPerks Perks { get; private set; } = LoyaltyPerks.None;

    public override void Show(bool switching)
    {
        Controller.shouldClose = false;
        base.Show(switching);
        gem.SetLoyaltyButtonState(LoyaltyRegularSelected);
        if (switching)
            Report("open");
    }

    public override void OnLeaving() => gem.SetLoyaltyButtonState(LoyaltyRegular);

    public override void OnBarClosing() => gem.SetLoyaltyButtonState(LoyaltyRegular);

    public override void CloseByButton(Action closeBar)
    {
        Report("close");
        if (!Controller.isAnimating)
            closeBar();
    }

    public override void Enable()
    {
        base.Enable();
        gem.SetLoyaltyButtonState(IsShown ? LoyaltyRegularSelected : LoyaltyRegular);
    }

    public override void Disable()
    {
        base.Disable();
        gem.SetLoyaltyButtonState(LoyaltyDisabled);
    }

    /// <summary>The daily spin and the timed bonus wait for the loyalty status, so even an empty one counts.</summary>
    public void Apply(LoyaltyAPI.LoyaltyResponse? status)
    {
        isLoyaltyInfoComplete = true;
        if (status is null)
            return;

        Button.Node.Active = loyaltyEnabled = status.loyaltyActive;
        Perks = loyaltyEnabled ? LoyaltyPerks.Sum(status.rewards) : LoyaltyPerks.None;
        if (!loyaltyEnabled)
            return;

        loyaltyTierName = status.loyaltyTierName ?? "";
        gem.ShowTier(loyaltyTierName);
        if (loyaltyTierName == "")
            LobbyManager.Instance.topBarManager.DeactivateLoyaltyBorder();
        else
            LobbyManager.Instance.topBarManager.ActivateAndSetLoyaltyBorderSkin(loyaltyTierName);
    }

    public void OnLoyaltyTiersChanged()
    {
        tierChanged = true;
        gem.SetLoyaltyButtonState(LoyaltyNewTierAmbient);
    }

    protected override void Start()
    {
        var socket = App.Instance.SocketIo;
        socket.OnLoyaltyEvent += OnLoyaltySocketMessage;
        Destroyed += () => socket.OnLoyaltyEvent -= OnLoyaltySocketMessage;

        this.Listen<LoyaltyResponseReturnedEvent>(OnLoyaltyResponseReturned);
        this.Listen<LoyaltyTiersUpdatedEvent>(OnLoyaltyTiersUpdated);
        this.Listen<UserProfileChangedEvent>(OnUserInfo);
        this.Listen<PopupManager.PopupCloseCompleteEvent>(OnPopupClosed);
        App.Instance.GameService.Loyalty.LoyaltyTiers(Controller.OnTiersSuccess, onFail: null);
    }

    private void OnLoyaltyResponseReturned() => Apply(LobbyManager.Instance.loyaltyResponse);

    private void OnLoyaltyTiersUpdated(LoyaltyTiersUpdatedEvent updated)
    {
        gem.ShowTier(updated.tierName);
        LobbyManager.Instance.GetLoyaltyInfo();
    }

    private void OnUserInfo()
    {
        if (App.Instance.UserInfo?.ID == userId)
            return;

        // Woken behind its veil, the panel fetches the new player's status and hides itself again.
        userId = App.Instance.UserInfo?.ID;
        Controller.shouldClose = !IsShown;
        Panel.Active = true;
    }

    private void OnLoyaltySocketMessage(object? sender, LoyaltyMessage message)
    {
        earnedPoints = true;
        if (!message.loyaltyTierChanged)
            return;

        OnLoyaltyTiersChanged();
        VantryAnalyticsManager.Instance.DispatchLoyaltyTierUnlockedEvent(message.loyaltyTierName);
        EventDispatcher.TriggerEvent(new OffersChangedEvent());
        StartRoutine(RefreshPurchaseBonus());
    }

    // The new tier is revealed when its panel is opened, but the next purchase earns its bonus whether or not it has been.
    private IEnumerator RefreshPurchaseBonus()
    {
        // The purchase that reached the tier is confirmed with the bonus of the tier before.
        yield return Wait.While(() => PurchaseManager.Instance.IsAwaitingVerdict);
        App.Instance.GameService.Loyalty.LoyaltyInfo(
            App.Instance.AuthHash,
            (_, status) =>
            {
                if (status is { loyaltyActive: true })
                    Perks = Perks.WithPurchaseBonusOf(LoyaltyPerks.Sum(status.rewards));
            },
            onFail: null);
    }

    // A purchase's points arrive while its confirmation covers the bar, so their sparkle waits for that to close.
    private void OnPopupClosed(PopupManager.PopupCloseCompleteEvent closed)
    {
        if (!earnedPoints || closed.dialog.GetDialogName() != DialogName.PURCHASE_CONFIRM)
            return;

        if (tierChanged)
            AudioManager.Instance.PlaySound(AudioId.SFX_LOYALTY_NEW_TIER_UNLOCK);
        earnedPoints = tierChanged = false;
        loyaltyContribution.ShowOnce("LoyaltyContributionSparkle");
    }
}

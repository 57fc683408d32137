using Corvane.GridloVantry.Lobby;
using Corvane.GridloVantry.Session.Social;
using static Tarrow.GameHub.GameService.LoyaltyAPI;

namespace Corvane.GridloVantry.Progression.Loyalty;

/// <summary>
/// The right bar's loyalty panel. Each time it is enabled it fetches the player's status, shares it with the lobby, and plays
/// the way from the points that the player last saw to the present ones.
/// </summary>
public sealed class LoyaltyController(LoyaltyPanelView view) : Component
{
    private readonly WelcomeCampaign welcome = new();
    private LoyaltyResponse? loyaltyResponse;
    private List<LoyaltyTier> tiers = [];

    /// <summary>What the player last saw; null before the first display.</summary>
    private TierProgress? last;

    public int tierAsInt { get; private set; }

    /// <summary>The reward dialog, or the e-mail entry that it leads to, is open.</summary>
    public bool inDialog { get; private set; }

    public bool isAnimating { get; private set; }

    /// <summary>The panel was woken only to load the status, and hides itself again.</summary>
    public bool shouldClose
    {
        get;
        set
        {
            field = value;

            // Opened while it is awake, the panel is not enabled anew.
            if (!value && IsLive)
                welcome.Claim();
        }
    } = true;

    /// <summary>Builds the panel in the right bar's hidden <paramref name="panel"/> node, which the bar switches on.</summary>
    public static LoyaltyController Create(Node panel) => panel.Add(new LoyaltyController(
        new LoyaltyPanelView(panel, openHelp: page => LobbyManager.Instance.rightBar.OnInfoButtonPressed(page))));

    public void InitNewUser()
    {
        StopAllRoutines();
        (tierAsInt, last, loyaltyResponse) = (0, null, null);
        inDialog = isAnimating = LobbyManager.Instance.rightBar.isLoyaltyInfoComplete = false;
        view.ResetAvatar();
    }

    public void SetInDialog(bool isOpen) => inDialog = isOpen;

    public void SetCardAvatar(Sprite? avatar) => view.playerIcon.Sprite = avatar ?? view.playerIcon.Sprite;

    public void OnTiersSuccess(WebRequestResult handle, LoyaltyTiersResponse? response)
    {
        tiers = [.. (response ?? []).OfType<LoyaltyTier>().Order()];
        if (tiers.Count == 0)
            return;
        LobbyManager.Instance.loyaltyTiersResponse = tiers;
        SetupLoyaltyCardAndTiersBox();
    }

    protected override void OnEnable()
    {
        // The panel may have been hidden in the middle of an animation, which then plays again from its start.
        view.Rest(tierAsInt, last?.Percentage ?? 0, last?.TextTowards(GetNextTierName()) ?? "");
        view.FitTo(ScreenShape.Current);
        view.dateText.Text = MemberSince(App.Instance.UserInfo?.CreateAt);
        SetCardAvatar(FacebookHandler.Instance.GetProfilePicture());

        App.Instance.GameService.Loyalty.LoyaltyInfo(App.Instance.AuthHash, OnLoyaltyInfoSuccess, OnLoyaltyInfoFail);
        if (!shouldClose)
            welcome.Claim();
    }

    protected override void OnDisable() => isAnimating = false;

    private static string MemberSince(string? createdAt) => Format.Day(createdAt) is { } day ? $"Member since {day}" : "";

    private string? GetNextTierName() => tiers.ElementAtOrDefault(tierAsInt)?.name;

    private void OnLoyaltyInfoSuccess(WebRequestResult handle, LoyaltyResponse? response)
    {
        if (response is not null)
            LobbyManager.Instance.loyaltyResponse = loyaltyResponse = response;
        if (tiers.Count == 0)
            App.Instance.GameService.Loyalty.LoyaltyTiers(OnTiersSuccess, onFail: null);
        SetupLoyaltyCardAndTiersBox();
        LobbyManager.Instance.rightBar.OnLoyaltyInfoSuccess(handle, response);
    }

    // Hidden, the panel asks again when it is next opened.
    private void OnLoyaltyInfoFail(WebRequestResult handle, string error) => HideIfOnlyWoken();

    private void SetupLoyaltyCardAndTiersBox()
    {
        if (!IsLive || isAnimating)
            return;

        if (loyaltyResponse is { } status && tiers.Count > 0 && status.points != last?.Points)
        {
            StartRoutine(UpdatePoints(status));
            return;
        }

        if (loyaltyResponse is not null)
            ShowTier(loyaltyResponse.loyaltyTierName);
        HideIfOnlyWoken();
    }

    private IEnumerator UpdatePoints(LoyaltyResponse status)
    {
        isAnimating = true;
        var next = TierProgress.Of(status.points, tiers);
        last ??= next;
        var from = last.Percentage;
        if (!last.IsTopTier && last.Start != next.Start)
        {
            StartRoutine(view.Progress.ChangeText("LEVEL UP!"));
            yield return view.Progress.Fill(from, 1);
            yield return TierUp(status.loyaltyTierName, next);
            StartRoutine(view.Progress.ChangeText(next.TextTowards(GetNextTierName())));
            from = 0;
        }

        ShowTier(status.loyaltyTierName);
        yield return view.Progress.Fill(from, next.Percentage);
        yield return view.Progress.ChangeText(next.TextTowards(GetNextTierName()));
        last = next;
        isAnimating = false;
        HideIfOnlyWoken();
    }

    private IEnumerator TierUp(string? tierName, TierProgress reached)
    {
        StartRoutine(view.Progress.ChangeText(""));
        view.Progress.Value = 0;
        AudioManager.Instance.PlaySound(AudioId.SFX_LOYALTY_CARD_CHANGE);
        view.FlashCard();
        if (tierName is null || TierNames.NumberOf(tierName) is not (> 0 and var tier))
            yield break;

        view.SetCardSkin(tier);
        view.UnlockUpTo(tier - 1);
        yield return Wait.Seconds(2);
        yield return view.Boxes[tier].BreakLock();
        yield return view.Boxes[tier].Flash();
        ShowTier(tierName);

        // From here on the tier counts as seen, so that its reward is never shown twice.
        last = reached;
        inDialog = true;
        EventDispatcher.TriggerEvent(new LoyaltyTiersUpdatedEvent(tierName));
        App.Instance.UpdateMarketingUserAttributes(new() { ["loyalty_tier"] = tierName.ToLowerInvariant() });
        PopupManager.Instance.CreatePopup(DialogName.LOYALTY_REWARD, new LoyaltyRewardDialogData(tier));
        yield return Wait.While(() => inDialog);
    }

    private void ShowTier(string? tierName)
    {
        var tier = TierNames.NumberOf(tierName);
        tierAsInt = tier ?? tierAsInt;
        view.SetCardSkin(tier ?? 0);
        view.UnlockUpTo(tierAsInt);
        view.ShowThresholds(tiers);
    }

    private void HideIfOnlyWoken()
    {
        if (shouldClose)
            Node.Active = false;
    }
}

/*
 * Carries out a link's payload, finding what to do by keywords in its text and the details by
 * reading that same text as JSON. Perform treats a purchase on its own; otherwise it goes through
 * campaign, popup, game and shortcuts in turn, so one payload can ask for several. The JSON
 * handlers get null from Read when the payload does not parse, and then do nothing. The dialog
 * routines end in WhileOpen, which holds back the next action until the dialog is gone.
 */
using Corvane.GridloVantry.Games.Onboarding;
using Corvane.GridloVantry.Lobby;
using Corvane.GridloVantry.Store;
using Newtonsoft.Json;
using static Corvane.GridloVantry.Dialogs.SwrveGenericDialogData;
using static Corvane.GridloVantry.Games.Links.URLHandler;
using static Tarrow.GameHub.GameService.CampaignAPI;

namespace Corvane.GridloVantry.Games.Links;

/// <summary>
/// What a payload asks for. Its keywords count wherever they stand in its text, in exactly this case. A routine that opens a
/// dialog lasts as long as the dialog does.
/// </summary>
internal static class LinkActions
{
    private const string ClaimFailed = "The gift could not be claimed. Please try again later.";

    /// <summary>
    /// Shortcuts run in the order they stand here, not in the order of the payload's words.
    /// </summary>
    private static readonly (string Keyword, Action Act)[] Shortcuts =
    [
        ("push", () => VantryAnalyticsManager.Instance.DispatchMarketingTrigger("pn_iam_pressed", "")),
        ("piggybank", () => LobbyManager.Instance.rightBar.OnPiggyButtonPress()),
        ("dailychallenge", () => LobbyManager.Instance.rightBar.OnDailyChallengeButtonPressed()),
        ("loyaltyrewards", () => LobbyManager.Instance.rightBar.OnLoyaltyButtonPressed()),
        ("leaderboard", () => LobbyManager.Instance.rightBar.OnLeaderboardButtonPressed()),
    ];

    public static IEnumerator Perform(string payload)
    {
        // Case decides here: a popup titled "OpenStore" does not contain "store" and goes on to
        // DisplayPopup, while a lower-case "store" anywhere ends the routine in this branch.
        if (payload.Contains("store") || payload.Contains("purchaseSKU"))
        {
            PurchaseFromMarketingLink(payload);
            yield break;
        }

        // These tests are not exclusive. A payload with both "campaign" and "launchgame" shows the
        // gift first and loads the game after its dialog has closed.
        if (payload.Contains("campaign"))
            yield return LaunchCampaign(payload);
        if (payload.Contains("popup"))
            yield return DisplayPopup(payload);
        if (payload.Contains("launchgame"))
            yield return LaunchGame(payload);
        foreach (var (_, act) in Shortcuts.Where(shortcut => payload.Contains(shortcut.Keyword)))
        {
            // A panel would open under the tour's scrim and cover the one button that the tour leaves to press.
            while (FTUEManager.Instance.isTutorialOngoing)
                yield return null;
            act();
        }
    }

    /// <summary>
    /// Not an iterator itself, so the payload is read as soon as this is called. Null, meaning an
    /// unreadable payload, is matched first and gives an empty routine that the caller can still
    /// yield. Titles must match exactly, and any other title becomes a message with the popup's own
    /// text.
    /// </summary>
    public static IEnumerator DisplayPopup(string payload) => Read<PopupJSON>(payload) switch
    {
        null or { title: "AppleAttRequest" } => Array.Empty<object>().GetEnumerator(),
        { title: "OpenStore" } => ShowStore(StoreDialogData.DEFAULT_TAB),
        { title: "VipStore" } => ShowStore(StoreDialogData.VIP_TAB),
        { title: "BoosterStore" } => ShowStore(StoreDialogData.BOOSTER_TAB),
        { title: "PlayerProfile" } => ShowProfile(),
        var popup => ShowMessage(new() { Title = popup.title ?? "", Body = popup.body ?? "" }),
    };

    public static IEnumerator LaunchGame(string payload)
    {
        // Leaves before any dialog is closed, so an unreadable payload changes nothing on screen.
        if (Read<LaunchGameJSON>(payload) is not { } game)
            yield break;

        PopupManager.Instance.CloseAllActiveDialogs(skipAnim: true);
        LobbyManager.Instance.LoadGame(game.name ?? "", null);
        yield return null;
    }

    private static void PurchaseFromMarketingLink(string payload)
    {
        if (Read<PurchaseJSON>(payload) is { } purchase)
            PurchaseManager.Instance.PurchaseItemById(purchase.sku, "-");
    }

    private static IEnumerator LaunchCampaign(string payload)
    {
        if (Read<CampaignJSON>(payload) is not { } link)
            yield break;

        // Null means that no answer has come yet. Each callback must set a message, on failure
        // too, or the wait below would not end.
        SwrveGenericDialogData? message = null;
        var hasBoosters = false;
        App.Instance.GameService.Campaign.ClaimCampaign(
            new ClaimCampaignRequest(link.id, App.Instance.AuthHash, "mobile"),
            (_, answer) =>
                (message, hasBoosters) = (OnClaimCampaignSuccess(answer, payload), answer?.campaign?.boosters is [_, ..]),
            (_, error) => message = OnClaimCampaignFailure(error));
        yield return Wait.Until(() => message is not null);
        yield return ShowMessage(message!);

        // Runs after the dialog has closed, and only if the answer named at least one booster.
        if (hasBoosters)
            App.Instance.FetchMe();
    }

    private static SwrveGenericDialogData OnClaimCampaignFailure(string error) => new() { Title = "Error", Body = error };

    /// <summary>
    /// Has three outcomes: an answer other than "ok" in any case, or none at all, gives an apology;
    /// "ok" without a campaign gives an error; the rest gives a dialog from which the gift is
    /// collected.
    /// </summary>
    private static SwrveGenericDialogData OnClaimCampaignSuccess(ClaimCampaignResponse? answer, string currentCampaignPayload)
    {
        if (!"ok".Equals(answer?.message, StringComparison.OrdinalIgnoreCase))
            return new() { Title = "SORRY!", Body = answer?.message ?? ClaimFailed };
        // The answer cannot be null here, since comparing "ok" with null is false and has already
        // returned.
        if (answer!.campaign is not { } campaign)
            return OnClaimCampaignFailure(ClaimFailed);

        var campaignBoosterList = CampaignText.BoostersOf(campaign, PurchaseManager.Instance.GetStoreInfo());
        // The gift list brings its own closing space: "500 " and "coins for you" join as "500
        // coins for you". A missing message adds nothing.
        var body = CampaignText.GetDialogBody(campaign, campaignBoosterList) + campaign.userMessage;
        return new(campaign.description ?? "", body, ButtonActions.CollectCampaign, campaign.numCoins, currentCampaignPayload)
        {
            Boosters = campaignBoosterList,
        };
    }

    /// <summary>
    /// Without a yield of its own, this opens the store at the call itself. WhileOpen is an
    /// iterator and looks for the dialog only when first stepped, by which time the store has been
    /// asked to open.
    /// </summary>
    private static IEnumerator ShowStore(int tab)
    {
        StoreManager.Instance.OpenStore(new StoreDialogData { openTab = tab });
        return WhileOpen(DialogName.STORE);
    }

    private static IEnumerator ShowProfile()
    {
        PopupManager.Instance.CreatePopup(DialogName.PLAYER_PROFILE);
        return WhileOpen(DialogName.PLAYER_PROFILE);
    }

    // Waits its turn, since a second dialog of one name is refused, and a gift's coins show only once it is collected.
    private static IEnumerator ShowMessage(SwrveGenericDialogData message)
    {
        yield return WhileOpen(DialogName.MARKETING_GENERIC);
        PopupManager.Instance.CreatePopup(DialogName.MARKETING_GENERIC, message);
        yield return WhileOpen(DialogName.MARKETING_GENERIC);
    }

    // Watches the dialog and not its close event, which one that never opened or went with its scene does not raise.
    private static IEnumerator WhileOpen(DialogName name)
    {
        // With no such dialog active the routine ends at once. Otherwise it holds on to this one
        // dialog, so a later one of the same name does not prolong the wait.
        if (PopupManager.Instance.GetActiveDialog(name) is { } dialog)
            yield return Wait.Until(() => dialog.IsDestroyed);
    }

    /// <summary>
    /// T must be a class so that null can stand for an unreadable payload. Only JsonException is
    /// turned into null and a warning; other exceptions reach the caller.
    /// </summary>
    private static T? Read<T>(string payload) where T : class
    {
        try
        {
            return WireJson.Read<T>(payload);
        }
        catch (JsonException unreadable)
        {
            Log.Warning($"Ignored a link that is no {typeof(T).Name}: {unreadable.Message}");
            return null;
        }
    }
}

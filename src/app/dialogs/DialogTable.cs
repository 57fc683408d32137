/*
 * Ties each dialog name to a layer and to a factory that builds the dialog on a root node, then
 * hands the table to the popup manager. Callers such as CallToAction.Open and ErrorNotice.Show
 * need only give PopupManager.CreatePopup a name and a data object, without knowing the dialog's
 * class. The dialog reads that object back, as CTAGenericDialog does through RequireData in Init,
 * so the data type a caller passes has to suit the class that the row builds. Install also
 * supplies the callback that adds a scrim, which CTAGenericDialog recolours when it has one.
 */
using Corvane.GridloVantry.Progression.Leaderboards;
using Corvane.GridloVantry.Progression.Leaderboards.Winners;
using Corvane.GridloVantry.Session.Connection;
using Corvane.GridloVantry.Session.Consent;
using Corvane.GridloVantry.Session.Profile;
using Corvane.GridloVantry.Session.Settings;
using Corvane.GridloVantry.Session.Title;
using static Corvane.GridloVantry.DialogName;
using static Corvane.GridloVantry.DialogPlacementLayer;

namespace Corvane.GridloVantry.Dialogs;

/// <summary>
/// Which dialog each name opens, and on which layer. MIDDLE covers the whole lobby and is the usual one; FOREGROUND is for
/// what must be able to interrupt those; BACKGROUND and WEBVIEW_AREA lie under the bars.
/// </summary>
public static class DialogTable
{
    /// <summary>
    /// The initializer runs once, but the lambdas in it run only when called, so filling the table
    /// creates no dialog. In most rows, new(root) is the view, built over the root node and passed
    /// to the dialog that is then added to that same node. Rows with a Notice value pass it to the
    /// view as well. The two victory rows leave the building to static methods of one class. A
    /// row's name should agree with its dialog's GetDialogName, as CTA_GENERIC does. XP_DETAIL is
    /// the one row on TOPBAR_FOREGROUND; the others use FOREGROUND or MIDDLE.
    /// </summary>
    public static IReadOnlyList<PopupListEditor> Entries { get; } =
    [
        // Stock dialogs.
        new(ERROR_GENERIC, FOREGROUND, root => root.Add(new ErrorGenericDialog(new(root)))),
        new(INPUT_BLOCKER, FOREGROUND, root => root.Add(new InputBlockerDialog(new(root)))),
        new(REGION_BLOCK, FOREGROUND, root => root.Add(new RegionBlockDialog(new(root, Notice.RegionBlock)))),
        new(SESSION_ENDED, FOREGROUND, root => root.Add(new SessionEndedDialog(new(root, Notice.SessionEnded)))),
        new(FORCED_UPDATE, FOREGROUND, root => root.Add(new ForcedUpdateDialog(new(root, Notice.ForcedUpdate)))),
        new(LOGIN_TO_FB, MIDDLE, root => root.Add(new LoginToFBDialog(new(root, Notice.LoginToFacebook)))),
        new(CTA_GENERIC, MIDDLE, root => root.Add(new CTAGenericDialog(new(root)))),
        new(MARKETING_GENERIC, MIDDLE, root => root.Add(new SwrveGenericDialog(new(root)))),

        // Title, loading and consent.
        new(TITLE, MIDDLE, root => root.Add(new TitleDialog(new(root)))),
        new(TOS_PP, MIDDLE, root => root.Add(new TosPpDialogController(new(root)))),
        new(GDPR_MARKETING_OPT_IN, MIDDLE, root => root.Add(new GDPRMarketingDialog(new(root)))),
        new(EMAIL_INPUT, MIDDLE, root => root.Add(new EmailInputDialog(new(root)))),

        // Settings and profile.
        new(SETTINGS, MIDDLE, root => root.Add(new SettingsDialog(new(root)))),
        new(PLAYER_PROFILE, MIDDLE, root => root.Add(new PlayerProfileDialog(new(root)))),

        // Connection.
        new(LOST_CONNECTION, FOREGROUND, root => root.Add(new LostConnectionDialog(new(root)))),

        // First-time flow.
        new(FTUE, MIDDLE, root => root.Add(new Games.Onboarding.FTUEDialog(new(root)))),
        new(TUTORIAL_EARLY_END, MIDDLE, root => root.Add(new Games.Onboarding.TutorialQuitDialog(new(root)))),

        // Store.
        new(STORE, MIDDLE, root => root.Add(new Store.Dialog.RevisedStoreManager(new(root)))),
        new(NOT_ENOUGH_CREDITS, MIDDLE, root => root.Add(new Store.NotEnoughCreditsDialog(new(root)))),
        new(PURCHASE_CONFIRM, MIDDLE, root => root.Add(new Store.Confirmation.StoreConfirmationDialog(new(root)))),

        // Ads.
        new(RVA_COLLECT, FOREGROUND, root => root.Add(new Store.Ads.RVACollectDialog(new(root)))),

        // Daily spin and XP.
        new(XP_DETAIL, TOPBAR_FOREGROUND, root => root.Add(new Progression.Xp.XpDetailDialog(new(root)))),
        new(NEW_DAILY_SPIN, MIDDLE, root => root.Add(new Progression.Spin.NewDailySpinDialog(new(root)))),

        // Loyalty.
        new(LOYALTY_REWARD, MIDDLE, root => root.Add(new Progression.Loyalty.RewardDialog(new(root)))),
        new(LOYALTY_HELP, MIDDLE, root => root.Add(new Progression.Loyalty.LoyaltyHelpDialog(new(root)))),

        // Leaderboards.
        new(LEADERBOARD_VICTORY_EVENT, MIDDLE, root => LeaderboardVictoryDialog.ForEvent(root)),
        new(LEADERBOARD_VICTORY_GENERIC, MIDDLE, root => LeaderboardVictoryDialog.Generic(root)),
        new(LEADERBOARD_HELP, MIDDLE, root => root.Add(new LeaderboardHelpDialog(new(root)))),
    ];

    /// <summary>Adds the scene's popup manager, which opens these dialogs on the given layers.</summary>
    public static PopupManager Install(Node managers, params LayerListEditor[] layers) =>
        managers.Add(new PopupManager(dialog => dialog.AddScrim(), Entries, layers));
}

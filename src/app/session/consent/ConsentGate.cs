/*
 * Runs the consent steps as one routine: Pass pauses, waits for the configuration, checks the
 * terms and, if showGDPR is set, the marketing answer. Each check fetches the account's stored
 * value through Read and opens a dialog when that does not settle the matter; the terms check also
 * weighs the version on the device. Closed holds the routine until the dialog has gone, so the
 * caller resumes only after the questions.
 */
using System.Globalization;
using Assets.Scripts.Config;

namespace Corvane.GridloVantry.Session.Consent;

/// <summary>What stands between an accepted sign-in and its session: the terms, then the question of marketing e-mails.</summary>
internal sealed class ConsentGate(App app, MarketingConsent consent)
{
    private const double PauseSeconds = 2;

    public IEnumerator Pass()
    {
        yield return Wait.Seconds(PauseSeconds);

        // The title's buttons can show before the configuration has arrived.
        while (app.GVConfig is null)
            yield return null;

        yield return CheckTerms(app.GVConfig.tosPp);
        if (consent.showGDPR)
            yield return CheckMarketingConsent();
    }

    private static IEnumerator DemandAcceptance(ConfigGroupTosPp terms)
    {
        var data = new TosPPDialogData(terms.Title, terms.ConfirmTitle, terms.ConfirmMessage);
        TosPpDialogController? dialog;

        // Only the player can accept: a dialog that something else closed comes back.
        do
        {
            // The controller is kept so that IsAccepted can be read after closing. If no popup or
            // controller came back, the pattern below fails and the loop tries again.
            dialog = PopupManager.Instance.CreatePopup(DialogName.TOS_PP, data, null, skipAnim: true)
                ?.Get<TosPpDialogController>();
            yield return Closed(DialogName.TOS_PP);
        }
        while (dialog is not { IsAccepted: true });
    }

    private static IWaitable Closed(DialogName name) => Wait.Until(() => !PopupManager.Instance.IsOpen(name));

    private IEnumerator CheckTerms(ConfigGroupTosPp terms)
    {
        var read = Read(UserDataKeys.PRIVACY_VERSION);
        yield return read;
        consent.Refresh();

        var onDevice = TermsAcceptance.DeviceVersion;
        // A missing or unreadable account version becomes int.MinValue, so it cannot pass for an
        // acceptance.
        var onAccount = int.TryParse(read.Reply?.Value, CultureInfo.InvariantCulture, out var version) ? version : int.MinValue;
        // One up-to-date place is enough: with terms at 5, device 5 and account 3 pass, while
        // device 4 and account 3 ask. A failed read asks whatever the device says.
        if (read.Error is not null || (onDevice < terms.Version && onAccount < terms.Version))
            yield return DemandAcceptance(terms);
        else if (onDevice > terms.Version)
            TermsAcceptance.RecordOnAccount(terms.Version);
    }

    private IEnumerator CheckMarketingConsent()
    {
        var read = Read(UserDataKeys.GDPR_EMAIL_CONSENT);
        yield return read;
        // A stored yes or no settles the matter. Without a readable value the question is put
        // once, with no loop as for the terms, since closing that dialog is itself an answer.
        if (bool.TryParse(read.Reply?.Value, out var answer))
        {
            consent.GDPRAccepted = answer;
            yield break;
        }
        PopupManager.Instance.CreatePopup(DialogName.GDPR_MARKETING_OPT_IN);
        yield return Closed(DialogName.GDPR_MARKETING_OPT_IN);
    }

    /// <summary>
    /// The request's callbacks complete the returned object, so callers must yield it before they
    /// look at Reply or Error.
    /// </summary>
    private Pending<KeyValueStoreAPI.UserDataResponse> Read(string key)
    {
        var read = new Pending<KeyValueStoreAPI.UserDataResponse>();
        app.GameService.KeyValueStore.GetUserData(new() { Key = key, Hash = app.AuthHash }, read.Succeed, read.Fail);
        return read;
    }
}

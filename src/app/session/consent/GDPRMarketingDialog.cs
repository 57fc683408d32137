/*
 * Records a yes or no to marketing e-mails. Both buttons and any outside call to Close lead to
 * Answer, which stores the reply through SetDatabaseValues and then closes through the base class.
 */
namespace Corvane.GridloVantry.Session.Consent;

/// <summary>Asks whether the player wants marketing e-mails. However it is closed without an answer, that is a no.</summary>
public sealed class GDPRMarketingDialog(GDPRMarketingDialogView view) : GVDialog<GDPRMarketingDialogView>(view)
{
    private const int Agree = 0, Decline = 1;

    public override DialogName GetDialogName() => DialogName.GDPR_MARKETING_OPT_IN;

    /// <summary>
    /// The caller's skipAnim is not used, since Answer closes with the animation in either case.
    /// </summary>
    public override void Close(bool skipAnim) => OnDenyEmails();

    protected override void OnActionButtonClicked(int buttonIndex)
    {
        AudioManager.Instance.PlaySound(AudioId.SFX_CLICK);
        switch (buttonIndex)
        {
            case Agree:
                OnAllowEmails();
                break;
            case Decline:
                OnDenyEmails();
                break;
            default:
                Log.Warning($"{this}.OnActionButtonClicked() WARNING - unhandled button press for buttonIndex:{buttonIndex}");
                break;
        }
    }

    private static void SetDatabaseValues(bool answer)
    {
        const string Key = UserDataKeys.GDPR_EMAIL_CONSENT;
        var app = App.Instance;
        // The answer also decides visibility: a yes is stored as public, a no as private.
        app.SetUserData(Key, answer ? "true" : "false", isPublic: answer);
        app.GameService.GDPR.SetUserConsents(
            new() { Hash = app.AuthHash, consents = [new(Clock.UtcNow, Key, answer)] }, null, null);
        // Only a yes goes on to set the flag and pass the address to the marketing provider.
        if (!answer)
            return;
        app.GDPRAccepted = true;
        app.TrySendEmailToMarketingProvider();
    }

    private void OnAllowEmails() => Answer(agreed: true);

    private void OnDenyEmails() => Answer(agreed: false);

    private void Answer(bool agreed)
    {
        // A reload during the closing fade must not turn a yes into a no.
        if (IsClosing)
            return;
        SetDatabaseValues(agreed);
        // This has to be the base method: the override would lead straight back into Answer before
        // the dialog counts as closing.
        base.Close(skipAnim: false);
    }
}

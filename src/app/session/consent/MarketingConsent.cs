using Corvane.GridloVantry.Lobby;

namespace Corvane.GridloVantry.Session.Consent;

/// <summary>Whether the player may be sent marketing e-mails. It holds back a request for their address until they may.</summary>
internal sealed class MarketingConsent(App app) : Component
{
    private Routine? emailRoutine;

    /// <summary>Whether anyone in this run has signed in from a country where consent must be asked.</summary>
    public bool GDPRCountry { get; set; }

    public bool GDPRAccepted { get; set; }

    /// <summary>Whether sign-ins ask for consent, because a social account has given away an address.</summary>
    public bool showGDPR { get; set; }

    /// <summary>Takes the player's stored answer, if there is one.</summary>
    public void Refresh()
    {
        if (bool.TryParse(app.GetUserData(UserDataKeys.GDPR_EMAIL_CONSENT), out var answer))
            GDPRAccepted = answer;
    }

    protected override void Awake() => this.Listen<ShowEmailInput>(RequestEmail);

    private void RequestEmail()
    {
        if (!GDPRAccepted)
        {
            if (GDPRCountry)
                PopupManager.Instance.CreatePopup(DialogName.GDPR_MARKETING_OPT_IN);
            LobbyManager.Instance?.rightBar.loyaltyController?.SetInDialog(false);
        }
        if (emailRoutine is not { IsRunning: true })
            emailRoutine = StartRoutine(AskOnceConsented());
    }

    private IEnumerator AskOnceConsented()
    {
        while (!GDPRAccepted)
            yield return null;
        PopupManager.Instance.CreatePopup(DialogName.EMAIL_INPUT);
    }
}

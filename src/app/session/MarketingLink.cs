/*
 * Passes the player's id, e-mail and piggy cohort to the marketing provider. Awake creates that
 * provider, so it must have run before Login or UpdateAttributes is called. Login sends the id
 * first, then the e-mail, and leaves the cohort to a routine, because the lobby may not have that
 * value yet.
 */
using Corvane.GridloVantry.Lobby;
using Corvane.GridloVantry.Session.Consent;
using Tarrow.Marketing;

namespace Corvane.GridloVantry.Session;

/// <summary>Tells the marketing service who is playing. In a consent country it learns the e-mail only with consent.</summary>
internal sealed class MarketingLink(App app, MarketingConsent consent) : Component
{
    private const string ProviderName = "leanplum";

    private MarketingProvider provider = null!;

    public void Login()
    {
        provider.MarketingLogin(app.UserInfo?.ID);
        if (consent.GDPRCountry)
            SendEmailIfConsented();
        else
            SendEmail();
        StartRoutine(SendPiggyCohort());
    }

    public void SendEmailIfConsented()
    {
        // Brought up to date before the test below relies on it. Outside a consent country this
        // method sends nothing, which is why Login calls SendEmail directly there.
        consent.Refresh();
        if (consent is { GDPRCountry: true, GDPRAccepted: true })
            SendEmail();
    }

    public void UpdateAttributes(Dictionary<string, object?> data) => provider.UpdateUserAttributes(data);

    protected override void Awake()
    {
        var analytics = VantryAnalyticsManager.Instance;
        provider = MarketingProvider.Create(TarrowManager.Instance.Config, ProviderName);
        provider.OnSDKInitialized += () => analytics.DispatchSDKLoadingEvent(ProviderName, true, "");
        provider.OnSDKInitializeFailed += error => analytics.DispatchSDKLoadingEvent(ProviderName, false, error);
        provider.OnMessageDisplayed += AnnounceMessage;
    }

    protected override void OnApplicationQuit() => provider.OnMessageDisplayed -= AnnounceMessage;

    private static void AnnounceMessage() => EventDispatcher.TriggerEvent(new IAMShowingEvent(isShowing: true));

    private void SendEmail() => UpdateAttributes(new() { ["email"] = app.UserInfo?.Email });

    private IEnumerator SendPiggyCohort()
    {
        // Null fails the pattern too, so a missing lobby or controller counts as not ready, and
        // the check repeats each frame.
        while (LobbyManager.Instance?.rightBar.piggyController is not { piggyValuesSet: true })
            yield return null;
        UpdateAttributes(new() { ["piggy_cohort"] = LobbyManager.Instance.rightBar.piggyController.piggyCohort });
    }
}

using Corvane.GridloVantry.Session.Social;
using Corvane.GridloVantry.Session.Title;
using static Corvane.GridloVantry.Session.Title.TitleDialog.LoginTypes;

namespace Corvane.GridloVantry.Lobby.Startup;

/// <summary>The lobby's hold on the title dialog, which is open from before a sign-in until the lobby is ready.</summary>
internal sealed class TitleScreen(LobbyManager lobby)
{
    private const string WaitingForFacebook = "Waiting for Facebook initialization";

    private IDisposable? facebookStart;

    public TitleDialog? Dialog { get => field is { IsClosing: false } ? field : null; private set; }

    private static FacebookHandler Facebook => FacebookHandler.Instance;

    /// <summary>Opens the dialog so that it signs in the way the player last did, where that can be known.</summary>
    public void ShowInitialTitleDialog()
    {
        Show(Preferences.Current.HasKey(AppleSignInPreserver.USER_ID) ? AutoLoginAsAppleUser
            : !Facebook.GetIsInitialized() ? HideLoginChoice
            : Facebook.GetIsLoggedIn() ? AutoLoginAsFBUser
            : lobby.CurrentLoginType != LobbyManager.LoginType.Guest ? ShowLoginChoice
            : AutoLoginAsGuest);
        lobby.topBarManager.SetHomeButtonInteractable(false);
        if (!Facebook.GetIsInitialized())
            StartFacebook();
    }

    /// <summary>If the social SDK has not started, says so and keeps the buttons back until it has tried to.</summary>
    public void WaitForFacebook()
    {
        if (Facebook.GetIsInitialized())
            return;

        SetStatus(WaitingForFacebook);
        StartFacebook();
    }

    public void Show(TitleDialog.LoginTypes loginType)
    {
        PopupManager.Instance.CloseActiveDialogsByName(DialogName.TITLE, skipAnim: true);
        Dialog = PopupManager.Instance.CreatePopup(DialogName.TITLE, new TitleDialogData(loginType))?.Get<TitleDialog>();
    }

    public void SetStatus(string status) => Dialog?.SetStatusText(status);

    /// <summary>Tells the player what went wrong, if there is anything to tell, and lets them try again.</summary>
    public void OfferRetry(string? problem = null)
    {
        if (problem is not null)
            ErrorNotice.Show(problem);
        Dialog?.ShowActionButtons();
    }

    public void Close()
    {
        SetStatus("");
        Dialog?.Close(skipAnim: false);
    }

    // After a start that failed, only another one brings the buttons back.
    private void StartFacebook()
    {
        facebookStart ??= lobby.ListenOnce<FacebookHandler.FBInitCompleteEvent>(OnFacebookStarted);
        Facebook.InitializeFacebook();
    }

    private void OnFacebookStarted(FacebookHandler.FBInitCompleteEvent e)
    {
        facebookStart = null;
        if (e.success && Facebook.GetIsLoggedIn())
            Dialog?.AutoLoginAsFbUser();
        else
            Dialog?.ShowActionButtons();
        VantryAnalyticsManager.Instance.DispatchAppLoadEndEvent();
    }
}

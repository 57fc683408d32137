/*
 * Turns the sign-in events raised by the title dialog and the Facebook handler into authentication
 * calls on App. Guest, Facebook and Apple each have their own path, with status texts along the
 * way. Success on any path ends in AuthCompleted, which fetches the user's data and begins the
 * load sequence; failure goes to Title.OfferRetry, which brings the buttons back. CurrentLoginType
 * has to be set before AuthCompleted, because it is reported from there.
 */
using Corvane.Engine.Devices;
using Corvane.GridloVantry.Session.Social;
using Tarrow.Crashes;
using static Corvane.GridloVantry.Lobby.LobbyManager;

namespace Corvane.GridloVantry.Lobby.Startup;

/// <summary>Carries out the sign-in that the title dialog asks for, and hands a signed-in player to the load sequence.</summary>
internal sealed class SignInFlow(LobbyManager lobby)
{
    private const string FB_LOGGED_ONCE = "fbLoggedOnce";
    private const string GUEST_LOGIN_FAIL_POPUP =
        "An error occurred while authenticating a guest login.\n Please check your connection and try again.";
    private const string FB_LOGIN_FAIL_POPUP =
        "An error occurred during Facebook Login.\nPlease check your connection and try again.";
    private const string FB_LOGIN_FAIL_RETRY = "Please try to sign in with Facebook again";
    private const string ExpiredFacebookSession = "190";

    private static FacebookHandler Facebook => FacebookHandler.Instance;

    private static VantryAnalyticsManager Analytics => VantryAnalyticsManager.Instance;

    private TitleScreen Title => lobby.Title;

    /// <summary>
    /// Subscribes through the lobby, and nothing here reacts to a sign-in attempt until this has
    /// been called.
    /// </summary>
    public void Listen()
    {
        lobby.Listen<GuestAuthAttemptEvent>(AsGuest);
        lobby.Listen<FBConnectAttemptEvent>(ConnectWithFacebook);
        lobby.Listen<AppleConnectAttemptEvent>(WithApple);
        lobby.Listen<FacebookHandler.FBLoginSuccessEvent>(OnFacebookLogin);
        lobby.Listen<FacebookHandler.FBLoginFailEvent>(OnFacebookLoginFail);
    }

    /// <summary>
    /// Picks the closing advice from the error text, ignoring case: "No Internet" gets "Please
    /// refresh browser", "Timeout" gets "Please try again". The problem should end in a line break,
    /// as the hint is joined on directly.
    /// </summary>
    private static string WithHint(string problem) => problem +
        (problem.Contains("internet", StringComparison.OrdinalIgnoreCase) ? "Please refresh browser" : "Please try again");

    private void AsGuest()
    {
        Title.SetStatus("Authorizing player as guest");
        App.Instance.AuthenticateAsGuest(OnSuccess, OnFail);

        void OnSuccess()
        {
            // Set on success here, while the Facebook and Apple paths set it at the start, so a
            // failed guest attempt leaves the earlier type in place.
            lobby.CurrentLoginType = LoginType.Guest;
            Analytics.DispatchLoginEvent("login_action_guest");
            Title.SetStatus("Guest auth successful.");
            lobby.topBarManager.ClearPlayerIcon();
            AuthCompleted();
        }

        void OnFail(string error)
        {
            Title.SetStatus("Guest auth failed.");
            Title.OfferRetry(GUEST_LOGIN_FAIL_POPUP);
        }
    }

    /// <summary>
    /// With a token already at hand, goes straight to authentication. Otherwise it starts the
    /// Facebook login, and the flow resumes in OnFacebookLogin or OnFacebookLoginFail when the
    /// handler's event arrives.
    /// </summary>
    private void ConnectWithFacebook()
    {
        lobby.CurrentLoginType = LoginType.Facebook;
        if (Facebook.CurrentAccessToken is { } token)
        {
            WithFacebook(new UserAPI.FacebookInfo
            {
                UserId = token.UserId,
                AccessToken = token.TokenString,
                SignedRequest = "",
                ExpiresIn = token.ExpirationTime.Ticks / TimeSpan.TicksPerMinute,
            });
            return;
        }
        Title.SetStatus("Connecting with Facebook");
        Facebook.LoginToFacebook();
    }

    private void OnFacebookLogin(FacebookHandler.FBLoginSuccessEvent e)
    {
        Title.SetStatus("Facebook login successful.");
        WithFacebook(e.fbInfo);
    }

    private void OnFacebookLoginFail(FacebookHandler.FBLoginFailEvent e)
    {
        if (e.cancelled)
            Log.Info($"FBLogin.OnLoginFail - the User cancelled. {e.errorMsg}");
        // A cancelled login, or a failure without an "error" entry, gets the general message. The
        // test for cancellation comes first, so error is set in the branches below.
        if (e.cancelled || e.resultDictionary.GetValueOrDefault("error") is not { } error)
        {
            Title.OfferRetry(FB_LOGIN_FAIL_POPUP);
        }
        else if ($"{error}".Contains(ExpiredFacebookSession))
        {
            // Opens the Facebook app by its URL scheme, where the player can renew the session,
            // and leaves the retry buttons ready for the return.
            Device.Current.OpenAddress("fb://");
            Title.OfferRetry(FB_LOGIN_FAIL_RETRY);
        }
        else
        {
            // Any other error brings the buttons back without a popup.
            Title.OfferRetry();
        }
    }

    private void WithFacebook(UserAPI.FacebookInfo info)
    {
        Title.SetStatus("Authenticating Facebook user");
        App.Instance.AuthenticateAsFBAccount(info, OnSuccess, OnFail);

        void OnSuccess()
        {
            Analytics.DispatchLoginEvent("login_action_fb");
            Preferences.Current.SetInt(FB_LOGGED_ONCE, 1);
            AuthCompleted();
        }

        void OnFail(string error)
        {
            // Ends the Facebook login that the server refused. ShowInitialTitleDialog can choose
            // automatic Facebook sign-in while one is present.
            if (Facebook.GetIsLoggedIn())
                Facebook.LogoutOfFacebook();
            Title.OfferRetry(WithHint($"An error occurred while authenticating Facebook user.\n[{error}]\n"));
        }
    }

    private void WithApple(AppleConnectAttemptEvent e)
    {
        lobby.CurrentLoginType = LoginType.Apple;
        var user = e.callbackArgs.userInfo;
        Title.SetStatus("Authenticating to Apple Services");
        App.Instance.AuthenticateWithApple(
            new() { userId = user.userId, email = user.email, displayName = user.displayName, idToken = user.idToken },
            OnSuccess,
            error => Title.OfferRetry(WithHint($"An error occurred while authenticating with Apple.\n[{error}]\n")));

        void OnSuccess()
        {
            Analytics.DispatchLoginEvent("login_action_apple");
            lobby.topBarManager.ClearPlayerIcon();
            AuthCompleted();
        }
    }

    /// <summary>
    /// The common end of the three paths. Beginning the load comes last, after the user data has
    /// been requested and the login reported. A player without user info is recorded in crash
    /// reports with an empty ID.
    /// </summary>
    private void AuthCompleted()
    {
        EventDispatcher.TriggerEvent(new AuthenticateCompleteEvent());
        App.Instance.FetchUserData();
        App.Instance.MarketingLogin();
        Analytics.DispatchLoginEvent(lobby.CurrentLoginType);
        CrashReporting.Reporter?.SetUserMetadata("userId", App.Instance.UserInfo?.ID ?? "");
        lobby.Load.Begin();
    }
}

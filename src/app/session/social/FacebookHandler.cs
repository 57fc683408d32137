/*
 * Wraps the Facebook SDK and turns its callbacks into events and analytics reports. Creating the
 * shared handler starts the SDK, and InitCallback announces how that went. A login ends in
 * OnLoginResult, which raises success or failure and starts the e-mail query, while a logout is
 * polled by a routine until the token is gone. Graph requests go through Query, which reports the
 * outcome before handing on the result. The e-mail and pictures obtained are kept here for other
 * code to read.
 */
using Corvane.Engine.Net;

namespace Corvane.GridloVantry.Session.Social;

/// <summary>The social login as the app sees it. Its first use starts the SDK; every outcome goes to the event bus.</summary>
public sealed class FacebookHandler
{
    /// <summary>
    /// Limits the logout wait to 500 pauses of 0.01 seconds, nominally 5 seconds in all.
    /// </summary>
    private const int LOGOUT_LOOP_MAX = 500;
    private const string EmailQuery = "/me/?fields=email";
    private const string PictureQuery = "/me/picture?width=100&height=100&redirect=false";

    // Not the size that is asked for, but the one that the dashboards group these reports by.
    private const string PictureQueryLabel = "/me/picture?width=200&height=200&redirect=false";

    private static readonly string[] _facebookBasicPermissions = ["public_profile", "email"];

    /// <summary>
    /// Field initialisers run before the constructor body, so the SDK is at hand when
    /// InitializeFacebook is called there. The service has to be registered before Instance is
    /// first read.
    /// </summary>
    private readonly IFacebookSdk sdk = World.Current.Services.Get<IFacebookSdk>();
    /// <summary>
    /// True from the start request until InitCallback, so that a second call in between does not
    /// start the SDK again.
    /// </summary>
    private bool isStarting;

    private FacebookHandler() => InitializeFacebook();

    public static FacebookHandler Instance => PerWorld<FacebookHandler>.Instance ??= new();

    public AccessToken? CurrentAccessToken => sdk.CurrentAccessToken;

    /// <summary>The picture that stands for the player: the social one, or an avatar chosen in its place.</summary>
    public Sprite? profilePicTexture { get; set; }

    /// <summary>The last picture downloaded from the social network.</summary>
    public Sprite? fbProfilPicTexture { get; private set; }

    /// <summary>
    /// Turns true at the first successful download and stays so when a later one fails.
    /// </summary>
    public bool picDownloaded { get; private set; }

    /// <summary>
    /// Keeps its last value when a query fails or the reply holds no e-mail.
    /// </summary>
    public string PlayerEmail { get; private set; } = "";

    /// <summary>
    /// Covers the e-mail query alone; fetching the picture does not set it.
    /// </summary>
    public bool isQueryingInformation { get; private set; }

    private static VantryAnalyticsManager Analytics => VantryAnalyticsManager.Instance;

    public bool GetIsInitialized() => sdk.IsInitialized;

    public bool GetIsLoggedIn() => sdk.CurrentAccessToken is not null;

    public Sprite? GetProfilePicture() => profilePicTexture;

    public Sprite? GetFBProfilePicture() => fbProfilPicTexture;

    public void OverrideProfilePicture(Sprite? picture) => profilePicTexture = picture;

    public void InitializeFacebook()
    {
        // After a failed start both conditions are false, so a further call tries again.
        if (sdk.IsInitialized || isStarting)
            return;
        isStarting = true;
        sdk.Initialize(InitCallback);
    }

    /// <summary>
    /// While a player is logged in this only logs a warning: no login event follows, so a caller
    /// must not wait for one.
    /// </summary>
    public void LoginToFacebook(IReadOnlyList<string>? permissions = null)
    {
        if (GetIsLoggedIn())
            Log.Warning($"{this}.LoginToFacebook() - WARNING attempting login while already logged in.");
        else
            sdk.LogInWithReadPermissions(permissions ?? _facebookBasicPermissions, OnLoginResult);
    }

    /// <summary>Calls neither action if nobody is logged in.</summary>
    public void LogoutOfFacebook(Action? onSuccess = null, Action? onFail = null)
    {
        Log.Info($"{this}.LogoutOfFacebook(): FB.ISLoggedIn:{GetIsLoggedIn()}");
        if (!GetIsLoggedIn())
            return;
        // The token may outlast this call, so the routine below watches for it to go before
        // success is declared.
        sdk.LogOut();
        RoutineRunner.StartRoutine(AwaitLogout(onSuccess, onFail));
    }

    public void QueryPlayerEmail()
    {
        isQueryingInformation = true;
        Query(EmailQuery, EmailQuery, result =>
        {
            if (result.Succeeded && result.ResultDictionary.TryGetValue("email", out var email))
                PlayerEmail = $"{email}";
            // Cleared on failure too, so that code waiting on the flag is not held up for good.
            isQueryingInformation = false;
        });
    }

    /// <summary>
    /// Takes two steps: with redirect=false the query returns a description of the picture, and the
    /// address found under data.url is then downloaded.
    /// </summary>
    public void FetchProfilePicUrl() => Query(PictureQuery, PictureQueryLabel, result =>
    {
        // A failed or unexpected reply makes the address empty. The routine is started even so,
        // because it raises the event that reports the failure.
        var data = result.ResultDictionary.GetValueOrDefault("data") as IReadOnlyDictionary<string, object?>;
        RoutineRunner.StartRoutine(DownloadPicture($"{data?.GetValueOrDefault("url")}"));
    });

    /// <summary>Asks the Graph API, and reports the outcome to analytics under <paramref name="label"/>.</summary>
    public void Query(string query, string label, Action<FacebookResult>? done) => sdk.Query(query, result =>
    {
        Analytics.DispatchFacebookAPIEvent(label, result.Succeeded, result.Error ?? "");
        done?.Invoke(result);
    });

    private void InitCallback()
    {
        // Cleared before the events go out, so that a listener told of a failed start can already
        // call InitializeFacebook again.
        isStarting = false;
        var success = sdk.IsInitialized;
        if (success)
            sdk.ActivateApp();
        else
            Log.Error("FacebookHandler.InitCallback - Facebook failed to initialize.");
        Analytics.DispatchFacebookAPIEvent("InitializeFacebook", success, "");
        EventDispatcher.TriggerEvent(new FBInitCompleteEvent(success));
        Analytics.DispatchSDKLoadingEvent("facebook", success, "");
    }

    private void OnLoginResult(FacebookResult result)
    {
        Analytics.DispatchFacebookAPIEvent("LogInWithReadPermissions", GetIsLoggedIn(), result.Error ?? "");
        // The token decides, not the error text: a login that leaves no token counts as failed
        // even if no error is given.
        if (sdk.CurrentAccessToken is not { } token)
        {
            EventDispatcher.TriggerEvent(new FBLoginFailEvent(result));
            return;
        }
        // Started before the events, so listeners find isQueryingInformation already true. The
        // reply comes in a later frame, so PlayerEmail may not be filled in yet.
        QueryPlayerEmail();
        EventDispatcher.TriggerEvent(new FBLoginChangedEvent(loggedIn: true));
        // ExpiresIn is sent as whole minutes from the Unix epoch to the token's expiry; an expiry
        // one day after the epoch would give 1440.
        EventDispatcher.TriggerEvent(new FBLoginSuccessEvent(new()
        {
            AccessToken = token.TokenString,
            ExpiresIn = (long)(token.ExpirationTime - DateTime.UnixEpoch).TotalMinutes,
            SignedRequest = "",
            UserId = token.UserId,
        }));
    }

    private IEnumerator AwaitLogout(Action? logoutSuccessCallback, Action? logoutFailCallback)
    {
        // The token is tested before each pause, so a logout that took effect at once is reported
        // without delay.
        for (var logoutLoopCounter = 0; GetIsLoggedIn() && logoutLoopCounter < LOGOUT_LOOP_MAX; logoutLoopCounter++)
            yield return Wait.Seconds(0.01);
        // The loop also ends when its count runs out. The token is then still there, so the login
        // stands and no change event is raised.
        if (GetIsLoggedIn())
        {
            logoutFailCallback?.Invoke();
            yield break;
        }
        EventDispatcher.TriggerEvent(new FBLoginChangedEvent(loggedIn: false));
        logoutSuccessCallback?.Invoke();
    }

    private IEnumerator DownloadPicture(string address)
    {
        Sprite? picture = null;
        if (address != "")
            yield return WebRequest.Get(address).Send(reply => picture = Sprite.FromBytes(reply.Bytes));
        // A failed download leaves both pictures as they were. A successful one also replaces an
        // avatar set through OverrideProfilePicture.
        if (picture is not null)
            profilePicTexture = fbProfilPicTexture = picture;
        // Listeners should go by the event's own success value, as picDownloaded is updated only
        // after this call.
        EventDispatcher.TriggerEvent(new UserProfilePicLoadedEvent(picture is not null));
        picDownloaded |= picture is not null;
    }

    /// <summary>
    /// Raised after a failed start as well; success tells the two apart.
    /// </summary>
    [Event(VantryEventType.FB_INIT_COMPLETE_ATTEMPT)]
    public sealed class FBInitCompleteEvent(bool success) : BaseEvent
    {
        public readonly bool success = success;
    }

    [Event(VantryEventType.FB_LOGIN_CHANGED)]
    public sealed class FBLoginChangedEvent(bool loggedIn) : BaseEvent
    {
        public readonly bool loggedIn = loggedIn;
    }

    [Event(VantryEventType.FB_LOGIN_SUCCESS)]
    public sealed class FBLoginSuccessEvent(UserAPI.FacebookInfo fbInfo) : BaseEvent
    {
        public readonly UserAPI.FacebookInfo fbInfo = fbInfo;
    }

    /// <summary>
    /// Raised for a login that leaves no token, whether the player cancelled or an error occurred;
    /// cancelled and errorMsg carry the difference.
    /// </summary>
    [Event(VantryEventType.FB_LOGIN_FAIL)]
    public sealed class FBLoginFailEvent(FacebookResult result) : BaseEvent
    {
        public readonly bool cancelled = result.Cancelled;
        public readonly string? errorMsg = result.Error;
        public readonly IReadOnlyDictionary<string, object?> resultDictionary = result.ResultDictionary;
        public readonly string rawResult = result.RawResult;
    }

    [Event(VantryEventType.USER_PROFILE_PIC_LOADED)]
    public sealed class UserProfilePicLoadedEvent(bool success) : BaseEvent
    {
        public readonly bool success = success;
    }
}

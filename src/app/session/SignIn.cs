/*
 * Begin stops the running attempt, keeps the caller's two actions and runs Authenticate as a
 * routine whose exceptions go to Failed. Authenticate checks the connection, waits for the
 * Facebook e-mail if the request is a Facebook one, and sends the request. An answer with an Hmac
 * goes on to Admit, which sets the consent flags and hashes, loads the player's data, passes the
 * consent gate and starts the session before onSuccess is called. Pending objects let the routine
 * wait for the services' callbacks.
 */
using Corvane.GridloVantry.Lobby;
using Corvane.GridloVantry.Session.Connection;
using Corvane.GridloVantry.Session.Consent;
using Corvane.GridloVantry.Session.Social;

namespace Corvane.GridloVantry.Session;

/// <summary>
/// One sign-in at a time, from the connectivity probe through the consent gate to a started session. A newer attempt or a
/// lobby reload abandons the one under way, which then reports nothing.
/// </summary>
internal sealed class SignIn(App app, MarketingConsent consent, SessionKeeper keeper) : Component
{
    /// <summary>
    /// RegionBlocked is tested before the Hmac, so code 1 never reaches Admit. With an Hmac, code 0
    /// sets GDPRAccepted, and code 2 clears it and marks a consent country.
    /// </summary>
    private const int SignedIn = 0, RegionBlocked = 1, ConsentCountry = 2;

    private Action? onSuccess;
    private Action<string>? onFail;

    public void Begin(UserAPI.AuthRequest request, Action? succeeded, Action<string>? failed)
    {
        StopAllRoutines();
        (onSuccess, onFail) = (succeeded, failed);
        keeper.Suspend();
        StartRoutine(Guarded.Steps(Authenticate(request), Failed));
    }

    protected override void Awake()
    {
        // Stopping drops the routine at its current yield, but a request already sent still runs
        // its callback.
        this.Listen<ReloadLobbyAndPresentOptions>(StopAllRoutines);
        this.Listen<ReloadLobbyAsGuestUserEvent>(StopAllRoutines);
        this.Listen<ReloadLobbyAsFBUserEvent>(StopAllRoutines);
        this.Listen<ReloadLobbyAsAppleUserEvent>(StopAllRoutines);
        this.Listen<ReloadLobbyAsNewUserEvent>(StopAllRoutines);
        this.Listen<ReloadLobbyAfterDisconnectEvent>(StopAllRoutines);
    }

    // What throws while an answer is handled ends the attempt as a failure: the title would otherwise wait for ever.
    private void Failed(Exception exception)
    {
        Log.Exception(exception);
        onFail?.Invoke(exception.Message);
    }

    private static bool HasSocialEmail() =>
        (FacebookHandler.Instance.GetIsLoggedIn() && FacebookHandler.Instance.PlayerEmail != "")
        || LobbyManager.Instance?.CurrentLoginType == LobbyManager.LoginType.Apple;

    private IEnumerator Authenticate(UserAPI.AuthRequest request)
    {
        var probe = ConnectionWatch.CheckInternetConnection();
        yield return probe;
        if (probe.Error is not null)
        {
            onFail?.Invoke("no internet connection");
            yield break;
        }

        if (request.Facebook is not null)
        {
            // Queried before the request goes out, because HasSocialEmail reads the address later,
            // in Admit.
            FacebookHandler.Instance.QueryPlayerEmail();
            yield return Wait.While(() => FacebookHandler.Instance.isQueryingInformation);
        }

        request.userID = CachedUserId.Value;
        var auth = new Pending<UserAPI.AuthResponse>();
        app.GameService.User.Auth(
            request,
            (handle, answer) =>
            {
                // Also for an abandoned attempt: the server has made the account by now.
                try
                {
                    CachedUserId.Value = answer?.UserId ?? "";
                }
                catch (Exception exception)
                {
                    Log.Exception(exception);
                    // The callback runs outside the steps that Guarded watches, so only this call
                    // ends the wait on auth.
                    auth.Fail(exception.Message);
                    return;
                }

                auth.Succeed(handle, answer);
            },
            auth.Fail);
        yield return auth;

        VantryAnalyticsManager.Instance.DispatchBackendAPIEvent("auth", auth.Error is null, auth.Error ?? "");
        if (auth.Reply is { ErrorCode: RegionBlocked })
            PopupManager.Instance.CreatePopup(DialogName.REGION_BLOCK);
        else if (auth.Reply is { Hmac.Length: > 0 } accepted)
            yield return Admit(accepted);
        else
            onFail?.Invoke(auth.Error ?? auth.Reply?.Msg ?? "The server refused the sign-in.");
    }

    private IEnumerator Admit(UserAPI.AuthResponse answer)
    {
        consent.GDPRAccepted = answer.ErrorCode == SignedIn;
        if (answer.ErrorCode == ConsentCountry)
        {
            consent.GDPRCountry = true;
            // Keeps a true value that was set before, whatever HasSocialEmail says now.
            consent.showGDPR |= HasSocialEmail();
        }
        app.AuthHashExt = answer.Hmacext ?? "";
        // Set before the fetches below, which need the new player's hash. Authenticate has already
        // made sure that Hmac is not empty.
        app.AuthHash = answer.Hmac!;

        var load = new Pending();
        // FetchUserData starts only after FetchMe succeeds, and a failure of either ends the one
        // wait on load.
        app.FetchMe(() => app.FetchUserData(load.Succeed, load.Fail), load.Fail);
        yield return load;
        if (load.Error is not null)
        {
            onFail?.Invoke(load.Error);
            yield break;
        }

        yield return new ConsentGate(app, consent).Pass();

        keeper.StartSession();
        var refresh = new Pending();
        app.FetchMe(refresh.Succeed, refresh.Fail);
        yield return refresh;
        if (refresh.Error is null)
            onSuccess?.Invoke();
        else
            onFail?.Invoke(refresh.Error);
    }
}

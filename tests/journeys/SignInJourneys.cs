/*
 * Follows a player from the title through login, region check, terms and consent to the lobby, and
 * back again by failure or log-out. Tests make a step fail through sandbox faults, a throwing
 * listener, a bad key or the Apple double, then look at the dialogs, the stored data and the last
 * "/auth/v4" request. A failed attempt must bring the title's buttons back and must not cost the
 * player the account, so several tests sign in once more and count the player ids. Restart keeps
 * what the device has stored, and the tests of remembered logins depend on that.
 */
using Corvane.GridloVantry;
using Corvane.GridloVantry.Harness;
using Corvane.GridloVantry.Lobby;
using Corvane.GridloVantry.Session;
using Corvane.GridloVantry.Session.Social;
using Corvane.Sandbox.Accounts;
using Tarrow.Core;
using Tarrow.Events;
using AppRoot = Corvane.GridloVantry.App;

namespace Vantry.Tests.Journeys;

public sealed class SignInJourneys
{
    [Fact]
    public void AGuestAcceptsTheTermsOnceAndIsTheSamePlayerAfterARestart()
    {
        using var app = new TestApp();
        app.ArrangePlayerBeforeTerms();
        app.WaitFor("TITLE/Guest");
        Assert.False(app.Shows("TITLE/Apple"));
        app.Press("TITLE/Guest");
        app.Press("TOS_PP/PrivacyPolicy");
        Assert.EndsWith("/info/privacy", Assert.Single(app.Device.OpenedAddresses));
        // No connection may be opened while the terms are still undecided.
        Assert.Equal(0, app.Sandbox.Push.OpenSockets);

        // Closing the terms leads on to the lobby just as accepting does, and the version and date
        // are stored below.
        app.Press("TOS_PP/Close");
        app.WaitForLobby();

        var (player, session) = (app.PlayerId, AppRoot.Instance.Session_Id);
        Assert.Equal("1", app.StoredData(UserDataKeys.PRIVACY_VERSION));
        // Only the seconds may vary, so the steps up to here must stay within the first minute of
        // the app's clock.
        Assert.Matches(@"^2030-03-13T12:00:\d\d\.\d{7}Z$", app.StoredData(UserDataKeys.PRIVACY_DATE));
        // The id is cached in sealed form, so its plain text must not turn up in the file.
        Assert.DoesNotContain(player, File.ReadAllText(Path.Combine(app.DataFolder, "preferences.json")));

        app.Restart();
        app.SignInAsGuest();
        Assert.Equal((player, session), (AppRoot.Instance.UserInfo!.ID, AppRoot.Instance.Session_Id));

        // New terms are shown again, and an hour later the session is a new one.
        app.Sandbox.Config.Set("tos_pp", "version", "2");
        app.Restart();
        app.Skip(TimeSpan.FromHours(1));
        app.Press("TITLE/Guest");
        app.Press("TOS_PP/Accept");
        app.WaitForLobby();
        Assert.NotEqual(session, AppRoot.Instance.Session_Id);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void WhatThrowsWhileAnAnswerIsHandledEndsTheAttemptWithTheDialog(bool hasSignedInBefore)
    {
        using var app = new TestApp();
        app.ArrangePlayer();
        if (hasSignedInBefore)
        {
            app.SignInAsGuest();
            app.Restart();
        }

        // The key that seals the cached id cannot be had: before the request on a return, in its answer on a first run.
        app.WaitFor("TITLE/Guest");
        var manager = TarrowManager.Instance;
        var config = manager.Config;
        // Only the key differs in this copy; the untouched config goes back before the last
        // sign-in.
        manager.Config = config with { EncryptionKey = "not a key" };
        app.ExpectError("An encryption key in TarrowConfig");
        app.Press("TITLE/Guest");
        app.Press("ERROR_GENERIC/Ok");

        manager.Config = config;
        app.SignInAsGuest();
        // Holds for the first run too, where the account already existed on the server when
        // handling the answer failed: the retry must find it again and not create another.
        Assert.Single(app.Sandbox.Accounts.PlayerIds);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void WhatThrowsWhileTheRecordOrTheDataIsTakenInEndsTheAttemptWithTheDialog(bool inTheRecord)
    {
        using var app = new TestApp();
        app.ArrangePlayer();
        app.WaitFor("TITLE/Guest");

        // A listener of what the sign-in takes in fails, once.
        var hasThrown = false;
        // Throws only the first time, because the listener stays subscribed through the second
        // sign-in, which has to succeed.
        void ThrowOnce()
        {
            if (hasThrown)
                return;
            hasThrown = true;
            throw new InvalidOperationException("A listener failed");
        }

        // The two events come from different stages of the sign-in: one from taking in the
        // player's record, the other from the loaded data.
        using var listener = inTheRecord
            ? EventDispatcher.Subscribe<UserProfileChangedEvent>(_ => ThrowOnce())
            : EventDispatcher.Subscribe<ConfigLoadedEvent>(_ => ThrowOnce());
        app.ExpectError("A listener failed");
        app.Press("TITLE/Guest");
        app.Press("ERROR_GENERIC/Ok");

        app.SignInAsGuest();
        Assert.Single(app.Sandbox.Accounts.PlayerIds);
    }

    [Fact]
    public void EveryFailedStepReturnsToTheButtonsAndNoneLosesTheAccount()
    {
        using var app = new TestApp();
        app.EnterLobby();
        var (player, faults) = (app.PlayerId, app.Sandbox.Faults);
        app.Restart();
        // Each mishap strikes a different point: the health check, a dropped login request, a
        // login refused with an error code, an empty record and unreadable user data. They are
        // delegates so that each fault is set just before its own attempt.
        Action[] mishaps =
        [
            () => faults.Fail("/healthcheck"),
            () => faults.Drop("/auth/v4"),
            () => faults.Answer("/auth/v4", """{"errorCode":7}"""),
            () => faults.Answer("/me", "{}"),
            () => faults.Garble("/getalluserdata"),
        ];

        foreach (var mishap in mishaps)
        {
            mishap();
            // From the second round on, this press also proves that the previous failure brought
            // the buttons back.
            app.Press("TITLE/Guest");
            app.Press("ERROR_GENERIC/Ok");
        }

        app.SignInAsGuest();
        Assert.Equal([player], app.Sandbox.Accounts.PlayerIds);

        // A second sign-in of the run waits for its own data, not for what the first one loaded.
        app.Open(DialogName.SETTINGS);
        app.Press("SETTINGS/LogIn");
        faults.Garble("/getalluserdata");
        app.Press("TITLE/Guest");
        app.Press("ERROR_GENERIC/Ok");
        Assert.Equal(0, app.Sandbox.Push.OpenSockets);
        app.SignInAsGuest();
    }

    [Fact]
    public void ABlockedRegionGoesNoFurtherEvenWithADamagedStoredId()
    {
        using var app = new TestApp();
        app.Sandbox.Accounts.Region = Region.Blocked;
        Preferences.Current.SetString("CachedUserIdPROD", "not an envelope");

        app.Press("TITLE/Guest");
        app.WaitFor("REGION_BLOCK");
        // Coming back from a pause must not carry the sign-in past the block.
        app.Pause();
        app.Resume();
        app.Advance(3);

        // The damaged id would show as the error dialog, and going too far as the terms or a
        // connection; none of them may appear.
        Assert.False(app.Shows("ERROR_GENERIC") || app.Shows("TOS_PP") || AppRoot.Instance.IsInternetConnected());
    }

    [Theory]
    [InlineData("google")]
    [InlineData("Amazon")]
    public void AReloadOrAResumeDuringTheTermsStartsNoSession(string manufacturer)
    {
        using var app = new TestApp(new() { Manufacturer = manufacturer });
        app.Press("TITLE/Guest");
        app.WaitFor("TOS_PP");

        // Run for both makers because they treat the socket differently on a resume: on Amazon it
        // is replaced. Before the terms are accepted, neither may open one.
        app.Pause();
        app.Resume();
        app.Advance(1);
        EventDispatcher.TriggerEvent(new ReloadLobbyAsNewUserEvent(autoLogin: false));
        app.Advance(5);

        Assert.True(app.CanPress("TITLE/Guest"));
        // Counts requests and not open sockets, so a connection that was opened and closed again
        // would be noticed too.
        Assert.Equal(0, app.Sandbox.Traffic.Count("/socket.io/"));
        Assert.Null(app.StoredData(UserDataKeys.PRIVACY_VERSION));
    }

    [Fact]
    public void ASocialLoginCanBeCancelledLastsOverARestartAndEndsInTheSettings()
    {
        using var app = new TestApp();
        app.Press("TITLE/Facebook");
        app.Press("SocialLoginSheet/Cancel");
        app.Press("ERROR_GENERIC/Ok");
        app.SignInSocially();
        Assert.NotNull(FacebookHandler.Instance.fbProfilPicTexture);
        // The expiry goes out as a point in time, not as a duration: whole minutes since the Unix
        // epoch, here 31,746,240.
        Assert.Contains($"\"expiresIn\":{(new DateTime(2030, 5, 12) - DateTime.UnixEpoch).TotalMinutes},", LastSignIn(app));

        app.Restart();
        app.WaitForLobby();
        // After a restart the same expiry is counted in minutes from the start of year 1, the zero
        // of DateTime.Ticks, which gives 1,067,339,520. Both forms are checked, so a change to one
        // must leave the other alone.
        Assert.Contains($"\"expiresIn\":{new DateTime(2030, 5, 12).Ticks / TimeSpan.TicksPerMinute},", LastSignIn(app));

        app.Open(DialogName.SETTINGS);
        Assert.True(app.ShowsText("Signed in with Facebook:") && app.CanPress("SETTINGS/Rate"));
        app.Press("SETTINGS/LogOut");
        app.WaitFor("TITLE/Guest");
        Assert.False(FacebookHandler.Instance.GetIsLoggedIn() || AppRoot.Instance.IsInternetConnected());
    }

    [Theory]
    [InlineData("Agree", true)]
    [InlineData("Close", false)]
    public void InAConsentCountryMarketingLearnsTheAddressOnlyAfterAYes(string button, bool agrees)
    {
        using var app = new TestApp();
        app.ArrangePlayerBeforeTerms();
        app.Sandbox.Accounts.Region = Region.ConsentCountry;
        // Set as the player is created, so the address is already known to the server when consent
        // is asked for.
        app.Sandbox.Accounts.OnNewPlayer += player => player.Account.Email = "robin@example.com";
        app.Press("TITLE/Facebook");
        app.Press("SocialLoginSheet/Continue");
        app.Press("TOS_PP/Accept");

        app.Press($"GDPR_MARKETING_OPT_IN/{button}");
        app.WaitForLobby();

        // A refusal is stored as well: closing the panel leaves one answer of false, not an absent
        // one.
        Assert.Equal(agrees, Assert.Single(app.Sandbox.WithPlayer(app.PlayerId, UserDataFeature.ConsentsOf)).Answer);
        Assert.Equal(agrees, app.Reported().Exists(call => call.Contains("Attributes") && call.Contains("robin@example.com")));
        app.Restart();
        app.WaitForLobby();
        // The choice must hold after a restart, on which nothing is pressed and the question is
        // not answered again.
        Assert.Equal(agrees, AppRoot.Instance.isEmailSet());
    }

    [Fact]
    public void EachSignInAsksAnewWhetherTheAddressMayBeUsed()
    {
        using var app = new TestApp();
        app.Sandbox.Accounts.OnNewPlayer += player => player.Account.Email = "robin@example.com";
        app.EnterLobby();
        Assert.True(AppRoot.Instance.isEmailSet());

        // The first player's consent is not the next one's, who comes from a consent country on a device of their own and
        // was never asked.
        Preferences.Current.DeleteKey("CachedUserIdPROD");
        app.Device.Facts = app.Device.Facts with { UniqueId = "0123456789abcdef" };
        app.Sandbox.Accounts.Region = Region.ConsentCountry;
        app.Open(DialogName.SETTINGS);
        app.Press("SETTINGS/LogIn");
        app.SignInAsGuest();
        // Two ids prove that the second sign-in created a new player; otherwise the check below
        // would only look at the first one's consent again.
        Assert.Equal(2, app.Sandbox.Accounts.PlayerIds.Count);
        Assert.False(AppRoot.Instance.isEmailSet());

        // Outside the consent countries, a request for the address without consent asks nothing and lets the panel go.
        AppRoot.Instance.SetUserData(UserDataKeys.GDPR_EMAIL_CONSENT, "false", isPublic: false);
        app.Sandbox.Accounts.Region = Region.Open;
        app.Restart();
        app.SignInAsGuest();
        var loyalty = LobbyManager.Instance.rightBar.loyaltyController;
        // Puts the panel in the state of waiting for a dialog, which the request must end although
        // no dialog opens.
        loyalty.SetInDialog(true);
        EventDispatcher.TriggerEvent(new ShowEmailInput());
        app.Advance(1);
        Assert.False(loyalty.inDialog || app.Shows("GDPR_MARKETING_OPT_IN") || app.Shows("EMAIL_INPUT"));
    }

    [Theory]
    [InlineData(AppleCredentialState.Authorized, "stored-token")]
    [InlineData(AppleCredentialState.Revoked, "fresh-token")]
    public void StoredAppleCredentialsSignInAndAreForgottenAtLogOut(AppleCredentialState state, string token)
    {
        using var app = new TestApp(new() { Arrange = world => world.Services.Add<ISignInWithApple>(new Apple(state)) });
        app.ArrangePlayerBeforeTerms();
        app.WaitFor("TITLE/Guest");
        // Stored between two starts, so that the restart finds the credentials and signs in
        // without a press on the title.
        AppleSignInPreserver.Store(new AppleUser("apple-1", "ada@example.com", "Ada", "stored-token"));

        app.Restart();
        app.Press("TOS_PP/Accept");
        app.WaitForLobby();

        // With valid credentials the stored token is sent. With revoked ones a new login supplies
        // "fresh-token" but no name or address, so "Ada" and her e-mail must still come from the
        // store.
        Assert.Contains($$"""{"displayName":"Ada","email":"ada@example.com","idToken":"{{token}}",""", LastSignIn(app));
        app.Open(DialogName.SETTINGS);
        Assert.True(app.ShowsText("Signed in with Apple:"));
        app.Press("SETTINGS/LogOut");
        app.WaitFor("TITLE/Guest");
        // Log-out must leave nothing behind, so loading gives the same as an empty user.
        Assert.Equal(new AppleUser(), AppleSignInPreserver.Load());
    }

    [Fact]
    public void AnAppleLoginThatFailsBringsTheButtonsBackWithoutAWord()
    {
        using var app = new TestApp(new()
        {
            Arrange = world => world.Services.Add<ISignInWithApple>(new Apple(AppleCredentialState.Revoked, error: "canceled")),
        });
        app.WaitFor("TITLE/Guest");
        AppleSignInPreserver.Store(new AppleUser("apple-1", "ada@example.com", "Ada", "stored-token"));

        app.Restart();
        app.WaitFor("TITLE/Guest");
        app.Advance(1);

        Assert.False(app.Shows("ERROR_GENERIC") || app.Shows("TITLE/Apple"));
        // The failed login must stop on the device: no request to sign in reaches the server.
        Assert.Equal(0, app.Sandbox.Traffic.Count("/auth/v4"));
    }

    /// <summary>
    /// Gives the newest request only, so it has to be read before another sign-in takes place.
    /// </summary>
    private static string? LastSignIn(TestApp app) => app.Sandbox.Traffic.LastBody("/auth/v4");

    /// <summary>As at any login but the first, it gives neither name nor e-mail.</summary>
    private sealed class Apple(AppleCredentialState state, string? error = null) : ISignInWithApple
    {
        public void GetCredentialState(string userId, Action<AppleSignInResult> done) => done(new(state, new()));

        /// <summary>
        /// The state is Authorized even when an error is passed along, so the app has to heed the
        /// error and not the state alone.
        /// </summary>
        public void Login(Action<AppleSignInResult> done) =>
            done(new(AppleCredentialState.Authorized, new("apple-1", idToken: "fresh-token"), error));
    }
}

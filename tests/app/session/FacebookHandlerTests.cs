/*
 * Starts the app with a Facebook SDK that calls back but never changes its state, and checks that
 * a guest still gets in and that a log-out gives up. BrokenSdk is added while the world is
 * arranged. Its callbacks are posted to the world instead of being run inside the call.
 */
using Corvane.GridloVantry.Harness;
using Corvane.GridloVantry.Session.Social;

namespace Vantry.Tests.App.Session;

public sealed class FacebookHandlerTests
{
    [Fact]
    public void AnSdkThatFailsToStartStillLetsAGuestIn()
    {
        using var app = new TestApp(new() { Arrange = world => world.Services.Add<IFacebookSdk>(new BrokenSdk()) });
        app.ExpectError("Facebook failed to initialize.");

        app.EnterLobby();
    }

    [Fact]
    public void ALogOutThatNeverTakesEffectFailsInTheEnd()
    {
        var sdk = new BrokenSdk();
        using var app = new TestApp(new() { Arrange = world => world.Services.Add<IFacebookSdk>(sdk) });
        app.AllowError("Facebook failed to initialize.");
        app.WaitForText("© 2026");
        app.WaitFor("TITLE/Guest");
        // Set by hand, because this SDK cannot log in. LogOut leaves the token in place, so the
        // log-out has nothing to show for itself.
        sdk.CurrentAccessToken = new("token", "member", DateTime.UnixEpoch);
        bool? loggedOut = null;

        FacebookHandler.Instance.LogoutOfFacebook(() => loggedOut = true, () => loggedOut = false);
        // Null means that neither callback has run: after four seconds the handler is still
        // waiting.
        app.Advance(4);
        Assert.Null(loggedOut);

        app.WaitFor(() => loggedOut is false);
    }

    /// <summary>Answers, but never does what it is asked.</summary>
    private sealed class BrokenSdk : IFacebookSdk
    {
        public bool IsInitialized => false;

        public AccessToken? CurrentAccessToken { get; set; }

        public void Initialize(Action done) => World.Current.Post(done);

        public void ActivateApp() { }

        public void LogInWithReadPermissions(IReadOnlyList<string> permissions, Action<FacebookResult> done) => Query("", done);

        public void LogOut() { }

        public void Query(string query, Action<FacebookResult> done) => World.Current.Post(() => done(new() { Error = "No." }));
    }
}

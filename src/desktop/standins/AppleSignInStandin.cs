using Corvane.GridloVantry.Session.Social;

namespace Corvane.GridloVantry.Desktop.Standins;

/// <summary>Sign in with Apple as a device without it answers: it knows nobody, and every login fails.</summary>
public sealed class AppleSignInStandin : ISignInWithApple
{
    private static readonly AppleSignInResult Unavailable =
        new(AppleCredentialState.NotFound, new AppleUser(), "Sign in with Apple is not available on this device.");

    public void GetCredentialState(string userId, Action<AppleSignInResult> done) => Login(done);

    public void Login(Action<AppleSignInResult> done) => World.Current.Post(() => done(Unavailable));
}

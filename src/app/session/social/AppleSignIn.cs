namespace Corvane.GridloVantry.Session.Social;

/// <summary>Drives Sign in with Apple as far as the credentials, which it hands to the lobby.</summary>
/// <param name="onError">Called when the player is back where they started.</param>
public sealed class AppleSignIn(Action onError)
{
    private static ISignInWithApple Service => World.Current.Services.Get<ISignInWithApple>();

    /// <summary>Uses the stored credentials while Apple still honours them, and asks the player otherwise.</summary>
    public void Resume()
    {
        var stored = AppleSignInPreserver.Load();
        Service.GetCredentialState(stored.userId, result =>
        {
            if (result.credentialState == AppleCredentialState.Authorized)
                EventDispatcher.TriggerEvent(new AppleConnectAttemptEvent(result with { userInfo = stored }));
            else
                Login();
        });
    }

    public void Login() => Service.Login(result =>
    {
        if (!string.IsNullOrEmpty(result.error))
        {
            onError();
            return;
        }
        AppleSignInPreserver.Store(result.userInfo);
        var known = AppleSignInPreserver.Load();
        var user = result.userInfo with { displayName = known.displayName, email = known.email };
        EventDispatcher.TriggerEvent(new AppleConnectAttemptEvent(result with { userInfo = user }));
    });
}

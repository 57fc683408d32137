namespace Corvane.GridloVantry.Session.Social;

/// <summary>What the app needs of Sign in with Apple. Callbacks come on the main thread.</summary>
public interface ISignInWithApple
{
    void GetCredentialState(string userId, Action<AppleSignInResult> done);

    void Login(Action<AppleSignInResult> done);
}

public enum AppleCredentialState { Revoked, Authorized, NotFound }

/// <summary>An Apple identity. Its name and e-mail are given only at the first authorisation.</summary>
public sealed record AppleUser(string userId = "", string email = "", string displayName = "", string idToken = "")
{
    public override string ToString() => $"AppleUser {userId}";
}

/// <summary>The outcome of a credential check or a login.</summary>
public sealed record AppleSignInResult(AppleCredentialState credentialState, AppleUser userInfo, string? error = null);

namespace Corvane.GridloVantry.Session.Social;

/// <summary>Keeps the Sign in with Apple credentials, enciphered, from one run to the next.</summary>
public static class AppleSignInPreserver
{
    public const string USER_DISPLAY_NAME = "SIWA_NAME";
    public const string USER_EMAIL = "SIWA_EMAIL";
    public const string USER_ID = "SIWA_ID";
    public const string USER_ID_TOKEN = "SIWA_TOKEN";

    /// <summary>Whatever is missing or unreadable comes back empty.</summary>
    public static AppleUser Load() => new(
        SealedPreferences.GetDecryptedKey(USER_ID),
        SealedPreferences.GetDecryptedKey(USER_EMAIL),
        SealedPreferences.GetDecryptedKey(USER_DISPLAY_NAME),
        SealedPreferences.GetDecryptedKey(USER_ID_TOKEN));

    /// <summary>An empty value leaves the stored one alone.</summary>
    public static void Store(AppleUser user)
    {
        SealedPreferences.SetEncryptedKey(USER_DISPLAY_NAME, user.displayName);
        SealedPreferences.SetEncryptedKey(USER_EMAIL, user.email);
        SealedPreferences.SetEncryptedKey(USER_ID, user.userId);
        SealedPreferences.SetEncryptedKey(USER_ID_TOKEN, user.idToken);
    }

    public static void Forget()
    {
        foreach (var key in (string[])[USER_DISPLAY_NAME, USER_EMAIL, USER_ID, USER_ID_TOKEN])
            Preferences.Current.DeleteKey(key);
    }
}

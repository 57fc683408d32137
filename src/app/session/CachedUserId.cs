namespace Corvane.GridloVantry.Session;

/// <summary>The id of the last player on this device, by which a guest finds their account again.</summary>
public static class CachedUserId
{
    public static string Value
    {
        get => SealedPreferences.GetDecryptedKey(CACHED_USERID_ENCRYPT);
        set => SealedPreferences.SetEncryptedKey(CACHED_USERID_ENCRYPT, value);
    }

    private static string CACHED_USERID_ENCRYPT => KeyFor(TarrowManager.Instance.Config);

    /// <summary>Each server environment has a key of its own, so that their guests never mix.</summary>
    public static string KeyFor(Config config) => config.FacebookAppID switch
    {
        null or "" => "CachedUserIdPROD",
        var id when config.QAFacebookAppIDs.Contains(id) => "CachedUserIdQA",
        var id when id == config.DevFacebookAppID => "CachedUserIdDEV",
        _ => "CachedUserIdPROD",
    };
}

/*
 * Load asks for the whole store and Refill replaces the local dictionary with the answer, sets the
 * mute and announces the new data. The indexer and IsSoundOn read that dictionary without asking
 * the server, and Write changes it before sending.
 */
using System.Globalization;

namespace Corvane.GridloVantry.Session;

/// <summary>The player's key-value data: loaded whole from the server, and written here first and there after.</summary>
internal sealed class UserDataMirror(App app)
{
    public bool IsLoaded { get; private set; }

    /// <summary>
    /// Only a whole number equal to zero turns the sound off: "0" is off, while "1", a missing key
    /// or an unreadable text is on.
    /// </summary>
    public bool IsSoundOn => !int.TryParse(this[UserDataKeys.AUDIO], CultureInfo.InvariantCulture, out var level) || level != 0;

    private KeyValueStoreAPI Store => app.GameService.KeyValueStore;

    public string? this[string key] =>
        Store.UserDataDict.GetValueOrDefault(key) is { } value ? Convert.ToString(value, CultureInfo.InvariantCulture) : null;

    public void Load(Action? onSuccess, Action<string>? onFail)
    {
        // Compared with the current hash when the reply comes; a difference starts the load again
        // with the same two actions.
        var hash = app.AuthHash;
        Store.GetAllUserData(
            hash, (_, reply) => Answer(reply, "The server sent no user data."), (_, error) => Answer(null, error));

        void Answer(KeyValueStoreAPI.AllUserDataResponse? reply, string error)
        {
            // Someone has signed in meanwhile, and this may be the former player's data.
            if (hash != app.AuthHash)
            {
                Load(onSuccess, onFail);
            }
            else if (reply is null)
            {
                VantryAnalyticsManager.Instance.DispatchBackendAPIEvent("user_key_store", false, error);
                onFail?.Invoke(error);
            }
            else if (UserRecord.Taken(() => Refill(reply.Values ?? []), onFail))
            {
                onSuccess?.Invoke();
            }
        }
    }

    public void Write(string key, string? value, bool isPublic)
    {
        // An empty value is ignored, so Write cannot clear a key.
        if (string.IsNullOrEmpty(value))
            return;
        Store.UserDataDict[key] = value;
        Store.SetUserData(new() { Key = key, Value = value, Public = isPublic, Hash = app.AuthHash }, null, null);
    }

    private void Refill(List<KeyValueStoreAPI.KeyValue> entries)
    {
        VantryAnalyticsManager.Instance.DispatchBackendAPIEvent("user_key_store", true, "");
        Store.UserDataDict.Clear();
        foreach (var entry in entries)
        {
            if (entry?.Key is { } key)
                Store.UserDataDict[key] = entry.Value;
        }
        AudioManager.Instance.SetMute(!IsSoundOn);
        EventDispatcher.TriggerEvent(new ConfigLoadedEvent());
        // Set last, so an exception in the steps above leaves it as it was.
        IsLoaded = true;
    }
}

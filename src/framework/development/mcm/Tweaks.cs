/*
 * Answers each call with a constant or with the caller's own argument and holds no state, so calls
 * may come in any order and none affects a later one. Registering a trigger drops the action at
 * once, and Trigger and CallTweaksHandlers run nothing. The two nested attributes only mark
 * members; no method here looks for them.
 */
namespace Tarrow.Development.MCM;

/// <summary>The developer tweak store as shipped: it keeps nothing, and every question gets the caller's default.</summary>
public static class Tweaks
{
    /// <summary>
    /// The key is not looked at: Get("speed", 5) gives 5 even after Set("speed", 9).
    /// </summary>
    public static T Get<T>(string key, T defaultValue) => defaultValue;
    public static bool GetBool(string key, bool defaultValue) => defaultValue;
    public static int GetInt(string key, int defaultValue) => defaultValue;
    public static long GetLong(string key, long defaultValue) => defaultValue;
    public static float GetFloat(string key, float defaultValue) => defaultValue;

    /// <summary>
    /// Has no default to fall back on, so value is null on every call and the caller must test the
    /// result first.
    /// </summary>
    public static bool TryGetString(string key, out string? value)
    {
        value = null;
        return false;
    }

    public static bool HasTweak(string key) => false;
    public static int NumTweaks() => 0;
    public static void Set(string key, object? value) { }
    public static bool Remove(string key) => false;
    public static void Clear() { }
    public static void LoadTweaks(string path) { }
    public static void SaveTweaks(string path) { }

    public static void AddTweakDescription(string key, Type type, string description) { }
    public static void RemoveTweakDescription(string key) { }
    public static string GetTweaksDescriptionAsJson() => "{}";
    public static string GetTweaksDescriptionAsHtml() => "";

    public static void Trigger(string key, object? value) { }
    public static void CallTweaksHandlers(string key) { }
    public static void RegisterTweakTrigger(string key, Action<string> action) { }
    public static void UnregisterTweakTrigger(string key) { }

    /// <summary>Marks a member whose value follows a tweak.</summary>
    [AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
    public sealed class Bind : Attribute;

    /// <summary>Marks a method that a tweak's trigger calls.</summary>
    [AttributeUsage(AttributeTargets.Method)]
    public sealed class BindTrigger : Attribute;
}

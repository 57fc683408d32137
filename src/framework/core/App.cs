namespace Tarrow.Core;

/// <summary>A key that tells this installation from all others, and the badge on its launcher icon.</summary>
public static class App
{
    public const string TARROW_APP_KEY = "TarrowUniqueDeviceKey";

    public static bool HasUniqueAppKey() => Preferences.Current.HasKey(TARROW_APP_KEY);

    /// <summary>The stored key; the seed counts only when there is none yet.</summary>
    public static string GetUniqueAppKey<T>(T seed)
    {
        if (!HasUniqueAppKey())
            CreateUniqueAppKey(seed);
        return Preferences.Current.GetString(TARROW_APP_KEY);
    }

    /// <summary>Stores a new key in place of any earlier one.</summary>
    public static void CreateUniqueAppKey<T>(T seedValue) =>
        Preferences.Current.SetString(TARROW_APP_KEY, $"{Guid.NewGuid()}{seedValue}");

    public static void SetBadgeCount(int badgeCount) => AppInfo.GetCurrentActivity().SetBadgeCount(badgeCount);
}

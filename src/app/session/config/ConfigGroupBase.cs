using System.Globalization;

namespace Assets.Scripts.Config;

/// <summary>Reads one group's texts into typed fields. A key that fails leaves its field alone and the group invalid.</summary>
public abstract class ConfigGroupBase
{
    protected readonly Dictionary<string, string?> dict = [];
    private bool configIsValid = true;

    protected ConfigGroupBase(ConfigAPI.ConfigGroup? group)
    {
        if (group is null)
            throw new ArgumentException($"{GetType().Name}.ConfigGroupBase() configGroup passed in was null");

        foreach (var entry in group.Data ?? [])
        {
            if (entry?.Key is { } key)
                dict[key] = entry.Value;
        }
    }

    public static string GetOSPrefix() => AppInfo.IsAmazonPlatform ? "AZ_" : "GP_";

    public abstract ConfigGroupNames GetGroupName();

    /// <summary>Whether every key was read; if not, the player is told.</summary>
    public bool IsConfigValidated()
    {
        if (!configIsValid)
            GVConfig.InvalidConfig(GetGroupName());
        return configIsValid;
    }

    public string? GetValue(string key) => dict.TryGetValue(key, out var value)
        ? value
        : throw new KeyNotFoundException($"{GetType().Name}.GetValue() - key does not exist: [{key}]");

    protected bool AssignValueViaKey(string key, ref bool target) =>
        Assign(key, ref target, text => Present(text) is "1" or "true");

    // The server writes its numbers alike for every device, so both number parsers read them invariantly: read in the
    // device's culture, a delay of "1.5" seconds would be fifteen in German.
    protected bool AssignValueViaKey(string key, ref int target) =>
        Assign(key, ref target, text => Convert.ToInt32(text, CultureInfo.InvariantCulture));

    protected bool AssignValueViaKey(string key, ref double target) =>
        Assign(key, ref target, text => Convert.ToDouble(text, CultureInfo.InvariantCulture));

    protected bool AssignValueViaKey(string key, ref string target) => Assign(key, ref target, Present);

    protected bool AssignValueViaKey(string key, ref List<string> target) =>
        Assign(key, ref target, text =>
            [.. string.Concat(Present(text).Split('[', ']', '"', ' ')).ToLowerInvariant().Split(',')]);

    protected bool AssignValueViaKey(string key, ref DateTime target) =>
        Assign(key, ref target, text =>
            DateTime.TryParse(text, CultureInfo.GetCultureInfo("en-US"), out var date) ? date : default);

    private static string Present(string? text) => text ?? throw new FormatException("The key has no value.");

    private bool Assign<T>(string key, ref T target, Func<string?, T> convert)
    {
        try
        {
            target = convert(GetValue(key));
            return true;
        }
        catch (Exception exception) when (exception is KeyNotFoundException or FormatException or OverflowException)
        {
            return configIsValid = false;
        }
    }
}

namespace Corvane.Engine.WebViews;

/// <summary>What a frame tells the app by navigating to "vantry-view://path?key=value", and which frame it was.</summary>
public sealed record WebMessage(string Path, IReadOnlyDictionary<string, string> Args, string Origin, bool IsFromMainFrame)
{
    public const string Scheme = "vantry-view";

    /// <summary>Reads an address of the message scheme; any other gives null.</summary>
    public static WebMessage? Parse(string address, string origin, bool isFromMainFrame)
    {
        if (address.Split("://", 2) is not [Scheme, var rest])
            return null;

        var parts = rest.Split('?', 2);
        var args = new Dictionary<string, string>();
        foreach (var item in parts.ElementAtOrDefault(1)?.Split('&') ?? [])
        {
            if (item.Split('=', 2) is [var key, var value])
                args[Uri.UnescapeDataString(key)] = Uri.UnescapeDataString(value);
        }

        return new(parts[0].TrimEnd('/'), args, origin, isFromMainFrame);
    }
}

namespace Corvane.GridloVantry.Content;

/// <summary>The address and cache name of each package of one content version.</summary>
public sealed record PackageAddresses(string Server, string Version)
{
    public const string ANIMATIONS = "art/spine";
    public const string BANNER_BUNDLE = "art/machinebanners";
    public const string MACHINES = "art/machineicons/";
    public const string GLOW_BUNDLE = "art/glows";

    /// <summary>Amazon devices use the same packages.</summary>
    private const string Platform = "Android";

    public BundleReference Animations => Package(ANIMATIONS, "spines");

    public BundleReference Banners => Package(BANNER_BUNDLE, "machinebanners");

    public BundleReference Glows => Package(GLOW_BUNDLE, "glows");

    public BundleReference IconAtlases => Package(MACHINES + "allmachineinfo", "machineicons");

    public static PackageAddresses For(string version) => new(TarrowManager.Instance.Config.AssetBundlesServer, version);

    /// <summary>A game's title as the file name of its icon package.</summary>
    public static string FormatName(string title) => title.Replace(" ", "").Replace("'", "").Replace("-", "").ToLowerInvariant();

    public BundleReference Icons(string gameId, string formattedName) => Package(MACHINES + formattedName, gameId);

    public BundleReference Theme(string name) =>
        Package($"{DownloadAssetBundles.LOBBY_THEME}/{name.ToLowerInvariant()}", name.ToLowerInvariant());

    /// <summary>A package in an event's folder; null when the event names no folder.</summary>
    public BundleReference? Event(string? folderTemplate, string package)
    {
        var folder = folderTemplate?.Replace("{platform}", Platform).Replace("{version}", Version);
        return folder?.Split('/') is [.., var segment, _]
            ? new(folder + package, PackageHash.Of(segment + package + Version))
            : null;
    }

    private BundleReference Package(string path, string cacheName) =>
        new($"{Server}AssetBundles/{Version}/{Platform}/{path}", PackageHash.Of(cacheName + Version));
}

using Newtonsoft.Json;

namespace Tarrow.Core;

/// <summary>The settings of a build, read from "TarrowConfig.json": server addresses, service keys, store blocks.</summary>
public sealed record Config
{
    /// <summary>Also decides which server environment the stored guest account belongs to.</summary>
    public string? FacebookAppID { get; init; }

    // The values of FacebookAppID that mark a build for the QA or the DEV servers.
    public IReadOnlyList<string> QAFacebookAppIDs { get; init; } = [];
    public string DevFacebookAppID { get; init; } = "";

    // The game's own page on the social network, and the address of its community page there.
    public string GridloVantryPageId { get; init; } = "";
    public string WallUrl { get; init; } = "";

    /// <summary>The Amazon Appstore's web address, up to the path.</summary>
    public string AmazonAppstoreAddress { get; init; } = "https://appstore.example";

    // The marketing SDK's application id and its two client keys.
    public string LP_AppID { get; init; } = "";
    public string LP_Production_Key { get; init; } = "";
    public string LP_Development_Key { get; init; } = "";

    public bool IsProductionEnvironment { get; init; }

    /// <summary>A name for people to tell configurations apart by.</summary>
    public string? Configuration { get; init; }

    public PlatformConfig iOS { get; init; } = new();
    public PlatformConfig Android { get; init; } = new();
    public PlatformConfig Amazon { get; init; } = new();
    public PlatformConfig WebGL { get; init; } = new();
    public PlatformConfig WindowsStore { get; init; } = new();

    /// <summary>The base address of the REST API and of the push channel.</summary>
    public string GameHubServer { get; init; } = "";

    /// <summary>The base address of the avatars and of the connectivity probe. It ends with "/".</summary>
    public string MachineIconServer { get; init; } = "";

    /// <summary>The base address of the downloadable content packages.</summary>
    public string AssetBundlesServer { get; init; } = "";

    public string SocketIOPath { get; init; } = "/socket.io";

    /// <summary>The hosts, with their subdomains, whose pages may speak to the app from a game's web view.</summary>
    public IReadOnlyList<string> BridgeTrustedOrigins { get; init; } = [];

    /// <summary>The full name of the Android layer's class behind <see cref="WebKit.AndroidWebView"/>.</summary>
    public string AndroidWebViewClass { get; init; } = "";

    /// <summary>The key of stored values, 32 bytes in Base64. Without one, each installation makes its own.</summary>
    public string? EncryptionKey { get; init; }

    /// <summary>The like of <see cref="EncryptionKey"/> for the remote log spool.</summary>
    public string? RemoteLogEncryptionKey { get; init; }

    /// <summary>The block of the store that this device belongs to.</summary>
    [JsonIgnore]
    public PlatformConfig Platform => AppInfo.IsAmazonPlatform ? Amazon : Android;

    public static Config LoadBuiltIn() => Load(AssetFolder.PathOf("TarrowConfig.json"));

    /// <summary>Reads a configuration file. A key that names no setting is refused: it is most likely a misspelt one.</summary>
    /// <exception cref="FormatException">The file is not a configuration.</exception>
    public static Config Load(string path)
    {
        var strict = new JsonSerializerSettings
        {
            MissingMemberHandling = MissingMemberHandling.Error,
            NullValueHandling = NullValueHandling.Ignore,
        };

        try
        {
            return JsonConvert.DeserializeObject<Config>(File.ReadAllText(path), strict)
                ?? throw new JsonException("It is empty.");
        }
        catch (JsonException e)
        {
            throw new FormatException($"{path} is not a valid configuration. {e.Message}", e);
        }
    }

    // A record would print every member, the keys included.
    public override string ToString() => $"TarrowConfig ({Configuration})";
}

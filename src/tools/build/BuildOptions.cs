/*
 * Lays the command line over a table of defaults and derives from the result what the compiler and
 * the editor are given. The constructor refuses unknown options, options without a value and a
 * build number that is no integer. Target, config and version are checked only by Validate, which
 * must run before DefineSymbols and EditorArguments, since those take them as they stand.
 */
using System.Globalization;

namespace Tarrow.Build;

/// <summary>The build driver's options, and the define symbols and editor arguments that follow from them.</summary>
public sealed class BuildOptions
{
    /// <summary>
    /// Kept in lower case, like Configs, because Target and Config are lowered before they are
    /// looked up.
    /// </summary>
    private static readonly string[] Targets = ["ios", "android", "amazon", "webgl", "assetbundles"];
    private static readonly string[] Configs = ["debug", "qa", "qa2", "profile", "adhoc", "appstore"];

    /// <summary>
    /// On the left the option as this program reads it, on the right the name the editor gets; only
    /// those of the keychain password differ.
    /// </summary>
    private static readonly (string Option, string EditorArgument)[] PassedOn =
    [
        ("-branch", "-branch"), ("-revision", "-revision"),
        ("-keystore-password", "-keystore-password"), ("-keychain-password", "-keychainPassword"),
        ("-team-id", "-team-id"), ("-ipa-name", "-ipa-name"),
    ];

    /// <summary>
    /// The keys double as the list of accepted options, matched by exact case, so a new option
    /// needs an entry here. The passwords default to environment variables, which an argument
    /// overrides.
    /// </summary>
    private readonly Dictionary<string, string> values = new()
    {
        ["-target"] = "",
        ["-config"] = "appstore",
        ["-release-version"] = "",
        ["-buildno"] = "0",
        ["-branch"] = "",
        ["-revision"] = "",
        ["-zelto"] = Directory.Exists("/Applications/Zelto") ? "/Applications/Zelto" : @"c:\Program Files\Zelto",
        ["-team-id"] = "",
        ["-ipa-name"] = "",
        ["-versionServerHost"] = "",
        ["-versionServerProjectName"] = "",
        ["-keystore-password"] = Environment.GetEnvironmentVariable("KEYSTORE_PASSWORD") ?? "",
        ["-keychain-password"] = Environment.GetEnvironmentVariable("KEYCHAIN_PASSWORD") ?? "",
    };

    /// <summary>Reads the arguments in pairs; a repeated option keeps its last value.</summary>
    public BuildOptions(IEnumerable<string> args)
    {
        // A lone last option comes as an array of one and fails the two-element pattern below. The
        // word after an option is its value even if it starts with a dash.
        foreach (var pair in args.Chunk(2))
        {
            if (!values.ContainsKey(pair[0]))
                throw new ArgumentException($"Unrecognized argument '{pair[0]}'");
            values[pair[0]] = pair is [_, var value] ? value : throw new ArgumentException($"{pair[0]} needs a value.");
        }

        BuildNumber = int.Parse(values["-buildno"], CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Invariant, because a Turkish culture would lower "IOS" to a word with a dotless i, which
    /// Targets lacks.
    /// </summary>
    public string Target => values["-target"].ToLowerInvariant();

    public string Config => values["-config"].ToLowerInvariant();

    public string ReleaseVersion => values["-release-version"];

    public int BuildNumber { get; }

    public string Branch => values["-branch"];

    public string Revision => values["-revision"];

    public string EditorFolder => values["-zelto"];

    public string VersionServerHost => values["-versionServerHost"];

    public string VersionServerProjectName => values["-versionServerProjectName"];

    /// <summary>
    /// Tests the editor's names, not the options'. Another secret in PassedOn must be added here
    /// too, or the driver prints its value.
    /// </summary>
    public static bool IsPasswordArgument(string name) => name is "-keystore-password" or "-keychainPassword";

    public void Validate()
    {
        if (!Targets.Contains(Target))
            throw new ArgumentException($"Must specify a valid -target. Valid target: {string.Join(", ", Targets)}.");
        if (!Configs.Contains(Config))
            throw new ArgumentException($"Must specify a valid -config. Valid configs: {string.Join(", ", Configs)}.");
        if (ReleaseVersion.Length == 0)
            throw new ArgumentException("Please specify -release-version.");

        // "1.2.3-rc.1" is cut at the first dash to "1.2.3", so dots in the comment do not count;
        // "1.2" and "1.2.x" are refused.
        var numbers = ReleaseVersion.Split('-')[0].Split('.');
        if (numbers.Length != 3 || !numbers.All(number => int.TryParse(number, CultureInfo.InvariantCulture, out _)))
            throw new ArgumentException($"Invalid version: {ReleaseVersion}. Version should be in the format of x.y.z-comment");
    }

    public List<string> DefineSymbols()
    {
        List<string> symbols = [$"TARROW_BUILD_{Config.ToUpperInvariant()}"];
        // The release configs are tested first and so win over the target: webgl with appstore
        // gets TARROW_BUILD_APPSTORE and TARROW_RELEASE, without logging.
        if (Config is "adhoc" or "appstore")
            symbols.Add("TARROW_RELEASE");
        else if (Target == "webgl")
            symbols.AddRange("TARROW_LOGGING", "TARROW_DEVELOPMENT");
        else
            symbols.AddRange("ENABLE_MCM", "TARROW_LOGGING", "TARROW_DEVELOPMENT");

        return Target == "amazon" ? [.. symbols, "AMAZON_BUILD"] : symbols;
    }

    public List<string> EditorArguments(string projectRoot)
    {
        // "amazon" becomes "android" in both target arguments, while "assetbundles" becomes
        // "webgl" in -buildTarget only and stays as it is in -target.
        var target = Target == "amazon" ? "android" : Target;
        // Each value directly follows its name, which the driver's masking relies on. An empty
        // passed-on option is left out, name and all.
        return
        [
            "-projectPath", projectRoot,
            "-buildTarget", target == "assetbundles" ? "webgl" : target,
            "-quit", "-nographics", "-batchmode",
            "-executeMethod", "Tarrow.Build.BuildSystem.Build",
            "-target", target,
            "-release-version", ReleaseVersion,
            "-buildcode", BuildNumber.ToString(CultureInfo.InvariantCulture),
            "-config", Config,
            .. PassedOn.Where(row => values[row.Option].Length > 0)
                .SelectMany(row => new[] { row.EditorArgument, values[row.Option] }),
        ];
    }
}

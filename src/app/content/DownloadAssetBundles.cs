/*
 * Loads the lobby's content by one path: a routine works out an address for the current version,
 * Download waits for the package, and a setter of AssetBundleManager takes it. Init has to run
 * first, since the addresses are built from version. An answer without a package, as opposed to a
 * failed transfer, can start one round in which everything is discarded and fetched again; after
 * that it only brings up a notice. Icons take their own path through MachineIconDownloader. A
 * cache clear event discards everything and asks for the lobby to be reloaded.
 */
using Corvane.GridloVantry.Content.Icons;

namespace Corvane.GridloVantry.Content;

/// <summary>
/// Fetches the lobby's content packages and hands them to the <see cref="AssetBundleManager"/>. A package that cannot be
/// had is skipped: every routine here ends, and the lobby goes on without that content.
/// </summary>
public sealed class DownloadAssetBundles : Component
{
    public const string EVENT_LEADERBOARD = "leaderboardeventpage";
    public const string EVENT_LOBBY = "lobby";
    public const string LOBBY_THEME = "themes";
    public const string AB_CACHE_CLEAR_SAVED_INT = "AssetBundleCacheClearInt";

    private const string DownloadFailed =
        "An error occurred while downloading asset bundles. \n Please close the app and try again.\n";

    /// <summary>
    /// Never goes back to 0, so this component makes only one automatic round of fetching
    /// everything again.
    /// </summary>
    private int downloadRetries;
    /// <summary>
    /// Kept so that the second round can ask for the same theme; empty means no theme.
    /// </summary>
    private string cachedThemeName = "";

    public required IContentHost Host { get; init; }

    public string version { get; private set; } = "";

    /// <summary>The server empties every device's download cache by raising this number.</summary>
    public Func<int> ServerCacheClearInt { get; init; } = () => App.Instance.GVConfig?.cache?.AssetBundleCacheClearInt ?? 0;

    /// <summary>The games outside the player's lists, whose icons can wait until the lobby is up.</summary>
    public IconDownloadList nonGameListGames => Icons.nonGameListGames;

    /// <inheritdoc cref="MachineIconDownloader.CameBackEmpty"/>
    public bool LacksIcons => Icons.CameBackEmpty;

    private static AssetBundleManager Manager => AssetBundleManager.Instance;

    /// <summary>
    /// Made on first use, because Host is not yet set while the fields are initialised.
    /// </summary>
    private MachineIconDownloader Icons => field ??= new(Host);

    private PackageAddresses Addresses => PackageAddresses.For(version);

    public void Init(string assetBundleVersion) => version = assetBundleVersion;

    public IEnumerator GetAnimationAssets()
    {
        // Has to come before the first request, or packages from an outdated cache could still be
        // used. The other download routines do not check.
        VerifyCacheClear();
        yield return Download(Addresses.Animations, Manager.SetAnimations);
    }

    public IEnumerator GetMachineBanners() => Download(Addresses.Banners, Manager.SetBanners);

    public IEnumerator GetGlows() => Download(Addresses.Glows, Manager.SetGlows);

    public IEnumerator GetLobbyTheme(string? themeName)
    {
        cachedThemeName = themeName ?? "";
        if (cachedThemeName != "")
            yield return Download(Addresses.Theme(cachedThemeName), package => Manager.SetLobbyTheme(package, Host));
    }

    public IEnumerator GetLeaderboardEvent() =>
        Download(EventPackage(EVENT_LEADERBOARD), package => Manager.SetLeaderboardEvent(package, updateLBDialog: true));

    public IEnumerator GetEventLobby() => Download(EventPackage(EVENT_LOBBY), Manager.SetEventLobby);

    /// <summary>Follows a change of event or theme while the lobby is up, when starting over is not an option.</summary>
    public IEnumerator GetEventAssetBundle(string assetBundle, string? themeName)
    {
        cachedThemeName = themeName ?? "";
        var reference = cachedThemeName != "" ? Addresses.Theme(cachedThemeName) : EventPackage(assetBundle);
        // The lobby is in use here, so an answer without a package is dropped; a retry would
        // discard everything and load it again.
        yield return Download(reference, Apply, retryWhenEmpty: false);

        void Apply(ContentPackage package)
        {
            // A leaderboard package leaves the victory dialog as it is here, unlike in
            // GetLeaderboardEvent. A name that matches none of the three applies nothing.
            if (assetBundle == EVENT_LOBBY)
                Manager.SetEventLobby(package);
            else if (assetBundle == EVENT_LEADERBOARD)
                Manager.SetLeaderboardEvent(package, updateLBDialog: false);
            else if (assetBundle == LOBBY_THEME)
                Manager.SetLobbyTheme(package, Host);
        }
    }

    /// <summary>
    /// Starts reading the newest icon atlases that the manifest names while the player signs in, so that the load finds them
    /// ready. A package on its way is not asked for twice.
    /// </summary>
    public void ReadIconAtlasesAhead() => Icons.NewestAtlases?.Load().Forget();

    /// <inheritdoc cref="MachineIconDownloader.GetMachineIconsAsync"/>
    public IEnumerator GetMachineIconsAsync() => Icons.GetMachineIconsAsync();

    /// <inheritdoc cref="MachineIconDownloader.DownloadBundlesAsync"/>
    public void DownloadBundlesAsync(IconDownloadList games, bool lobbyLoaded) =>
        Icons.DownloadBundlesAsync(games, lobbyLoaded).Forget();

    public IEnumerator RetryDownloadAssetBundles(bool manualCacheClear)
    {
        if (manualCacheClear)
        {
            DiscardEverything();
            // The flags go down before the event is raised, so that a reload does not take the old
            // content for loaded.
            Host.assetBundlesLoaded = false;
            Manager.isEventLobbyLoaded = false;
            EventDispatcher.TriggerEvent(new ReloadLobbyAsNewUserEvent(autoLogin: true));
        }
        else if (downloadRetries == 0)
        {
            // Counted before the downloads start, because they can come back to this method. A
            // second empty answer then finds 1 and reaches the notice instead of starting another
            // round.
            downloadRetries = 1;
            DiscardEverything();
            yield return GetAllAssetBundles();
        }
        else
        {
            ErrorNotice.Show(DownloadFailed);
        }
    }

    protected override void Awake() => this.Listen<CacheClearAssetBundlesEvent>(OnCacheClear);

    private void OnCacheClear(CacheClearAssetBundlesEvent _) => StartRoutine(RetryDownloadAssetBundles(manualCacheClear: true));

    private IEnumerator GetAllAssetBundles()
    {
        yield return GetAnimationAssets();
        yield return GetLobbyTheme(cachedThemeName);
        yield return GetMachineBanners();
        yield return GetGlows();
        yield return GetLeaderboardEvent();
        yield return GetEventLobby();
        yield return GetMachineIconsAsync();
    }

    private IEnumerator Download(BundleReference? reference, Action<ContentPackage> apply, bool retryWhenEmpty = true)
    {
        if (reference?.Load() is not { } request)
            yield break;

        PackageResult? result = null;
        // The callback fills result before the routine goes on, which the lines below rely on.
        yield return request.Then(outcome => result = outcome);
        // A package is applied, a failed transfer is skipped, and an answer without a package
        // starts the retry if the caller allows it.
        if (result!.Package is { } package)
            apply(package);
        else if (!result.TransferFailed && retryWhenEmpty)
            yield return RetryDownloadAssetBundles(manualCacheClear: false);
    }

    private BundleReference? EventPackage(string name)
    {
        var reference = Addresses.Event(Host.GetEventLeaderboardGameList()?.Assets, name);
        if (name == EVENT_LEADERBOARD && reference is ({ } uri, var hash))
            Host.SetEventReference(uri, hash);
        return reference;
    }

    private void DiscardEverything()
    {
        PackageLoader.Current.UnloadAll();
        ClearAssetBundlesCache();
        Icons.Abandon();
        EventDispatcher.TriggerEvent(new MachineIconsDownloaded(false));
    }

    private void VerifyCacheClear()
    {
        // With 3 saved and 4 from the server, the cache is cleared and 4 is saved; the next check
        // compares 4 with 4 and does nothing.
        if (Preferences.Current.GetInt(AB_CACHE_CLEAR_SAVED_INT) < ServerCacheClearInt())
            ClearAssetBundlesCache();
    }

    private void ClearAssetBundlesCache()
    {
        // The number is saved only after a successful clear; a failed one leaves the old number
        // for the next check to compare.
        if (PackageLoader.Current.ClearCache())
            Preferences.Current.SetInt(AB_CACHE_CLEAR_SAVED_INT, ServerCacheClearInt());
    }
}

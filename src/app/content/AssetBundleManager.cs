/*
 * Keeps the art that the lobby has downloaded and answers lookups for it. DownloadAssetBundles
 * passes finished packages to the Set methods, which pick assets out by name or position and
 * replace the stored ones. Rigs fall back to RigData.Empty and sprites to null, so they can be
 * read before anything has arrived. Icon lookups need both a game's record in gameIconBundles and
 * the matching atlas. New event art is announced by EventLobbyAssetsLoadedEvent and
 * LeaderboardPageChanged.
 */
using Corvane.Engine.Audio;
using Corvane.GridloVantry.Content.Icons;

namespace Corvane.GridloVantry.Content;

/// <summary>Holds the lobby's downloaded content. A picture that has not arrived is null, and such a rig is empty.</summary>
public sealed class AssetBundleManager : SingletonComponent<AssetBundleManager>
{
    public const string TEST_ICON = "test";

    // The banner package is read by position, not by name.
    private const int EventBannerPosition = 5, BannerPosition = 11;

    /// <summary>
    /// SetEventLobby walks this table, so an AssetKey without a row here would be missing from what
    /// GetBundle returns.
    /// </summary>
    private static readonly Dictionary<AssetKey, string> eventLobbyList = new()
    {
        [AssetKey.EVENT_LOBBY_COLUMN] = "Column_SkeletonData",
        [AssetKey.EVENT_LOBBY_COLUMN2] = "Column2_SkeletonData",
        [AssetKey.EVENT_LOBBY_LEFT_BOOKEND] = "LeftBookend_SkeletonData",
        [AssetKey.EVENT_LOBBY_RIGHT_BOOKEND] = "RightBookend_SkeletonData",
        [AssetKey.EVENT_LOBBY_CHARACTER] = "Character_SkeletonData",
        [AssetKey.EVENT_LOBBY_TITLE] = "Title_Center_SkeletonData",
    };

    private ContentPackage? animations;
    private Atlas? tallAtlas, squareAtlas, limitedTimeAtlas;
    private Dictionary<AssetKey, RigData> eventLobby = [];
    private List<Sprite> tileSprites = [];
    /// <summary>
    /// Position of the next tile to hand out. A new event does not reset it, so it can lie beyond
    /// the new list.
    /// </summary>
    private int currentTile;

    public enum BundleType { eventLobby }

    public enum AssetKey
    {
        EVENT_LOBBY_LEFT_BOOKEND,
        EVENT_LOBBY_RIGHT_BOOKEND,
        EVENT_LOBBY_COLUMN,
        EVENT_LOBBY_CHARACTER,
        EVENT_LOBBY_COLUMN2,
        EVENT_LOBBY_TITLE,
    }

    public event Action<LeaderboardPage>? LeaderboardPageChanged;

    public Dictionary<string, MachineImageBundle> gameIconBundles { get; private set; } = [];

    public RigData bannerTemplate { get; private set; } = RigData.Empty;

    public RigData eventBannerTemplate { get; private set; } = RigData.Empty;

    /// <summary>
    /// Says that a glow package was applied, not that both rigs were in it.
    /// </summary>
    public bool glowsLoaded { get; private set; }

    public RigData eventGlows { get; private set; } = RigData.Empty;

    public RigData squareEventGlows { get; private set; } = RigData.Empty;

    /// <summary>
    /// Gates GetBundle: a manual cache clear sets it to false, which hides the rigs still held in
    /// eventLobby until SetEventLobby runs again.
    /// </summary>
    public bool isEventLobbyLoaded { get; set; }

    /// <summary>The event's header, for the standings bar beside a game.</summary>
    public Sprite? leftTitleSprite { get; private set; }

    public LeaderboardPage? leaderboardPage { get; private set; }

    public RigData sheenData { get; private set; } = RigData.Empty;

    public VictoryDialogArt? eventLeaderboardWinDialogTemplate { get; private set; }

    private static Sprite testButtonTall => Art.Get("content/test-button");

    private static Sprite testLogoTall => Art.Get("content/test-logo");

    public static string GameIdToFormattedName(string gameId) =>
        PackageAddresses.FormatName(Lobby.LobbyManager.Instance.LookupGameTitle(gameId));

    /// <summary>A rig of the animation package, such as a game button's "Neon".</summary>
    public RigData Animation(string name) => animations?.Find<RigData>(name) ?? RigData.Empty;

    public IReadOnlyDictionary<AssetKey, RigData>? GetBundle(BundleType bundleType) =>
        bundleType == BundleType.eventLobby && isEventLobbyLoaded ? eventLobby : null;

    /// <summary>
    /// No test image is passed for square art, so the name "test" is looked up there like any
    /// other.
    /// </summary>
    public Sprite? LookupMachineSquareIcon(string? gameId) => Lookup(gameId, game => game.squareIcon, squareAtlas);

    public Sprite? LookupMachineSquareName(string? gameId) => Lookup(gameId, game => game.squareLogo, squareAtlas);

    public Sprite? LookupMachineTallIcon(string? gameId) => Lookup(gameId, game => game.tallIcon, tallAtlas, testButtonTall);

    public Sprite? LookupMachineTallName(string? gameId) => Lookup(gameId, game => game.tallLogo, tallAtlas, testLogoTall);

    public Sprite? LookupMachineLtIcon(string? gameId) =>
        Lookup(gameId, game => game.limitedIcon, limitedTimeAtlas, testButtonTall);

    public Sprite? LookupMachineLtName(string? gameId) =>
        Lookup(gameId, game => game.limitedLogo, limitedTimeAtlas, testLogoTall);

    /// <summary>The event's tile backgrounds in turn, starting over after the last.</summary>
    public Sprite? GetNextEventTile()
    {
        if (tileSprites.Count == 0)
            return null;
        // With three tiles the index runs 0, 1, 2 and then 3, which starts over at 0. This also
        // catches an index left over from an event with more tiles.
        if (currentTile >= tileSprites.Count)
            currentTile = 0;
        return tileSprites[currentTile++];
    }

    public void SetAnimations(ContentPackage bundle) => animations = bundle;

    /// <summary>New atlases make the icon records of the old ones useless, so those are dropped.</summary>
    public void SetIconAtlases(ContentPackage bundle)
    {
        limitedTimeAtlas = bundle.Find<Atlas>("LimitedTime");
        squareAtlas = bundle.Find<Atlas>("Square");
        tallAtlas = bundle.Find<Atlas>("Tall");
        gameIconBundles = [];
    }

    public void SetBanners(ContentPackage bannersBundle)
    {
        // An asset at position 11 proves that the list reaches position 5, so the second access
        // needs no range check. Both templates change together or, if either asset is not a rig,
        // not at all.
        if (bannersBundle.Assets.ElementAtOrDefault(BannerPosition) is RigData banner
            && bannersBundle.Assets[EventBannerPosition] is RigData eventBanner)
            (bannerTemplate, eventBannerTemplate) = (banner, eventBanner);
    }

    public void SetGlows(ContentPackage bundle)
    {
        eventGlows = RigOf(bundle, "EventGlow_SkeletonData");
        squareEventGlows = RigOf(bundle, "EventGlow_Square_SkeletonData");
        glowsLoaded = true;
    }

    public void SetEventLobby(ContentPackage bundle)
    {
        eventLobby = eventLobbyList.ToDictionary(row => row.Key, row => RigOf(bundle, row.Value));
        leftTitleSprite = bundle.Find<Sprite>("EventHeader") ?? leftTitleSprite;
        isEventLobbyLoaded = true;
        // Raised last, so that listeners find the new rigs and the flag in place.
        EventDispatcher.TriggerEvent(new EventLobbyAssetsLoadedEvent());
    }

    public void SetLeaderboardEvent(ContentPackage bundle, bool updateLBDialog)
    {
        sheenData = RigOf(bundle, "GameTileSheen_SkeletonData");
        tileSprites = [];
        // The count supplies the next number, so the list must start empty. The search ends at the
        // first gap: GameTile1, GameTile2 and GameTile4 give two tiles.
        while (bundle.Find<Sprite>($"GameTile{tileSprites.Count + 1}") is { } tile)
            tileSprites.Add(tile);

        if (updateLBDialog)
            DressVictoryDialog(bundle);
        // The page before goes in because it decides which decorations may appear. The property is
        // set ahead of the event, so handlers that read it see the new page.
        leaderboardPage = new LeaderboardPage(bundle, leaderboardPage);
        LeaderboardPageChanged?.Invoke(leaderboardPage);
    }

    /// <summary>Dresses the victory dialog for an earlier event. Without its package, the dialog stays as it is.</summary>
    public IEnumerator SetLeaderboardVictoryDialog(BundleReference obj)
    {
        if (string.IsNullOrEmpty(obj.uri))
            yield break;

        yield return obj.Load().Then(result =>
        {
            if (result.Package is { } package)
                DressVictoryDialog(package);
        });
    }

    public void SetLobbyTheme(ContentPackage bundle, IContentHost lobby)
    {
        var hasLights = LobbyTheme.Announce(bundle).Exists(key => key.Contains("lights", StringComparison.OrdinalIgnoreCase));
        lobby.SetHolidayLights(hasLights);

        // The lights of the theme before would go on blinking out of step.
        StopAllRoutines();
        // Comes after the stop, which would end this routine as well.
        if (hasLights)
            StartRoutine(lobby.PlayHolidayLights());

        if (bundle.Find<AudioClip>("theme_audio") is { } music)
            AudioManager.Instance.ReplaceAudioTrack(music, "MUSIC_LOBBY", lobby.GetThemeVolume());
    }

    private static RigData RigOf(ContentPackage bundle, string name) => bundle.Find<RigData>(name) ?? RigData.Empty;

    private void DressVictoryDialog(ContentPackage bundle) =>
        eventLeaderboardWinDialogTemplate = new VictoryDialogArt(bundle, eventLeaderboardWinDialogTemplate);

    /// <summary>
    /// Resolves an icon in two steps: the game's record gives an asset name, and the sprite found
    /// under it in the game's own package gives the name to look up in the shared atlas. The
    /// picture returned is the atlas's, so the result is null if either the package or the atlas
    /// lacks it.
    /// </summary>
    private Sprite? Lookup(string? gameId, Func<MachineImageBundle, string?> nameOf, Atlas? atlas, Sprite? testImage = null)
    {
        if (gameId is null || !gameIconBundles.TryGetValue(gameId, out var game) || nameOf(game) is not { } name)
            return null;
        // Tested before the package is searched, so a test image needs neither package nor atlas.
        // Case does not matter.
        if (testImage is not null && name.Equals(TEST_ICON, StringComparison.OrdinalIgnoreCase))
            return testImage;

        return game.bundle?.Find<Sprite>(name) is { } own ? atlas?.Find(own.Name) : null;
    }
}

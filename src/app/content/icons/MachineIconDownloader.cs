using static Corvane.GridloVantry.Content.Icons.MachineIconAPI;

namespace Corvane.GridloVantry.Content.Icons;

/// <summary>Fetches the icon atlases, and then the games' own icon packages a batch at a time.</summary>
internal sealed class MachineIconDownloader(IContentHost host)
{
    private const int BatchSize = 10;

    private static readonly TimeSpan requestTimeout = TimeSpan.FromSeconds(12);
    private static readonly TimeSpan requestTimeoutAmazon = TimeSpan.FromSeconds(60);

    private readonly IconDownloadList gameListGames = [];

    /// <summary>Counts the times that all content was discarded, so that a pass can tell that it is out of date.</summary>
    private int generation;

    public IconDownloadList nonGameListGames { get; } = [];

    /// <summary>The last attempt got no manifest or no atlases, without which no game has a button.</summary>
    public bool CameBackEmpty { get; private set; }

    private static AssetBundleManager Manager => AssetBundleManager.Instance;

    /// <summary>
    /// Ends once the pass over the player's games has started. <see cref="MachineIconsDownloaded"/> follows even when there is
    /// no manifest or no atlas, because the lobby waits for it.
    /// </summary>
    public IEnumerator GetMachineIconsAsync()
    {
        while (!host.machineJSONLoaded)
            yield return Wait.Seconds(0.5);

        var blocks = host.serverImageJson.IconVersionDetails.OfType<VersionDetails>().ToList();
        ContentPackage? atlases = null;
        if (blocks is [.., var newest])
            yield return PackageAddresses.For(newest.Version).IconAtlases.Load().Then(result => atlases = result.Package);

        CameBackEmpty = atlases is null;
        if (atlases is null)
        {
            EventDispatcher.TriggerEvent(new MachineIconsDownloaded(true));
            yield break;
        }

        // A pass still under way fills a table that is about to be replaced, and would end before this one.
        Abandon();
        Manager.SetIconAtlases(atlases);
        SeparateGamelists(blocks);
        DownloadBundlesAsync(gameListGames, lobbyLoaded: false).Forget();
    }

    /// <summary>The icon atlases that <see cref="GetMachineIconsAsync"/> would fetch now; null without a manifest block.</summary>
    public BundleReference? NewestAtlases =>
        host.serverImageJson.IconVersionDetails.OfType<VersionDetails>().LastOrDefault() is { } newest
            ? PackageAddresses.For(newest.Version).IconAtlases
            : null;

    /// <summary>One pass over a list of games, which ends with <see cref="MachineIconsDownloaded"/>.</summary>
    public async Task DownloadBundlesAsync(IconDownloadList list, bool lobbyLoaded)
    {
        var (startedIn, totalBundles, current) = (generation, list.Count, 0);
        foreach (var (number, batch) in list.Values.Chunk(BatchSize).Index().ToList())
        {
            current = number * BatchSize;
            await RequestIconsAsync(batch, ProcessGameBundle);
            if (generation != startedIn)
                return;
        }

        EventDispatcher.TriggerEvent(new MachineIconsDownloaded(true));

        void ProcessGameBundle(MachineGameDetails gameDetails, ContentPackage? gameBundle)
        {
            if (generation != startedIn)
                return;

            Manager.gameIconBundles.TryAdd(gameDetails.Id, new MachineImageBundle(gameBundle, gameDetails.icons));
            if (!lobbyLoaded)
                host.SetStatusText($"Assets Downloaded: {++current}/{totalBundles}");
        }
    }

    /// <summary>Silences the passes under way, whose end would otherwise pass for the end of the next one.</summary>
    public void Abandon() => generation++;

    private static async Task RequestIconsAsync(
        IEnumerable<(string Version, MachineGameDetails Game)> batch, Action<MachineGameDetails, ContentPackage?> onFinished)
    {
        var timeout = AppInfo.IsAmazonPlatform ? requestTimeoutAmazon : requestTimeout;
        using var timers = new CancellationTokenSource();
        await Task.WhenAll(batch
            .Where(entry => !Manager.gameIconBundles.ContainsKey(entry.Game.Id))
            .DistinctBy(entry => PackageAddresses.FormatName(entry.Game.GameName))
            .Select(entry => AsyncUtilities
                .TaskWithTimeoutAndFallback(GetBundleRequestAsync(entry.Game, entry.Version), timers.Token, timeout, null)
                .Then(package => onFinished(entry.Game, package)))
            .ToList());
        timers.Cancel();
    }

    private static async Task<ContentPackage?> GetBundleRequestAsync(MachineGameDetails game, string version) =>
        (await PackageAddresses.For(version).Icons(game.Id, PackageAddresses.FormatName(game.GameName)).Load()).Package;

    private void SeparateGamelists(List<VersionDetails> blocks)
    {
        foreach (var block in blocks)
        {
            foreach (var game in block.Game.OfType<MachineGameDetails>())
                (host.HasGame(game.Id) ? gameListGames : nonGameListGames).TryAdd(game.Id, (block.Version, game));
        }
    }
}

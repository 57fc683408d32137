/*
 * Runs a DownloadAssetBundles against a sandbox server inside a TestWorld and serves as its
 * IContentHost, so what the downloader asks or tells its host is answered from settable properties
 * or noted in Statuses and Heard. The constructor starts the server once, and Open then builds the
 * node tree, the dialog table, the downloader and its listeners. Restart repeats Open but keeps
 * the server, so traffic counts run on across it. A derived test sets its inputs and faults,
 * drives a routine through Run, and then compares the lists, the cached files and the transfers.
 */
using Corvane.Engine.Net;
using Corvane.Engine.Packages;
using Corvane.GridloVantry;
using Corvane.GridloVantry.Content;
using Corvane.GridloVantry.Content.Icons;
using Corvane.GridloVantry.Dialogs;
using Corvane.GridloVantry.Harness;
using Corvane.Sandbox;
using Tarrow.Core;
using Tarrow.Events;
using Tarrow.GameHub;
using static Tarrow.GameHub.GameService;

namespace Vantry.Tests.App.Content;

/// <summary>The downloader against the sandbox's content server, with the test playing the lobby.</summary>
public abstract class ContentBench : IContentHost, IDisposable
{
    protected const string Packages = "/AssetBundles/1/Android/";

    protected readonly TestWorld t;

    protected ContentBench(string? manufacturer = null)
    {
        t = new(manufacturer is null ? null : new() { Manufacturer = manufacturer });
        Server = t.StartSandbox();
        Open();
    }

    public bool machineJSONLoaded { get; set; }

    public MachineIconAPI.MachineIconJsonResponse serverImageJson { get; set; } = new();

    public bool assetBundlesLoaded { get; set; } = true;

    protected static AssetBundleManager Manager => AssetBundleManager.Instance;

    protected SandboxServer Server { get; }

    protected DownloadAssetBundles Downloader { get; private set; } = null!;

    protected int ServerCacheClearInt { get; set; }

    protected string? EventFolder { get; set; }

    protected Func<string, bool> IsListed { get; set; } = _ => true;

    protected List<string> Statuses { get; } = [];

    /// <summary>What the lobby was told, in order.</summary>
    protected List<string> Heard { get; } = [];

    /// <summary>
    /// The second argument is a search pattern, so this lists the files directly inside the data
    /// folder's "packages" subfolder. Without such a folder the result is empty, not an exception.
    /// </summary>
    protected string[] CachedFiles =>
        [.. Directory.GetDirectories(t.DataFolder, "packages").SelectMany(Directory.GetFiles)];

    public bool HasGame(string gameId) => IsListed(gameId);

    public void SetStatusText(string text) => Statuses.Add(text);

    /// <summary>
    /// Only a null EventFolder means there is no list; an empty string still yields a list with
    /// empty Assets.
    /// </summary>
    public EventGameListAPI.EventGamesLists? GetEventLeaderboardGameList() =>
        EventFolder is null ? null : new() { Assets = EventFolder };

    public void SetEventReference(string uri, PackageHash hash) => Heard.Add($"reference {uri} {hash}");

    public void SetHolidayLights(bool enabled) => Heard.Add($"lights {enabled}");

    public IEnumerator PlayHolidayLights()
    {
        Heard.Add("lights play");
        yield break;
    }

    public int GetThemeVolume()
    {
        Heard.Add("volume");
        return 12;
    }

    public void Dispose() => t.Dispose();

    /// <summary>
    /// Returns when the routine itself is done. Work that the routine set going may still be
    /// running, so icon tests go on to wait for Heard.
    /// </summary>
    protected void Run(IEnumerator routine)
    {
        var running = Downloader.StartRoutine(routine);
        t.WaitFor(() => running.IsDone);
    }

    protected T Fetch<T>(string path) => WireJson.Read<T>(t.Await(GetText(Server.Address + path)))!;

    protected void ReceiveManifest() =>
        (serverImageJson, machineJSONLoaded) = (Fetch<MachineIconAPI.MachineIconJsonResponse>("/getIconData"), true);

    protected int Transfers(string package) => Server.Traffic.Count(Packages + package);

    /// <summary>
    /// Heard and Statuses are not cleared here; entries from before the restart stay in them.
    /// </summary>
    protected void Restart()
    {
        t.Restart();
        Open();
    }

    private static async Task<string> GetText(string address) => (await WebRequest.Get(address)).Text;

    private void Open()
    {
        var address = Server.Address + "/";
        new Node("Tarrow").Add<TarrowManager>()
            .Initialize(Config.LoadBuiltIn() with { AssetBundlesServer = address, MachineIconServer = address });
        var layer = new Node("Dialogs").Stretch();
        DialogTable.Install(layer, [.. Enum.GetValues<DialogPlacementLayer>().Select(each => new LayerListEditor(each, layer))]);

        // The lambda reads the bench's property at call time, so a test can change the counter
        // after the downloader is built.
        Downloader = new Node("Content")
            .Add(new DownloadAssetBundles { Host = this, ServerCacheClearInt = () => ServerCacheClearInt });
        // This version becomes the path segment after /AssetBundles/, so it has to agree with the
        // 1 in Packages or Transfers would count nothing.
        Downloader.Init("1");
        Downloader.Listen<MachineIconsDownloaded>(e => Heard.Add($"icons {e.machineIconsDownloaded}"));
        Downloader.Listen<ReloadLobbyAsNewUserEvent>(e => Heard.Add($"reload {e.autoLogin}"));
        Downloader.Listen<ThemeImageDownloadedEvent>(e => Heard.Add(e.themeImageKey));
    }
}

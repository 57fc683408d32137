/*
 * Checks how DownloadAssetBundles moves packages between server, disk cache and memory, and how it
 * recovers from transfers that fail or arrive unreadable. A test places a fault on a server path,
 * runs a download routine and then reads the manager, the cache folder, the transfer counts and
 * what the host heard. Faults are laid before the routine that should meet them, and a repeated
 * run shows whether the failure left anything behind.
 */
using Corvane.Engine.Packages;
using Corvane.GridloVantry;
using Corvane.GridloVantry.Content;
using Corvane.GridloVantry.Harness;
using Tarrow.Events;

namespace Vantry.Tests.App.Content;

public class DownloadAssetBundlesTests : ContentBench
{
    private const string Glows = "art/glows";

    [Fact]
    public void APackageIsTransferredOnceForAVersionUnlessItsCachedCopyIsDamaged()
    {
        // The second request starts while the first may still be on its way. Both have to be
        // served by one transfer, which the count of 1 further down confirms.
        var first = Downloader.StartRoutine(Downloader.GetGlows());
        Run(Downloader.GetGlows());
        t.WaitFor(() => first.IsDone);
        var loaded = Manager.eventGlows;
        Run(Downloader.GetGlows());
        Assert.Same(loaded, Manager.eventGlows);

        // A restart gives a new downloader but keeps the disk cache, so the package loads again
        // while the count stays at 1.
        Restart();
        Run(Downloader.GetGlows());
        Assert.True(Manager.glowsLoaded);
        Assert.Equal(1, Transfers(Glows));

        // Assert.Single also returns the file, so this both proves that one file is cached and
        // damages it. The next load has to notice the damage and fetch again, which makes the
        // count 2.
        File.WriteAllText(Assert.Single(CachedFiles), "rot");
        Restart();
        Run(Downloader.GetGlows());
        Assert.True(Manager.glowsLoaded);
        Assert.Equal(2, Transfers(Glows));

        // Another version means another path, so the copy already held for version 1 does not
        // serve.
        Downloader.Init("2");
        Run(Downloader.GetGlows());
        Assert.Equal(1, Server.Traffic.Count("/AssetBundles/2/Android/art/glows"));
    }

    /// <summary>
    /// A failed transfer leaves no loaded package, no cached file and no event, so the retry at the
    /// end starts from nothing. That retry succeeds without the fault being lifted, because the
    /// fault was used up by the first request.
    /// </summary>
    [Theory]
    [InlineData("missing")]
    [InlineData("cut off")]
    [InlineData("oversized")]
    [InlineData("never answered")]
    public void AFailedTransferIsSkippedInSilenceAndCanBeTriedAgain(string fault)
    {
        _ = fault switch
        {
            "missing" => Server.Faults.Fail(Packages + Glows, 404),
            "cut off" => Server.Faults.Drop(Packages + Glows),
            "oversized" => Server.Faults.Answer(Packages + Glows, new string(' ', PackageLoader.SizeLimit + 1)),
            _ => Server.Faults.Hold(Packages + Glows),
        };

        var download = Downloader.StartRoutine(Downloader.GetGlows());
        // The held request is not released, so the routine ends only when the downloader gives up
        // on it; the long limit leaves room for that.
        t.WaitFor(() => download.IsDone, seconds: 100);

        Assert.False(Manager.glowsLoaded);
        Assert.Empty(CachedFiles);
        Assert.Empty(Heard);
        Run(Downloader.GetGlows());
        Assert.True(Manager.glowsLoaded);
    }

    [Fact]
    public void ATransferThatFailsAfterEverythingWasLetGoLeavesTheNewCopyLoaded()
    {
        Server.Faults.Hold(Packages + Glows);
        var stale = Downloader.StartRoutine(Downloader.GetGlows());
        // Everything is let go while the first request is still held, so the next run needs a
        // transfer of its own. When the held one finally fails, it must not take the newer copy
        // with it, hence the same object at the end.
        PackageLoader.Current.UnloadAll();
        Run(Downloader.GetGlows());
        var loaded = Manager.eventGlows;
        t.WaitFor(() => stale.IsDone, seconds: 100);

        Run(Downloader.GetGlows());
        Assert.Same(loaded, Manager.eventGlows);
    }

    /// <summary>
    /// One garbled package makes the downloader start over: the theme fetched beforehand is
    /// transferred a second time and the icon pass runs to its event. The garbling hits one
    /// request, so the second attempt succeeds and no dialog opens.
    /// </summary>
    [Fact]
    public void AnUnreadablePackageStartsEverythingOverOnceAndThenTellsThePlayer()
    {
        ReceiveManifest();
        IsListed = id => id == "game-101";
        Run(Downloader.GetLobbyTheme("Winter"));
        Server.Faults.Garble(Packages + Glows);

        Run(Downloader.GetGlows());
        t.WaitFor(() => Heard.Contains("icons True"));
        Assert.True(Manager.glowsLoaded);
        Assert.Equal(2, Transfers("themes/winter"));
        Assert.NotNull(Manager.LookupMachineTallIcon("game-101"));
        Assert.Equal(0, PopupManager.Instance.GetActiveDialogCount());

        Downloader.Init("2");
        // The wildcard gives every version 2 package an empty body, so starting over cannot help
        // and the player gets the message. The file count shows that no unreadable body was
        // cached.
        Server.Faults.Answer("/AssetBundles/2/*", "");
        var cached = CachedFiles.Length;
        Run(Downloader.GetGlows());
        t.WaitForText("An error occurred while downloading asset bundles");
        Assert.Equal(cached, CachedFiles.Length);
    }

    [Fact]
    public void TheServerEmptiesTheCacheByRaisingItsCounter()
    {
        // Counters 0, 0, 1, 1 give 1, 1, 2, 2 transfers: an unchanged counter leaves the cache
        // alone, and the step to 1 empties it once. The value is kept in the preferences, which is
        // how the fourth run knows that 1 has been dealt with.
        int[] transfers = [.. new[] { 0, 0, 1, 1 }.Select(counter =>
        {
            Restart();
            ServerCacheClearInt = counter;
            Run(Downloader.GetAnimationAssets());
            return Transfers("art/spine");
        })];

        Assert.Equal([1, 1, 2, 2], transfers);
        Assert.Equal(1, Preferences.Current.GetInt("AssetBundleCacheClearInt"));
    }

    [Fact]
    public void ClearingByHandDropsEverythingAndReloadsTheLobby()
    {
        Run(Downloader.GetGlows());
        Manager.isEventLobbyLoaded = true;

        EventDispatcher.TriggerEvent(new CacheClearAssetBundlesEvent(CacheClearAssetBundlesEvent.MANUAL));

        // The order counts: the icons are declared not ready before the lobby is told to reload.
        Assert.Equal(["icons False", "reload True"], Heard);
        Assert.False(assetBundlesLoaded || Manager.isEventLobbyLoaded);
        Assert.Empty(CachedFiles);
        Run(Downloader.GetGlows());
        Assert.Equal(2, Transfers(Glows));
    }

    [Fact]
    public void AnEventsPageIsRememberedEvenWhenItCannotBeHad()
    {
        // With no list, an empty folder or one without a slash, the routine must end without
        // setting a reference.
        foreach (var folder in new[] { null, "", "no-slash" })
        {
            EventFolder = folder;
            Run(Downloader.GetLeaderboardEvent());
        }

        Assert.Empty(Heard);

        EventFolder = Server.Address + "/ev/{platform}/{version}/halloween/";
        Downloader.Init("12");
        Run(Downloader.GetLeaderboardEvent());
        Run(Downloader.GetEventLobby());

        var page = $"{Server.Address}/ev/Android/12/halloween/leaderboardeventpage";
        // The placeholders become Android and 12. The hash is taken over the last folder name, the
        // page name and the version joined together, "halloween" + "leaderboardeventpage" + "12".
        // The reference is set although the event lobby bundle could not be loaded.
        Assert.Equal([$"reference {page} {PackageHash.Of("halloweenleaderboardeventpage12")}"], Heard);
        Assert.Null(Manager.GetBundle(AssetBundleManager.BundleType.eventLobby));
    }

    [Fact]
    public void AChangeOfThemeIsAppliedButNeverStartsTheDownloadOver()
    {
        // An unreadable theme must not cause the clear and reload that an unreadable glows package
        // does, so nothing at all is heard.
        Server.Faults.Garble(Packages + "themes/winter");
        Run(Downloader.GetEventAssetBundle("themes", "Winter"));
        Assert.Empty(Heard);

        Run(Downloader.GetEventAssetBundle("themes", "Winter"));
        // Only the last four entries are compared: the final image key, then the lights being
        // enabled and played, then the volume being asked for.
        Assert.Equal(["holidayLights4", "lights True", "lights play", "volume"], Heard[^4..]);
    }
}

/*
 * Covers the pass that loads machine icons: it waits for the manifest, reads the shared atlas,
 * fetches one package per game in batches, and ends with an event that Heard records as "icons
 * True". GetMachineIconsAsync can finish before its batches do, so tests wait for that entry and
 * not just for the routine. Statuses shows the progress of the player's own games. The timing
 * tests hold one package and move the clock to either side of the moment when the pass gives up on
 * it.
 */
using Corvane.GridloVantry;
using Corvane.Sandbox.Catalogue;
using Tarrow.Events;

namespace Vantry.Tests.App.Content;

public class MachineIconTests : ContentBench
{
    private const string Icons = "art/machineicons/";

    [Fact]
    public void ThePlayersGamesComeFirstWithProgressAndTheRestLaterWithout()
    {
        var (last, listed) = (GameCatalogue.Games[^1].Id, GameCatalogue.Games.Count - 1);
        IsListed = id => id != last;
        // The routine starts before the manifest is there, so it has to wait and pick the manifest
        // up once ReceiveManifest sets the flag.
        Downloader.StartRoutine(Downloader.GetMachineIconsAsync());
        t.Advance(1);
        ReceiveManifest();
        t.WaitFor(() => Heard.Count == 1);

        Assert.Equal(Enumerable.Range(1, listed).Select(done => $"Assets Downloaded: {done}/{listed}"), Statuses);
        Assert.Null(Manager.LookupMachineSquareIcon(last));

        // The unlisted game is fetched by a separate call that ends with its own event but adds no
        // status lines.
        Downloader.DownloadBundlesAsync(Downloader.nonGameListGames, lobbyLoaded: true);
        t.WaitFor(() => Heard.Count == 2);
        Assert.Equal(listed, Statuses.Count);
        // Six lookups are compared for each game. The last expected picture repeats tall-logo,
        // because the Lt name lookup yields the same sprite name as the tall one.
        Assert.All(GameCatalogue.Games, game => Assert.Equal(
            "square square-logo tall tall-logo limited tall-logo".Split(' ').Select(picture => $"{game.Name}-{picture}"),
            new[]
            {
                Manager.LookupMachineSquareIcon(game.Id), Manager.LookupMachineSquareName(game.Id),
                Manager.LookupMachineTallIcon(game.Id), Manager.LookupMachineTallName(game.Id),
                Manager.LookupMachineLtIcon(game.Id), Manager.LookupMachineLtName(game.Id),
            }.Select(sprite => sprite?.Name)));
    }

    /// <summary>
    /// Callers wait for the closing event, so it has to come even when no icon can be shown.
    /// </summary>
    [Theory]
    [InlineData("no manifest")]
    [InlineData("no atlas")]
    [InlineData("unreadable atlas")]
    public void ThePassEndsWithItsEventWhateverIsMissing(string fault)
    {
        ReceiveManifest();
        if (fault == "no manifest")
            serverImageJson = new();
        else if (fault == "no atlas")
            Server.Faults.Fail(Packages + Icons + "allmachineinfo");
        else
            Server.Faults.Garble(Packages + Icons + "allmachineinfo");

        Run(Downloader.GetMachineIconsAsync());

        Assert.Equal(["icons True"], Heard);
        Assert.Null(Manager.LookupMachineTallIcon("game-101"));
    }

    /// <summary>
    /// An atlas that has arrived or is on its way is used by the load, so one transfer is enough; a
    /// failed one is asked for again, which makes two.
    /// </summary>
    [Theory]
    [InlineData("arrived", 1)]
    [InlineData("on its way", 1)]
    [InlineData("failed", 2)]
    public void TheAtlasesReadAheadServeTheLoadUnlessTheyFailed(string ahead, int transfers)
    {
        ReceiveManifest();
        // Null in the other two cases, where the later release then does nothing.
        var held = ahead == "on its way" ? Server.Faults.Hold(Packages + Icons + "allmachineinfo") : null;
        if (ahead == "failed")
            Server.Faults.Fail(Packages + Icons + "allmachineinfo");

        Downloader.ReadIconAtlasesAhead();
        t.Advance(1);
        Assert.Equal(1, Transfers(Icons + "allmachineinfo"));
        Assert.Empty(Heard);
        Assert.Empty(Statuses);

        var load = Downloader.StartRoutine(Downloader.GetMachineIconsAsync());
        t.Advance(1);
        // Released only after the load has started, so the load has to join the running request
        // and not send its own.
        held?.Release();
        t.WaitFor(() => load.IsDone && Heard.Count == 1);

        Assert.Equal(transfers, Transfers(Icons + "allmachineinfo"));
        Assert.NotNull(Manager.LookupMachineTallIcon("game-124"));
    }

    [Fact]
    public void ASlowPackageHoldsItsBatchForTwelveSecondsAndThenGoesWithout()
    {
        ReceiveManifest();
        var slow = Server.Faults.Hold(Packages + Icons + "gridloclassic");
        Run(Downloader.GetMachineIconsAsync());

        // Nine games have reported and the tenth place in the batch belongs to the held package.
        // Later games wait behind it until the limit at 12 seconds, which the next wait of 2
        // seconds covers.
        t.Advance(11.5);
        Assert.Equal(9, Statuses.Count);
        t.WaitFor(() => Heard.Count == 1, seconds: 2);

        // A package that arrives after its batch has moved on is not taken up, so this game's
        // bundle stays null while later games have their icons.
        slow.Release();
        t.Advance(0.5);
        Assert.Null(Manager.gameIconBundles["game-101"].bundle);
        Assert.NotNull(Manager.LookupMachineTallIcon("game-124"));
    }

    [Fact]
    public void TheFirstBlockToListAGameGivesItsVersionAndTheLastBlockThatOfTheAtlas()
    {
        ReceiveManifest();
        var owl = serverImageJson.IconVersionDetails[0].Game.Single(game => game.GameName == "Owl's Grove");
        // The same game stands in a block of version 7 and in a last block of version 1. Its
        // package must come from the path of version 7 and the atlas from that of version 1, hence
        // one atlas transfer and no game transfer under version 1.
        serverImageJson.IconVersionDetails = [new() { Version = "7", Game = [owl] }, new() { Version = "1", Game = [owl] }];

        Run(Downloader.GetMachineIconsAsync());
        t.WaitFor(() => Heard.Count == 1);

        Assert.Equal(1, Server.Traffic.Count("/AssetBundles/7/Android/art/machineicons/owlsgrove"));
        Assert.Equal((1, 0), (Transfers(Icons + "allmachineinfo"), Transfers(Icons + "owlsgrove")));
    }

    [Fact]
    public void APassThatANewerOneOvertookDoesNotReportTheIconsReady()
    {
        ReceiveManifest();
        Server.Faults.Hold(Packages + Icons + "gridloclassic");
        Run(Downloader.GetMachineIconsAsync());
        t.Advance(6);
        Run(Downloader.GetMachineIconsAsync());

        // The first pass gives up on the held package after 12 s, the second only after 18 s.
        t.Advance(8);
        // The clock stands at 6 + 8 = 14 seconds, past the first pass's limit at 12 and before the
        // second's at 18, so an entry here could only come from the overtaken pass.
        Assert.Empty(Heard);
        t.WaitFor(() => Heard.Count == 1, seconds: 6);
        // One more second lets a second report show up if there is one.
        t.Advance(1);
        Assert.Equal(["icons True"], Heard);
        Assert.NotNull(Manager.LookupMachineTallIcon("game-124"));
    }

    [Fact]
    public void APassThatACacheClearOvertookDoesNotReportTheIconsReady()
    {
        ReceiveManifest();
        Run(Downloader.GetMachineIconsAsync());

        EventDispatcher.TriggerEvent(new CacheClearAssetBundlesEvent(CacheClearAssetBundlesEvent.MANUAL));
        // Gives the overtaken pass time to end; "icons True" after the clear would tell the lobby
        // that dropped icons are ready.
        t.Advance(1);

        Assert.Equal(["icons False", "reload True"], Heard);
    }
}

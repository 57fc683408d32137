/*
 * Hands small made-up packages to the asset bundle manager and checks which pictures, rigs and
 * icons it gives out afterwards. Other tests place components on nodes, such as ThemeImageChanger,
 * AssetBundleSkeletonGraphic and PNGSequencer, and watch them change. The manager, the server and
 * the clock t come from ContentBench. Where a component works over time, a test has to step or
 * advance t before it looks.
 */
using Corvane.GridloVantry;
using Corvane.GridloVantry.Content;
using Corvane.GridloVantry.Content.Icons;
using Corvane.GridloVantry.Content.Images;
using Tarrow.Events;
using Vantry.Tests.Engine.Packages;

namespace Vantry.Tests.App.Content;

public class AssetBundleManagerTests : ContentBench
{
    [Fact]
    public void EventTilesCycleAndADecorationOnceMissingStaysAway()
    {
        Assert.Null(Manager.GetNextEventTile());
        // GameTile3 is left out on purpose: the tiles end at the gap, so the third call returns to
        // GameTile1 and does not give GameTile4. DecorationLeft is missing too, for the check
        // further down.
        var first = Packed.Package(
            "GameTile1.svg", "GameTile2.svg", "GameTile4.svg", "DecorationRight.svg", "Dialog-TopDecorationLeft.svg");
        Manager.SetLeaderboardEvent(first, updateLBDialog: true);
        Assert.Equal(
            ["GameTile1", "GameTile2", "GameTile1"],
            Enumerable.Range(0, 3).Select(_ => Manager.GetNextEventTile()?.Name));

        // This package does have DecorationLeft, but the left side stays empty because the first
        // package lacked it.
        Manager.SetLeaderboardEvent(Packed.Package("DecorationLeft.svg", "DecorationRight.svg"), updateLBDialog: false);
        Assert.Equal((null, "DecorationRight"), (Manager.leaderboardPage!.left?.Name, Manager.leaderboardPage.right?.Name));

        // The dialog must keep a top left decoration after a victory package is requested from an
        // address that ends in "gone".
        Run(Manager.SetLeaderboardVictoryDialog(new(Server.Address + Packages + "gone", default)));
        Assert.NotNull(Manager.eventLeaderboardWinDialogTemplate!.topLeftDecoration);
    }

    [Fact]
    public void BannersAreTakenByPositionAndAnyOtherPackageChangesNothing()
    {
        // The server's banners come first, so that there is something to lose. Neither package
        // after them may replace it: one holds a single rig, the other eleven pictures with a rig
        // at index 11.
        Run(Downloader.GetMachineBanners());
        Manager.SetBanners(Packed.Package("a.rig"));
        Manager.SetBanners(Packed.Package([.. Enumerable.Range(0, 12).Select(i => i == 11 ? "b.rig" : $"{i}.svg")]));

        Assert.Contains("animation_Featured", Manager.bannerTemplate.ClipNames);
        Assert.Contains("VRRL1", Manager.eventBannerTemplate.ClipNames);
    }

    [Fact]
    public void AnIconNeedsItsPackageAndItsAtlasUnlessItIsTheTallTestPicture()
    {
        MachineIconAPI.Icon Icon(string type, string file) => new() { IconType = type, File = file };
        Manager.SetIconAtlases(Packed.Package("Tall/a.svg", "Tall/b.svg", "Square/test.svg"));
        // This entry has icons but no package. The tall icon "Test" still gets the built-in test
        // picture, while the square one gets nothing, even though the atlas has Square/test.svg.
        Manager.gameIconBundles["bare"] = new(
            null, [Icon("buttonTall", "Test"), Icon("buttonSquare", "test"), Icon("logoTall", "a")]);
        // Of the two "buttonTall" entries the later one, a, is used, and "ButtonTall" does not
        // count because of its capital. The square icon a is in the package, but the Square atlas
        // lacks it, so the lookup gives null.
        Manager.gameIconBundles["full"] = new(
            Packed.Package("a.svg", "b.svg"),
            [Icon("buttonTall", "b"), Icon("buttonTall", "a"), Icon("ButtonTall", "b"), Icon("buttonSquare", "a")]);

        Assert.Equal("content/test-button", Manager.LookupMachineTallIcon("bare")?.Name);
        Assert.Null(Manager.LookupMachineSquareIcon("bare"));
        Assert.Null(Manager.LookupMachineTallName("bare"));
        Assert.Equal("a", Manager.LookupMachineTallIcon("full")?.Name);
        Assert.Null(Manager.LookupMachineSquareIcon("full"));
    }

    [Fact]
    public void AThemeSwapsItsPicturesHidesTrimAndCanBeTakenBack()
    {
        var bar = new Node("Bar").Add<Image>();
        // The key differs in case from the "topBarBG" that is heard below and must match all the
        // same.
        bar.Node.Add(new ThemeImageChanger { imageKey = "TOPBARBG", defaultSprite = Sprite.Solid });
        var trim = new Node("Trim").Add<Image>();
        // No picture of the theme fits this key, so setInactive makes the whole node inactive.
        trim.Node.Add(new ThemeImageChanger { imageKey = "other", setInactive = true });

        Manager.SetLobbyTheme(Packed.Package("TopBar-BG-holiday.svg"), this);
        Assert.Equal(["topBarBG", "lights False"], Heard);
        Assert.Equal(("TopBar-BG-holiday", null, false), (bar.Sprite?.Name, trim.Sprite, trim.Node.Active));

        // Taking the theme back restores defaultSprite.
        EventDispatcher.TriggerEvent(new RevertThemeImageEvent());
        Assert.Same(Sprite.Solid, bar.Sprite);
    }

    [Fact]
    public void ADecorationIsDressedOnceWhetherItComesBeforeOrAfterThePackage()
    {
        List<RigData> dressed = [];
        // Builds a column whose callback notes the rig data it was dressed with, then takes one
        // step, in which any column that is waiting can be dressed as well.
        Rig Decoration()
        {
            var rig = new Node("Column").Add<Rig>();
            var key = AssetBundleManager.AssetKey.EVENT_LOBBY_COLUMN;
            rig.Node.Add(new AssetBundleSkeletonGraphic { skeletonGraphic = rig, graphicKey = key })
                .SetCallback(() => dressed.Add(rig.Data));
            t.Step();
            return rig;
        }

        var package = Packed.Package("Column_SkeletonData.rig");
        var early = Decoration();
        Manager.SetEventLobby(package);
        // Setting the package does not dress the early column at once. That happens in the step
        // inside the next Decoration call, which dresses the new column too.
        Assert.Empty(dressed);
        Decoration();
        Manager.SetEventLobby(Packed.Package("Column_SkeletonData.rig"));
        t.Step();

        // Two entries for two columns, both from the first package: the second package and the
        // step after it dress nothing again.
        Assert.Equal([package.Assets[0], package.Assets[0]], dressed);
        Assert.Same(package.Assets[0], early.Data);
    }

    [Fact]
    public void ASequenceStartsAtItsSecondFrameAndResumesWhereItStopped()
    {
        var image = new Node("Flame").Add<Image>();
        var frames = Packed.Package("0.svg", "1.svg", "2.svg").Assets.Cast<Sprite>().ToList();
        // At two frames a second each frame lasts 0.5 seconds, so advancing by 0.6 makes one
        // change, from frame 1 to frame 2. The second spent disabled changes nothing. Enabling
        // shows the next frame at once, which after the last is frame 0.
        var sequencer = image.Node.Add(new PNGSequencer { frames = frames, framesPerSecond = 2 });
        Assert.Same(frames[1], image.Sprite);
        t.Advance(0.6);
        sequencer.Enabled = false;
        t.Advance(1);
        Assert.Same(frames[2], image.Sprite);
        sequencer.Enabled = true;
        Assert.Same(frames[0], image.Sprite);
    }
}

using Corvane.GridloVantry.Desktop;
using Corvane.GridloVantry.Dev;
using Corvane.GridloVantry.Harness;
using Corvane.GridloVantry.Harness.Window;
using SkiaSharp;

namespace Vantry.Tests.Desktop.Window;

// One after another with the main road, since VANTRY_TEST_DISPLAY may name a single display for all of them.
[Collection(nameof(VirtualDisplay))]
public sealed class RealWindowTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ARealClickChangesThePictureWithOpenGlAndWithout(bool hasOpenGl)
    {
        using var display = new VirtualDisplay(hasOpenGl);
        using var probe = StartProbe(display);
        display.WaitForPixel(320, 90, SKColors.Red);

        display.Click(320, 90);
        display.WaitForPixel(320, 90, SKColors.Lime);

        display.Resize(1280, 720);
        Assert.Equal("resized 1280x720", probe.ReadLine());
        display.WaitForPixel(1270, 350, SKColors.Lime);

        display.CloseWindow();
        Assert.Equal(0, probe.WaitForExit());
        Assert.Equal(hasOpenGl, !probe.Errors.Contains("without OpenGL"));
    }

    [Fact]
    public void KeysClipboardMinimisingAndClosingReachTheWorld()
    {
        using var display = new VirtualDisplay();
        using var probe = StartProbe(display);

        display.Click(320, 270);
        Assert.Equal("typing", probe.ReadLine());
        display.Type("Hi!x");
        display.PressKeys("BackSpace", "ctrl+a", "ctrl+c", "End", "ctrl+v", "Return", "Escape");
        Assert.Equal("entered Hi!Hi!", probe.ReadLine());

        display.Minimise();
        Assert.Equal(["paused", "unfocused"], [probe.ReadLine(), probe.ReadLine()]);
        display.Restore();
        Assert.Equal(["resumed", "focused"], [probe.ReadLine(), probe.ReadLine()]);
        display.CloseWindow();
        Assert.Equal(("quit", 0), (probe.ReadLine(), probe.WaitForExit()));
    }

    [Fact]
    public void TheGameOpensTakesALinkFromASecondStartAndQuitsCleanly()
    {
        using var display = new VirtualDisplay();
        using var data = new TempFolder();
        var program = typeof(Wiring).Assembly;
        using var game = ChildProcess.Run(program, ["--data-dir", data.Path], display.Name);
        display.AwaitWindow();

        using var second = ChildProcess.Run(program, ["--data-dir", data.Path, "--link", "gridlovantry://deeplinking?a=b"]);
        Assert.Equal(("Gridlo Vantry is already running and has taken the link.", 0), (second.ReadLine(), second.WaitForExit()));

        display.CloseWindow();
        Assert.Equal(0, game.WaitForExit());
        Assert.DoesNotContain("Exception", game.Errors);
    }

    [Fact]
    public void WordsDrawnSmallGetOneTextureWithLevelsWhichGoesWithTheirPicture()
    {
        using var display = new VirtualDisplay();
        using var probe = ChildProcess.Run(typeof(WindowProbe).Assembly, ["probe", "--small-words"], display.Name);

        // None would mean the driver is left to make the levels; more, that the textures of old texts are kept.
        Assert.Equal(("levels held: 1", 0), (probe.ReadLine(), probe.WaitForExit()));
    }

    [Fact]
    public void PicturesDrawnInTheWindowLeaveMemoryForTheCardSaveOneWhoseLevelsAreMadeFromIt() =>
        ShowPictures("--moved-pictures", "pictures in memory: 1", (160, 180, SKColors.Red), (480, 180, SKColors.Blue));

    // Reordered before the move, the pixels go onto the card as a plain copy, and keep their colours there and in memory.
    [Fact]
    public void PicturesPaintedForTheCardMoveThereInItsOrderAndKeepTheirColoursInMemoryToo() =>
        ShowPictures("--card-order", "reordered on the card: 0; drawn in memory: #ffff0000",
            (160, 180, SKColors.Red), (480, 180, SKColors.Blue));

    [Fact]
    public void APictureShownInTheWindowAndDrawnInMemoryIsPaintedOnceForEach() =>
        ShowPictures("--captured-picture", "paints: 2", (160, 180, SKColors.Red));

    [Fact]
    public void APictureOnTheCardGoesOnShowingWhileItIsPaintedAgainInMemory() =>
        ShowPictures("--shrunk-picture", "shrunk", (480, 180, SKColors.Blue));

    [Fact]
    public void AShadowSkipsWhatItsCardCoversOnceTheCardIsOnTheGraphicsCard() =>
        ShowPictures("--covered-shadow", "shadow skipped the card: True", (160, 180, SKColors.Lime), (160, 335, SKColors.Red));

    [Fact]
    public void ABackdropSkipsWhatAPictureDrawnLaterCoversOnceBothAreOnTheCard() =>
        ShowPictures("--covered-backdrop", "skips what is covered", (160, 180, SKColors.Red), (560, 40, SKColors.Lime));

    // Painted aside in the window, a changed text comes a frame late: until then the old one shows, and never an older one.
    [Fact]
    public void ACountdownInTheWindowKeepsShowingItsLastNumberUntilTheNextIsPainted() =>
        ShowPictures("--countdown", "blank: 0; older: 0; late: True; shows the last: True");

    [Fact]
    public void APictureHeldInOneTintOnTheCardIsDrawnFromATwinInThatTint() =>
        ShowPictures("--tinted-twin", "tinted twins: 1", (480, 180, SKColors.Blue));

    [Fact]
    public void APicturePlacedOnASmallPageOfTheSheetStaysThereAsThePageGrowsOnTheCard() =>
        ShowPictures("--growing-sheet", "grown beneath what it held: True", (160, 180, SKColors.Lime), (480, 180, SKColors.Red));

    // Each that leaves the page comes back, from a texture of its own or from memory, and shows as it did.
    [Fact]
    public void PicturesDrawnFromTheSheetAloneGiveUpTheirTexturesAndComeBackWhenTheyLeaveIt() =>
        ShowPictures("--lodged-pictures", "lodged: 5, 2, 2; tinted twins: 1",
            (80, 180, SKColors.Blue), (200, 180, SKColors.Red), (320, 180, SKColors.Lime), (440, 180, SKColors.Yellow),
            (560, 180, SKColors.Magenta));

    // A sliced picture first asks the sheet for one slice; once it lodges, the page serves all of it, each slice in its place.
    [Fact]
    public void APictureDrawnInSlicesFromTheSheetAloneShowsEverySlice() =>
        ShowPictures("--lodged-slices", "lodged: 1", (260, 180, SKColors.Red), (380, 180, SKColors.Blue));

    // Its place given up while hidden, a lodged picture that is warmed before it shows again moves onto the card and lodges
    // once more, rather than staying in memory for good.
    [Fact]
    public void APictureThatLostItsPlaceOnTheSheetAndIsWarmedMovesOntoTheCardAgain() =>
        ShowPictures("--warmed-again", "pictures in memory: 0; lodged: 17", (560, 180, SKColors.Lime));

    // Moved onto a shorter page, pictures that have no pixels but those on the page keep them, and show from where they moved.
    [Fact]
    public void PicturesLeftOnATallPageOfTheSheetMoveOntoAShorterOneAndShowAsTheyDid() =>
        ShowPictures("--repacked-sheet", "lodged: 2; on one page half as tall: True; copied again: 0",
            (160, 180, SKColors.Blue), (560, 180, SKColors.Lime));

    // The card's texture is a column and a row wider than the picture, copies of its edge, and the picture keeps its own area.
    [Fact]
    public void APictureDrawnOnTheCardFromItsAreaOfAWiderTextureLooksAsItDoesAlone() =>
        ShowPictures("--grown-texture", "upright alike: True; turned within a level: True");

    /// <summary>Plays a probe of pictures in the window: it says what it counted, shows the pixels, and closes cleanly.</summary>
    private static void ShowPictures(string mode, string says, params (int X, int Y, SKColor Colour)[] pixels)
    {
        using var display = new VirtualDisplay();
        using var probe = ChildProcess.Run(typeof(WindowProbe).Assembly, ["probe", mode], display.Name);
        display.AwaitWindow();
        Assert.Equal(says, probe.ReadLine());

        foreach (var (x, y, colour) in pixels)
            display.WaitForPixel(x, y, colour);
        display.CloseWindow();
        Assert.Equal(0, probe.WaitForExit());
    }

    private static ChildProcess StartProbe(VirtualDisplay display)
    {
        var probe = ChildProcess.Run(typeof(WindowProbe).Assembly, ["probe"], display.Name);
        Assert.Equal("started", probe.ReadLine());
        display.AwaitWindow();
        return probe;
    }
}

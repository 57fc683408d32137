/*
 * Checks small lobby rules that do not depend on one another: scales by screen shape, remembered
 * events, the daily reset window, banner clips, glow colours, the loading overlay and column tags.
 * Most are pure functions fed from a table. The event and overlay tests need a TestWorld, which
 * supplies the restart, the scene and a clock that moves only as the test advances it.
 */
using Corvane.Engine.Packages;
using Corvane.GridloVantry.Content;
using Corvane.GridloVantry.Harness;
using Corvane.GridloVantry.Kit;
using Corvane.GridloVantry.Lobby;
using Corvane.GridloVantry.Lobby.Buttons;
using Corvane.GridloVantry.Lobby.Loading;

namespace Vantry.Tests.App.Lobby;

public sealed class LobbyRulesTests
{
    /// <summary>
    /// The grid and its tabs share a scale until the screen gets very wide: at 3840 by 1080, a
    /// ratio of about 3.56, the tabs shrink to 0.3 while the grid stops at 0.65.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, false, false, 0.9f, 0.9f)]
    [InlineData(2160, 1080, true, false, 0.875f, 0.875f)]
    [InlineData(3840, 1080, true, false, 0.65f, 0.3f)]
    [InlineData(2048, 1536, false, true, 0.75f, 0.75f)]
    [InlineData(1720, 1200, false, true, 0.806f, 0.806f)]
    public void TheScreensShapeSetsTheScales(float width, float height, bool isWide, bool isTablet, float grid, float tabs)
    {
        var shape = new ScreenShape(width / height);

        Assert.Equal((isWide, isTablet), (shape.IsExtraWide, shape.IsTabletLike));
        Assert.Equal(grid, shape.GetScaleForAspectRatio(), tolerance: 0.001f);
        Assert.Equal(tabs, shape.GetScaleForTabsFromAspectRatio(), tolerance: 0.001f);
    }

    [Fact]
    public void TheLastTwoEventsAreRememberedOverARestartAndTakenOldestFirst()
    {
        using var t = new TestWorld();
        // Remembering c pushes out a, as two are kept. Taking an event also removes it, so the
        // second call gives c and not b again.
        BundleReference[] events = [.. "abc".Select(name => new BundleReference($"{name}/page", PackageHash.Of($"{name}")))];
        Array.ForEach(events, EventReferences.Remember);

        t.Restart();

        Assert.Equal(events[1], EventReferences.TakeOldest());
        Assert.Equal(events[2], EventReferences.TakeOldest());
        Assert.Equal("", EventReferences.TakeOldest().uri);
    }

    /// <summary>
    /// Both edges belong to the window: it opens on the second of the reset and still holds exactly
    /// ten seconds later.
    /// </summary>
    [Theory]
    [InlineData("02:59:59", false)]
    [InlineData("03:00:00", true)]
    [InlineData("03:00:10", true)]
    [InlineData("03:00:11", false)]
    public void TheNewDayIsCountedInTheTenSecondsAfterTheReset(string time, bool isDue) =>
        Assert.Equal(isDue, ConsecutiveDayPoll.IsResetWindow(TimeSpan.Parse(time), TimeSpan.FromHours(3)));

    /// <summary>
    /// Known labels are looked up without regard to case, and an unknown one is returned unchanged
    /// as the clip's name.
    /// </summary>
    [Theory]
    [InlineData("featured", "animation_Featured")]
    [InlineData("scarevantry", "ScareVantry")]
    [InlineData("Vrrl", "VRRL1")]
    [InlineData("brandNew", "brandNew")]
    public void ALabelNamesItsBannersClip(string label, string clip) => Assert.Equal(clip, GameBanner.ClipOf(label));

    // What does not read as a colour names the glow's animation instead.
    [Theory]
    [InlineData("#ff0000", true)]
    [InlineData("#F00", true)]
    [InlineData("Red", true)]
    [InlineData("#ff000", false)]
    [InlineData("GoldGlow", false)]
    [InlineData("Highlight", false)]
    [InlineData("Menu", false)]
    public void AGlowIsTintedOnlyByAColourOfTheWeb(string glow, bool isRed)
    {
        // "Highlight" and "Menu" are names of system colours, which a general colour parser may
        // accept, so they must fail here. So must a hex value of five digits.
        Assert.Equal(isRed, Color.TryParse(glow, out var color));
        Assert.Equal(isRed ? new Color(1, 0, 0) : default, color);
    }

    [Fact]
    public void AnOverlayFadesAndHidesAllOfItsGraphics()
    {
        using var t = new TestWorld();
        var root = t.World.Root.Child("Overlay");
        Graphic[] graphics = [root.AddImage("Picture"), root.AddLabel("Text", "Loading", Styles.Heading)];
        var overlay = root.Add(new LoadingOverlay(graphics));

        overlay.FadeImages(newAlpha: 0.2f, duration: 2);
        t.Advance(1);
        overlay.SetActive(false);

        // Halfway through a fade from 1 to 0.2 the alpha is 0.6. The tolerance leaves room for the
        // clock's steps, and hiding the overlay does not reset the alpha.
        Assert.All(graphics, graphic => Assert.Equal(0.6f, graphic.Node.Alpha, tolerance: 0.05f));
        Assert.DoesNotContain(graphics, graphic => graphic.Node.Active);
    }

    [Fact]
    public void AColumnsTagsIgnoreCaseExceptForItsBackground()
    {
        // The doubled space adds no empty tag, the side words match in any case, and the remaining
        // word becomes the background with its capitals kept. "None" and "NA" set nothing.
        Assert.Equal(
            new(LeftSide: true, RightSide: true, Background: "Title01"), ColumnTags.Parse("LeftSide  rightside Title01"));
        Assert.Equal(new(), ColumnTags.Parse("None NA"));
    }
}

/*
 * Plays through rewarded videos and interstitials with an ad network whose outcome and reward the
 * tests set. A rewarded video runs from the free coins button through the ad sheet and the claim
 * sent to the sandbox to the collect dialog. Whichever way that path ends, the player must get
 * back a usable button, the right balance, the sound and the reload dialog. Interstitials are
 * driven by messages from the game's page instead.
 */
using Corvane.Engine.WebViews;
using Corvane.GridloVantry;
using Corvane.GridloVantry.Desktop.Standins.Ads;
using Corvane.GridloVantry.Harness;
using Corvane.GridloVantry.Lobby.Launcher;
using Corvane.GridloVantry.Store.Ads;
using Tarrow.Ads.Sdk;
using Tarrow.Audio;
using Tarrow.Events;
using static Corvane.GridloVantry.Desktop.Standins.Ads.AdStandin;
using AppRoot = Corvane.GridloVantry.App;

namespace Vantry.Tests.Journeys;

public sealed class AdJourneys : IDisposable
{
    private const string FreeCoins = "TopBarManager/FreeCoins", Claim = "/rewards_ad_request";

    private readonly TestApp app = new();
    /// <summary>
    /// Holds the last value announced by the toggle event, from the moment the player has entered
    /// the lobby.
    /// </summary>
    private bool isReloadBlocked;

    /// <summary>
    /// Looked up at each use, so it comes from the services of the app's current world.
    /// </summary>
    private AdStandin Network => (AdStandin)app.World.Services.Get<IIronSourceSdk>();

    public void Dispose() => app.Dispose();

    [Fact]
    public void VideosPayUntilTheRunsCapAndTheDaysCountSurvivesARestart()
    {
        // Two videos use up this run's cap. The restart allows another run, but its first video is
        // the day's third and reaches the daily cap.
        app.Sandbox.Config.Set("mobile_RVA", "MaxAdsPerSession", "2");
        app.Sandbox.Config.Set("mobile_RVA", "MaxAdsPerDay", "3");
        Enter();
        // The ad rounds 151.5 to 152, while the claim cuts it to 151, which gives the balance of
        // 1,000,151 below.
        Network.RewardAmount = 151.5;

        app.Press(FreeCoins);
        app.WaitFor("AdSheet");
        Assert.True(AudioManager.Instance.IsMuted() && isReloadBlocked);
        Assert.True(app.ShowsText("This is a placeholder. No real ad is shown."));
        Assert.Equal("152", app.TextOf("AdSheet/Reward"));
        var ring = app.Find("AdSheet/Remaining").Get<Image>()!;
        var (before, shown) = (ring.FillAmount, app.TextOf("AdSheet/Countdown"));
        app.Advance(1.5);
        Assert.True(ring.FillAmount < before - 0.2f && app.TextOf("AdSheet/Countdown") != shown, $"{ring.FillAmount}");
        app.WaitForText("152 Credits!");
        // The report carries the amount as the network gave it, neither rounded nor cut.
        Assert.Contains(app.Reported(), line => line.Contains("AdProvider+IronSourceAdProvider") && line.Contains("151.5"));
        app.Press("RVA_COLLECT/Collect");
        AssertPlayerIsFree(coins: "1,000,151");

        // A half rounds to even on the ad as in the collect dialog, while the claim truncates.
        Network.RewardAmount = 150.5;
        app.OpenStore();
        app.Press("STORE/FreeCredits");
        app.WaitFor("AdSheet");
        Assert.Equal("150", app.TextOf("AdSheet/Reward"));
        app.WaitForText("150 Credits!");
        app.Press("RVA_COLLECT/Collect");
        app.WaitUntilGone("STORE");
        // 1,000,151 and the 150 of this claim make 1,000,301.
        app.WaitFor(() => app.TextOf("CoinCounter") == "1,000,301");
        Assert.False(app.CanPress(FreeCoins));

        app.Restart();
        app.SignInAsGuest();
        app.Press(FreeCoins);
        app.Press("RVA_COLLECT/Collect");
        // This run has shown one video of its two, so it is the saved count of the day that
        // forbids another.
        Assert.False(VantryAdManager.Instance.IsAllowedToShowRVA());
        Assert.Equal(3, Preferences.Current.GetInt("rvaWatchedTotal"));
    }

    [Fact]
    public void EveryOtherEndingFreesThePlayerAndALateRewardIsClaimedOnce()
    {
        Enter();
        // The failure hits the first claim, made in the last case below. The late reward's claim
        // further down goes through.
        app.Sandbox.Faults.Fail(Claim);
        (Outcome Script, string Message, string Picture)[] failures =
        [
            (Outcome.NoFill, "No Ads Available", "dialogs/no-video"),
            (Outcome.FailsToShow, "The ad could not be played.", "dialogs/no-video"),
            (Outcome.Plays, "An error occurred while claiming a reward.", "dialogs/jammed"),
        ];
        foreach (var (script, message, picture) in failures)
        {
            Network.Script = script;
            app.Press(FreeCoins);
            app.WaitForText(message);
            Assert.Equal(picture, app.PictureOf("ERROR_GENERIC/Picture"));
            app.Press("ERROR_GENERIC/Ok");
            AssertPlayerIsFree(coins: "1,000,000");
        }

        app.Press(FreeCoins);
        // Leaving the ad early brings neither coins nor an error dialog.
        app.Press("AdSheet/Skip");
        AssertPlayerIsFree(coins: "1,000,000");

        Network.Script = Outcome.RewardsLate;
        app.Press(FreeCoins);
        app.WaitFor("AdSheet");
        // The ad closes before its reward arrives. The player must be free with the old balance in
        // between, and the collect dialog follows when the reward comes.
        app.WaitUntilGone("AdSheet");
        AssertPlayerIsFree(coins: "1,000,000");
        app.Press("RVA_COLLECT/Collect");
        AssertPlayerIsFree(coins: "1,002,500");
        // Two claims were sent, one refused and one paid, and the day's count includes the paid
        // one alone.
        Assert.Equal((2, "1"), (app.Sandbox.Traffic.Count(Claim), AppRoot.Instance.GetUserData("rva.today")));
    }

    [Fact]
    public void ASilentServerLetsThePlayerGoAndItsLateAnswerIsStillCollected()
    {
        Enter();
        var claim = app.Sandbox.Faults.Hold(Claim);
        app.Press(FreeCoins);
        // The claim stays unanswered until the app gives up and shows an error, which takes longer
        // than an ordinary wait.
        app.WaitFor("ERROR_GENERIC", seconds: 40);
        app.Press("ERROR_GENERIC/Ok");
        AssertPlayerIsFree(coins: "1,000,000");

        // The answer arrives after the player has closed the error, and its 2,500 coins must still
        // be paid.
        claim.Release();
        app.WaitForText("2,500 Credits!");
        app.Press("RVA_COLLECT/Collect");
        AssertPlayerIsFree(coins: "1,002,500");
    }

    [Fact]
    public void InterstitialsKeepTheirCadenceAndTakeTheSoundAndTheKeysFromTheGameMeanwhile()
    {
        // The zeros take away the waits for the age of the install and the length of the session,
        // which leaves the cadence of 3 to decide.
        foreach (var (key, value) in new[] { ("DaysSinceInstall", "0"), ("MinSessionTimeSeconds", "0"), ("Cadence", "3") })
            app.Sandbox.Config.Set("mobile_interstitials", $"GP_{key}", value);
        Enter();
        app.OpenGame("gridloclassic");
        var (page, game) = (app.Browser.Page, app.Root.GetInChildren<WebView>()!);

        var shownAfter = new List<int>();
        for (var round = 1; round <= 7; round++)
        {
            page.Say("""{"name":"gameStart"}""");
            app.Step(3);
            page.Say("""{"name":"nextGameRequest"}""");
            app.Step(3);
            if (!app.Shows("AdSheet"))
                continue;

            shownAfter.Add(round);
            // While the ad is up, the last script sent to the page mutes it, and the game does not
            // have the keyboard.
            Assert.Equal((BridgeScript.Volume(isMute: true), false), (page.Scripts[^1], game.HasFocus));

            // A game may ready its next round while the ad is still up; the next ad must not take this one's close.
            page.Say("""{"name":"gameReady"}""");
            app.Step(3);
            app.WaitUntilGone("AdSheet");
            app.Step();
            // Both must come back after the close, even though the page announced its next round
            // during the ad.
            Assert.Equal((BridgeScript.Volume(isMute: false), true), (page.Scripts[^1], game.HasFocus));
        }

        // With a cadence of 3, seven rounds bring ads after the third and the sixth, and the
        // seventh brings none.
        Assert.Equal([3, 6], shownAfter);
    }

    private void Enter()
    {
        app.EnterLobby();
        EventDispatcher.Subscribe<ToggleForceReloadDialogBlock>(toggle => isReloadBlocked = toggle.isForceReloadBlocked);
    }

    private void AssertPlayerIsFree(string coins)
    {
        // The button and the balance are awaited together, since the counter may still be catching
        // up. The sound and the reload dialog must be free by that same moment, without a further
        // wait.
        app.WaitFor(() => app.CanPress(FreeCoins) && app.TextOf("CoinCounter") == coins, what: $"a free lobby with {coins}");
        Assert.False(AudioManager.Instance.IsMuted());
        Assert.False(isReloadBlocked);
    }
}

/*
 * Drives the lobby's right bar: opening and closing its panels, the server's button order, and the
 * states of the piggy bank, challenge vault, loyalty gem and leaderboard. The bar is reached
 * through the LobbyManager singleton, so a test enters the lobby before it uses Bar or RigOf.
 * Input comes from presses, sandbox replies and pushes, events and direct calls on the bar.
 * Results are read from the panels shown and from the clip names that Record collects. Clips
 * follow simulated time, so the lengths of the Advance calls are part of what is tested.
 */
using System.Text.Json;
using Corvane.GridloVantry;
using Corvane.GridloVantry.Games;
using Corvane.GridloVantry.Harness;
using Corvane.GridloVantry.Lobby;
using Corvane.GridloVantry.Lobby.SideBar;
using Corvane.Sandbox.Faults;
using Corvane.Sandbox.Loyalty;
using Corvane.Sandbox.Players;
using Tarrow.Audio;
using Tarrow.Events;
using static Tarrow.GameHub.GameService;

namespace Vantry.Tests.Journeys;

public sealed class RightBarJourneys : IDisposable
{
    /// <summary>
    /// These are name stems: "Piggy" gives "PiggyButton" and "PiggyPanel". Their order is also the
    /// usual order of the buttons, and the presses and expected lists below rely on it.
    /// </summary>
    private static readonly string[] Features = ["Piggy", "Challenge", "Loyalty", "Leaderboard"];

    private readonly TestApp app = new();

    private static RightBar Bar => LobbyManager.Instance.rightBar;

    public void Dispose() => app.Dispose();

    [Fact]
    public void ButtonsOpenSwitchAndCloseThePanelsUnlessAPurchaseHoldsThem()
    {
        // The loyalty panel's welcome gift would cover the bar.
        app.Sandbox.Faults.Fail("/claimCampaign");
        app.EnterLobby();
        app.Advance(1);
        var reported = app.ReportedBy(() =>
        {
            // Each press goes straight from one open panel to the next. After 1.5 seconds the
            // pressed feature must be the only one with a panel and the only one whose rig plays a
            // "Selected" clip.
            foreach (var feature in Features)
            {
                app.Press($"{feature}Button");
                app.Advance(1.5);
                Assert.Equal([feature], ShownPanels());
                Assert.Equal([feature], Features.Where(each => RigOf(each).Current()?.Name.Contains("Selected") ?? false));
            }

            app.Press("LeaderboardButton");
        });
        // Switching reports the new panel's opening but no closing of the old one; only the second
        // press on the leaderboard reports a close. Four panels were opened, yet three openings
        // are expected, because the challenge panel reports none under this event.
        Assert.Equal(
            ["piggy_bank|open", "loyalty_reward|open", "leaderboard|open", "leaderboard|close"],
            reported.Select(line => line.Split('|')).Where(cells => cells[0] == "hollinanalytics logEvent ui_action")
                .Select(cells => $"{cells[1]}|{cells[2]}"));
        Assert.False(Bar.isOpen);

        app.Press("PiggyButton");
        app.Advance(1);
        // While this flag is set, neither the four buttons, the piggy's own included, nor CloseBar
        // nor the return to the lobby may move the panel.
        Bar.piggyController.isNotCloseable = true;
        Array.ForEach(Features, feature => app.Press($"{feature}Button"));
        Bar.CloseBar();
        EventDispatcher.TriggerEvent(new ReturnToLobbyEvent());
        Assert.Equal(["Piggy"], ShownPanels());

        // A failed request frees the bar.
        app.Sandbox.Faults.Fail("/piggybank");
        Bar.GetPiggyDataToPopulate();
        app.WaitFor(() => !Bar.piggyController.isNotCloseable);

        EventDispatcher.TriggerEvent(new GameLoadEvent());
        EventDispatcher.TriggerEvent(new MachineManager.GameLoadedEvent());
        // The two steps bracket a delay of about one second after a game has loaded: at 0.9
        // seconds no button can be pressed, and at 1.1 the piggy's rig is on its selected clip
        // again, so the selection outlived the load.
        app.Advance(0.9);
        Assert.DoesNotContain(Features, feature => app.CanPress($"{feature}Button"));
        app.Advance(0.2);
        Assert.Equal("RegularSelected", RigOf("Piggy").Current()?.Name);
        EventDispatcher.TriggerEvent(new ReturnToLobbyEvent());
        Assert.Empty(ShownPanels());

        // New events close the bar and fetch the boards again; a reply without boards takes their button away.
        app.Press("LeaderboardButton");
        var refreshed = app.ReportedBy(() =>
        {
            app.Sandbox.Push.Broadcast("eventGameListChange");
            app.Advance(2);
        });
        Assert.False(Bar.isOpen);
        Assert.Contains(refreshed, line => line.Contains("all_leaderboards"));
        EventDispatcher.TriggerEvent(new LeaderboardDetailsSaved(new()));
        Assert.False(app.Shows("LeaderboardButton"));
    }

    [Fact]
    public void TheServerOrdersTheButtonsAndEqualPlacesKeepTheUsualOrder()
    {
        // The places 3, 1, 1 and 0 put the leaderboard first and the piggy last. Challenge and
        // Loyalty share place 1, so between them the usual order decides.
        app.Sandbox.Config.Set("right_bar_order", "piggy_bank", "3");
        app.Sandbox.Config.Set("right_bar_order", "daily_challenge", "1");
        app.Sandbox.Config.Set("right_bar_order", "loyalty_rewards", "1");
        app.Sandbox.Config.Set("right_bar_order", "leaderboard", "0");
        app.EnterLobby();

        // The lowest place is the highest on screen, so sorting by falling Y reads the bar from
        // top to bottom.
        Assert.Equal(
            ["Leaderboard", "Challenge", "Loyalty", "Piggy"],
            Features.OrderByDescending(feature => app.Find($"{feature}Button").WorldPosition.Y));
    }

    [Fact]
    public void ThePiggyIsUnlockedFillsAndAsksToBeLookedAt()
    {
        // This reply stands for every request until Clear, so it does not matter how often the app
        // asks while it enters the lobby.
        AnswerAlways("/piggybank", new { eligible = false, errorCode = 101, minimumLevel = 12 });
        app.EnterLobby();
        Assert.Equal((false, 12), (Bar.lastSeenEligibility, Bar.piggyMinimumLevel));
        Assert.Equal("Regular", RigOf("Piggy").Current()?.Name);

        app.Sandbox.Faults.Clear();
        AnswerAlways("/piggybank", new { eligible = true, tierRank = 1, maximumCredits = 900, piggyBankBalance = 40 });
        Bar.GetPiggyDataToVerify();
        app.WaitFor("PiggyButton/Notifier");
        app.Advance(2);

        // Recording starts after the two seconds above, so that the clips of the unlocking stay
        // out of the list.
        var clips = Record("Piggy");
        // One push raises the tier from 1 to 2 and fills the bank to its maximum of 900. The
        // contribution, the new tier and the full bank must then play one after another, not
        // replace each other.
        app.Sandbox.Push.Send(app.PlayerId, "piggyBank", new { tierRank = 2, maximumCredits = 900, piggyBankBalance = 900 });
        app.Advance(10);
        Assert.Equal(["Contribution", "TierUp", "Max", "MaxChangeAnim", "Max"], clips);

        app.Sandbox.WithPlayer(app.PlayerId, player => player.Boosters.Grant(new(Booster.PiggyPercent, 50, 60)));
        // The grant changes only the sandbox's player; the app learns of the booster by fetching
        // the record.
        Corvane.GridloVantry.App.Instance.FetchMe();
        app.WaitFor("PiggyButton/BoosterIndicator");
        Assert.True(Bar.GetIsPiggyBoosterActive());

        app.Press("PiggyButton");
        app.WaitFor<Corvane.GridloVantry.Dialogs.CTAGenericDialog>();
        // 40 is the balance in the standing reply, not the 900 that the push brought.
        app.WaitFor(() => Bar.lastSeenPiggyAmount == 40);
        Assert.False(app.Shows("PiggyButton/Notifier"));
    }

    [Fact]
    public void TheVaultCollectsStarsAndCountsDownAndTheGemCelebratesUntilItIsPressed()
    {
        const string challenge = "/challengemodule/getChallenge";
        app.EnterLobby();
        app.Advance(1);

        var clips = Record("Challenge");
        // The repeated 2 must start nothing: the expected list holds "2Star" once, followed by its
        // resting clip "Regular2".
        foreach (var stars in new[] { 2, 2, 3 })
        {
            Bar.SetDailyChallengeCompleteCount(stars, isReset: false);
            app.Advance(1);
        }

        // Leaves time for the third star to run on into "ChallengesComplete" and its ambient clip
        // before the claimed state is set.
        app.Advance(8);
        Bar.SetChallengeButtonState(RightBar.ChallengeButtonState.ChallengesClaimed);
        Assert.Equal(
            ["2Star", "Regular2", "3Star", "ChallengesComplete", "ChallengesCompleteAmbient", "ChallengesClaimed"], clips);
        app.Advance(2);

        // Days are not shown, and the second answer's countdown replaces the first's.
        foreach (var (seconds, shown) in new[] { (25.51 * 3600, "01 : 30 : "), (5, "00 : 00 : 0") })
        {
            var endDate = app.Time.GetUtcNow().AddSeconds(seconds).ToString("O");
            var ending = new { endDate, objectives = Array.Empty<int>() };
            app.Sandbox.Faults.Answer(challenge, JsonSerializer.Serialize(ending));
            Bar.GetDailyChallengeForTimer();
            app.WaitForText(shown);
        }

        // Counted before the five seconds run out, so that the larger count afterwards shows that
        // the end of the countdown asks the server again.
        var fetches = app.Sandbox.Traffic.Count(challenge);
        app.WaitFor(() => RigOf("Challenge").Current()?.Name == "Regular0");
        Assert.True(app.Sandbox.Traffic.Count(challenge) > fetches);

        // A tier's discounts go with it.
        var discount = new LoyaltyAPI.LoyaltyReward { loyaltyReward = "purchase_bonus_coins" };
        discount.rewardValue = [new() { value = "25" }];
        Bar.OnLoyaltyInfoSuccess(new(), new() { loyaltyActive = true, loyaltyTierName = "Gold", rewards = [discount] });
        // The reward's "25" is a percentage and becomes 0.25. The second reply, with neither tier
        // name nor rewards, must bring back the "Green" skin and empty both the percentage and the
        // list, not add to them.
        Assert.Equal(("Gold", 0.25f, 1), (RigOf("Loyalty").Skin, Bar.bonusPurchasePercentage, Bar.discountSKUList.Count));
        Bar.OnLoyaltyInfoSuccess(new(), new() { loyaltyActive = true, rewards = [] });
        Assert.Equal(("Green", 0f, 0), (RigOf("Loyalty").Skin, Bar.bonusPurchasePercentage, Bar.discountSKUList.Count));

        clips = Record("Loyalty");
        Bar.OnLoyaltyTiersChanged();
        // Switching the buttons off and on in the middle of the celebration must not start it
        // again: "NewTier" is expected only once.
        Bar.DisableRightBarButtons();
        Bar.EnableRightBarButtons();
        app.Advance(8.5);
        Bar.OnLoyaltyButtonPressed();
        app.Advance(9);
        // The rig's clip names begin with the feature, as in "LoyaltyNewTier"; the range cuts that
        // stem off.
        Assert.Equal(
            ["NewTier", "NewTierAmbient", "Press", "RegularSelectedTransIn", "RegularSelected"],
            clips.Select(clip => clip["Loyalty".Length..]));
    }

    [Fact]
    public void APurchaseThatEarnsATierSparklesOnTheGemOnceItIsCollected()
    {
        // One point short of Bronze, so the purchase below is enough to cross into the tier.
        app.EnterLobby(arrange: player => player.Wallet.LoyaltyPoints = Tier.Named("Bronze").Points - 1);
        var clips = Record("Loyalty");
        app.Press("TopBarManager/Buy");
        app.Pay("Pack1/Buy");
        // Both must have happened before the next line means anything: the tier has been earned,
        // yet the sparkle is still held back behind the open confirmation.
        app.WaitFor(() => clips.Contains("LoyaltyNewTier") && app.CanPress("PURCHASE_CONFIRM/Collect"));
        Assert.False(app.Shows("LoyaltyButton/Contribution"));

        app.CollectPurchase();
        app.WaitFor("LoyaltyButton/Contribution");
        Assert.True(AudioManager.Instance.IsPlaying(AudioId.SFX_LOYALTY_NEW_TIER_UNLOCK));
        app.WaitUntilGone("LoyaltyButton/Contribution");
    }

    [Fact]
    public void AWinnersDialogClosesTheBar()
    {
        app.EnterLobby();
        app.Press("LeaderboardButton");
        // The push itself carries no data, so the reply with the results has to be in place before
        // it is sent.
        app.Sandbox.Faults.Answer($"/lboards/v1/results/{app.PlayerId}", """{ "results": [{ "leaderboardID": "a" }] }""");
        app.Sandbox.Push.Send(app.PlayerId, "leaderboard_win", new { });

        app.WaitFor("LEADERBOARD_VICTORY_GENERIC");
        app.WaitFor(() => !Bar.isOpen);
    }

    private IEnumerable<string> ShownPanels() => Features.Where(feature => app.Shows($"{feature}Panel"));

    private Rig RigOf(string feature) => app.Find($"{feature}Button").Get<BarButton>()!.Rig;

    /// <summary>
    /// Returns a live list that goes on growing as clips start, so an assertion sees what has been
    /// recorded up to that moment. Clips that began before the call are missing. The subscription
    /// lasts as long as the rig.
    /// </summary>
    private List<string> Record(string feature)
    {
        List<string> clips = [];
        RigOf(feature).Started += entry => clips.Add(entry.Name);
        return clips;
    }

    private void AnswerAlways(string path, object reply) =>
        app.Sandbox.Faults.Answer(path, JsonSerializer.Serialize(reply), FaultInjector.Always);
}

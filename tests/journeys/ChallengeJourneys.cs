/*
 * Follows the daily challenge from its lock at level 2 through progress, claim, failure and the
 * change of day. The tests press buttons in the app, while the sandbox plays the server: it holds
 * the balance, counts requests and can be told to fail or to give a planted answer. Objectives are
 * met directly on the server's player, so the app learns of it at its next request. After a claim,
 * AssertSettledAt compares the counter with the server's balance once the vault animation is over.
 */
using Corvane.GridloVantry.Games;
using Corvane.GridloVantry.Harness;
using Corvane.GridloVantry.Kit;
using Corvane.GridloVantry.Lobby;
using Corvane.GridloVantry.Progression.Challenge;
using Corvane.Sandbox.Challenge;

namespace Vantry.Tests.Journeys;

public sealed class ChallengeJourneys : IDisposable
{
    private const string Claim = "/challengemodule/claimChallengeReward", Fetch = "/challengemodule/getChallenge";

    /// <summary>
    /// xUnit builds a new instance of the class for each test, so no test sees another's app.
    /// Dispose closes it.
    /// </summary>
    private readonly TestApp app = new();

    /// <summary>
    /// Looked up at each use, so it follows the current lobby. The tests read it after EnterLobby.
    /// </summary>
    private static DailyChallengeController Challenge => LobbyManager.Instance.rightBar.dailyChallengeController;

    private long Balance => app.Sandbox.CoinsOf(app.PlayerId);

    public void Dispose() => app.Dispose();

    [Fact]
    public void TheChallengeUnlocksCountsAGamesEventsAndPaysOnceEachDay()
    {
        app.EnterLobby(level: 2, coins: 10_000);
        app.Press("ChallengeButton");
        app.WaitForText("Reach LEVEL 3 to unlock");
        app.Press("ChallengeButton");

        // Betting on the server's wallet lifts the player to level 3 without opening a game. The
        // next press of the button then leads through the unlock dialog.
        app.Sandbox.WithPlayer(app.PlayerId, player => player.Wallet.Bet(3_000));
        app.Advance(6);
        app.Press("ChallengeButton");
        app.Press("CTA_GENERIC/Ok");
        app.WaitForText("Score 12 Gridlos in any Gridlo game");
        app.Press("Machine1/Play");
        app.WaitFor(() => MachineManager.instance.activeMachine == "gridloclassic");
        app.Advance(2);
        // The page reports that it is ready and then one gridlo, which moves the count to 1/12.
        app.Browser.Page.Say("""{"name":"gameReady","data":{}}""", """{"name":"gridlo","data":{}}""");
        app.Press("ChallengeButton");
        app.WaitForText("1/12");
        // The play buttons are still locked when the count appears, which is why the next step
        // waits for them.
        Assert.False(Challenge.IsMachinePressable());

        // From inside one game, a play button leads to another.
        app.WaitFor(Challenge.IsMachinePressable);
        app.Press("Machine2/Play");
        app.WaitFor(() => MachineManager.instance.activeMachine == "orchardpop");
        app.Advance(3);
        app.Press("TopBarManager/Home");

        MeetAllObjectives();
        app.Press("ChallengeButton");
        app.WaitFor(() => Challenge.isChallengeClaimed);
        // The claim has succeeded, but the counter keeps the old 10,000 until the vault animation
        // hands over the reward. Meanwhile the button is locked, and neither closing the bar nor
        // opening the piggy panel may remove the challenge.
        Assert.Equal("10,000", app.TextOf("CoinCounter"));
        Assert.False(app.CanPress("ChallengeButton"));
        LobbyManager.Instance.rightBar.CloseBar();
        LobbyManager.Instance.rightBar.OnPiggyButtonPress();
        Assert.True(app.Shows("ChallengePanel"));
        app.WaitForText("NEXT CHALLENGE IN:");
        AssertSettledAt(35_000);
        // Three objectives give three single reports and one for the whole challenge.
        Assert.Equal((3, 1), (Reports("single_dc_complete"), Reports("all_dc_complete")));

        app.Press("ChallengeButton");
        app.Skip(TimeSpan.FromHours(13));
        app.WaitFor(() => !Challenge.isChallengeClaimed);
        MeetAllObjectives();
        app.Press("ChallengeButton");
        app.WaitFor(() => Challenge.isChallengeClaimed);
        // The second day's reward is read from the app's own details and added to the 35,000 of
        // the first day, which was 10,000 plus 25,000.
        AssertSettledAt(35_000 + Challenge.GetDailyChallengeDetails()!.reward);
        Assert.Equal(2, app.Sandbox.Traffic.Count(Claim));
    }

    [Fact]
    public void NoFailureAndNoHiddenPanelLosesTheRewardOrKeepsAnythingLocked()
    {
        // Planted before EnterLobby, so that the lobby's first fetch meets an objective without
        // fields and an empty reward list. The details stay null, and CheckLevelUp must cope with
        // that.
        app.Sandbox.Faults.Answer(Fetch, """{"endDate":"2031-01-01T00:00:00Z","objectives":[{}],"rewards":[]}""");
        app.EnterLobby(coins: 0);
        Assert.Null(Challenge.GetDailyChallengeDetails());
        Challenge.CheckLevelUp();

        // Found complete behind another panel, it waits for its own.
        MeetAllObjectives();
        app.Press("LeaderboardButton");
        // Fetches while the leaderboard is in front: the challenge is found complete, yet no claim
        // is sent until its own panel opens.
        LobbyManager.Instance.rightBar.GetDailyChallengeForTimer();
        app.WaitFor(() => Challenge.GetDailyChallengeDetails() is { IsComplete: true });
        Assert.Equal(0, app.Sandbox.Traffic.Count(Claim));

        app.Sandbox.Faults.Fail(Claim, status: 400);
        app.Press("ChallengeButton");
        app.WaitFor(() => app.Sandbox.Traffic.Count(Claim) == 1);
        AssertSettledAt(0);
        Assert.False(Challenge.isChallengeClaimed);

        // The first press closes the panel and the second opens it again, which sends the claim
        // that failed before.
        app.Press("ChallengeButton");
        app.Press("ChallengeButton");
        app.WaitFor(() => Challenge.isChallengeClaimed);
        // Hiding the panel during the animation must not hold back the 25,000 or leave the other
        // buttons locked.
        Challenge.Node.Active = false;
        AssertSettledAt(25_000);

        app.Sandbox.Faults.Answer(Fetch, """{"message":"No challenge today","errorCode":33}""");
        LobbyManager.Instance.rightBar.GetDailyChallengeForTimer();
        app.WaitUntilGone("ChallengeButton");
    }

    [Fact]
    public void TheKillSwitchCoversThePanelUntilTheServerLiftsItAndTheDaysEndClosesIt()
    {
        app.EnterLobby();
        app.Sandbox.Faults.Answer("/challengemodule/challengeProgress", """{"message":"Closed","errorCode":31}""");
        app.Press("ChallengeButton");
        app.WaitFor("ChallengePanel/Closed");
        app.Advance(1);
        Assert.False(app.CanPress("Machine1/Play"));

        // Closing and reopening asks the server again. The planted refusal is used up by then, so
        // the cover goes and the play buttons work.
        app.Press("ChallengeButton");
        app.Press("ChallengeButton");
        app.WaitFor(Challenge.IsMachinePressable);
        Assert.False(app.Shows("ChallengePanel/Closed"));

        app.Skip(TimeSpan.FromHours(12));
        app.WaitUntilGone("ChallengePanel");
        app.Press("ChallengeButton");
        // The countdown has started over for the new day, just under 24 hours from its end.
        app.WaitForText("23 : 59");
    }

    private int Reports(string name) => app.Reported().Count(line => line.StartsWith("hollinanalytics") && line.Contains(name));

    /// <summary>
    /// Advances today's objectives by their full amounts. The date comes from the player's own
    /// clock, so after a Skip it is the new day's set.
    /// </summary>
    private void MeetAllObjectives() => app.Sandbox.WithPlayer(app.PlayerId, player =>
    {
        foreach (var objective in ChallengeFeature.ObjectivesOn(DateOnly.FromDateTime(player.Now.UtcDateTime)))
            ChallengeFeature.Advance(player, objective.Difficulty, objective.Amount);
    });

    /// <summary>
    /// Waits for the vault before comparing, as the counter lags behind the server until then. Buy
    /// and piggy must be pressable again, which shows that the claim's lock was lifted.
    /// </summary>
    private void AssertSettledAt(long coins)
    {
        app.WaitFor(() => !Challenge.isVaultAnimating);
        app.Advance(2);
        Assert.Equal((Format.Number(coins), coins), (app.TextOf("CoinCounter"), Balance));
        Assert.True(app.CanPress("TopBarManager/Buy") && app.CanPress("PiggyButton"));
    }
}

/*
 * Checks that levels and the timed bonus pay exactly what the server books, even when requests
 * about them fail. Bet changes the wallet on the sandbox, the app picks that up and plays its
 * ceremonies, and AssertCounterShows compares the counter with the server's balance. Each test
 * enters the lobby itself, because its faults and player data differ and may have to be in place
 * first.
 */
using Corvane.GridloVantry.Harness;
using Corvane.GridloVantry.Kit;
using Corvane.GridloVantry.Lobby;
using Corvane.GridloVantry.Session;
using Corvane.Sandbox.Loyalty;
using Corvane.Sandbox.Players;
using static Corvane.GridloVantry.Progression.Bonus.SecondaryBonusController;

namespace Vantry.Tests.Journeys;

public sealed class LevelAndBonusJourneys : IDisposable
{
    private const string Claim = "/claimSecondaryBonus";

    private readonly TestApp app = new();

    private static States Bonus => LobbyManager.Instance.topBarManager.secondaryBonusController.state;

    private long Balance => app.Sandbox.CoinsOf(app.PlayerId);

    public void Dispose() => app.Dispose();

    [Fact]
    public void EachLevelIsCelebratedOncePaysEvenWithoutItsRewardTextAndUnlocksItsFeature()
    {
        app.Sandbox.Faults.Fail("/getLevelInfo", status: 400);
        app.EnterLobby(level: 1, coins: 50_000, arrange: player => player.Data[UserDataKeys.TUTORIAL] = "lobby_tutorial");
        app.Press("BonusLocked");
        app.WaitForText("UNLOCKS AT LEVEL 4");
        Bet(1_500);
        app.WaitForText("48,500");
        app.Press("XpStar");
        // The 1,500 bet counts as 1,500 XP, so level 2 starts at 2,000 and the next bet of 500
        // reaches it.
        app.WaitForText("500 XP to Next Level");
        app.WaitUntilGone("XP_DETAIL", seconds: 3);

        // Nobody knows what level 2 pays, but its coins must not stay hidden.
        Bet(500);
        app.Press("CTA_GENERIC/Ok");
        app.WaitForText("LEVEL 2");
        // 48,500 less the bet of 500 is 48,000, so level 2 has paid 2,500.
        AssertCounterShows(50_500);

        Bet(3_000);
        app.WaitForText("You've earned...");
        Bet(100);
        app.WaitForText("3000 credits!");
        var (reward, screen) = (app.Find("LevelUpReward").WorldRect, app.World.Screen.Bounds);
        Assert.True(reward.Left >= screen.Left && reward.Right <= screen.Right && reward.Bottom >= screen.Bottom, $"{reward} is cut off");
        Assert.True(reward.Top <= app.Find("TopBarManager").WorldRect.Bottom, "The reward covers the top bar");
        // 50,500 less 3,000 and 100: the level's 3,000 is kept off the counter until its ceremony
        // is over.
        Assert.Equal("47,400", app.TextOf("CoinCounter"));

        // The next level comes before this one's ceremony is over.
        Bet(4_000);
        app.Press("CTA_GENERIC/Ok");
        app.WaitFor(() => app.TextOf("ExperienceBar") == "LEVEL 4");
        // 47,400 plus the 3,000 held back, less the bet of 4,000, is 46,400; level 4 adds 4,000.
        AssertCounterShows(50_400);
        Assert.Single(app.Reported(), line => line.StartsWith("hollinanalytics") && line.Contains("level_up|coins|3000"));
        Assert.Equal(States.ReadyToCollect, Bonus);

        app.Press("ExperienceBar");
        app.WaitFor("PLAYER_PROFILE");
    }

    [Fact]
    public void TheTimedBonusPaysOnceAWaitWhateverBecomesOfTheClaim()
    {
        app.EnterLobby(coins: 0, arrange: player => player.Wallet.LoyaltyPoints = Tier.Named("Silver").Points);
        app.Sandbox.Faults.Fail(Claim, status: 400);
        app.Press("CollectBonus");
        // The first press meets the failing claim, so the button must still be there for a second.
        app.Press("CollectBonus");
        app.WaitForText("YOU'VE EARNED\n6,500 CREDITS!");
        Assert.Equal("0", app.TextOf("CoinCounter"));

        // The tier's 1,000 come on top, and the wait begins even if the server cannot be asked about it.
        app.Sandbox.Faults.Fail("/secondaryBonusTime", status: 400);
        app.Press("BonusStatus");
        // The last digit is left open, as a few seconds of the four hours have passed by now.
        app.WaitForText("03:59:5");
        AssertCounterShows(7_500);
        Assert.Equal(States.FirstNode, Bonus);

        app.Sandbox.WithPlayer(app.PlayerId, player => player.Boosters.Grant(new(Booster.TimedBonusMinutes, 60, 600)));
        // The app does not know of the booster until it fetches the player. An hour comes off the
        // wait, which moves the bonus to the second node and leaves three hours to skip.
        Corvane.GridloVantry.App.Instance.FetchMe();
        app.Advance(1);
        foreach (var state in new[] { States.SecondNode, States.ThirdNode, States.FourthNode })
        {
            Assert.Equal(state, Bonus);
            app.Skip(TimeSpan.FromHours(1));
            app.Advance(1);
        }

        app.Sandbox.Faults.LoseAnswer(Claim);
        app.Press("CollectBonus");
        app.WaitFor("BonusStatus");
        // The claim was booked though its answer was lost: 7,500 more, once.
        AssertCounterShows(15_000);
    }

    [Fact]
    public void APlayerFromBeforeTheTutorialFindsTheTimedBonusUnlocked()
    {
        // A missing entry, unlike one naming a tutorial step, must not keep the bonus locked.
        app.EnterLobby(arrange: player => player.Data.Entries.Remove(UserDataKeys.TUTORIAL));
        app.WaitFor("CollectBonus");
        Assert.Equal(States.ReadyToCollect, Bonus);
    }

    private void Bet(long coins) => app.Sandbox.WithPlayer(app.PlayerId, player => player.Wallet.Bet(coins));

    private void AssertCounterShows(long coins)
    {
        // Gives the counter time to finish counting up before its text is read.
        app.Advance(2);
        Assert.Equal((Format.Number(coins), coins), (app.TextOf("CoinCounter"), Balance));
    }
}

/*
 * Changes the guest's wallet through the server and checks what becomes visible outside: pushes,
 * coins and the user data from /me. Work on a player counts as a whole, so a refusal inside it
 * undoes the earlier steps and holds back their pushes.
 */
using Corvane.Sandbox.Accounts;
using Corvane.Sandbox.Http;
using Corvane.Sandbox.Players;

namespace Vantry.Tests.Sandbox;

public sealed class WalletTests : IDisposable
{
    private readonly SandboxBench bench = new();

    public void Dispose() => bench.Dispose();

    [Fact]
    public void ARoundPushesEachStepAndNeverLeapsALevel()
    {
        var pushes = bench.Listen();
        var bonus = long.Parse((string)bench.Get("/getLevelInfo?rank=2")["levelUpCoins"]!);
        var afterBet = SignInFeature.StartingCoins - 40_000;

        bench.Server.PlayRound(bench.Guest.PlayerId, new Round("game", Bet: 40_000, Win: 700));

        // The coins run on from step to step, and the level is 2 already in the bet's push. A bet
        // of 40,000 must not carry the guest past level 2.
        Assert.Equal(
            [
                ("balance_change_bet", -40_000, afterBet, 2),
                ("levelUpBonus", bonus, afterBet + bonus, 2),
                ("balance_change_win", 700, afterBet + bonus + 700, 2),
            ],
            pushes.Take().Select(push => push.Payload).Select(balance => ((string)balance["deltas"]!["reason"]!,
                (long)balance["deltas"]!["coins"]!, (long)balance["coins"]!, (int)balance["xplevel"]!)));
    }

    [Fact]
    public void WorkThatIsRefusedHalfwayCreditsAndPushesNothing()
    {
        var pushes = bench.Listen();

        Assert.Throws<Refusal>(() => bench.Arrange(player =>
        {
            player.Wallet.Credit(100, "campaign");
            // Coins is read after the credit, so the bet exceeds the raised balance by one and is
            // refused.
            player.Wallet.Bet(player.Wallet.Coins + 1);
        }));

        Assert.Equal(SignInFeature.StartingCoins, bench.Coins);
        Assert.Empty(pushes.Take());
    }

    [Fact]
    public void BoostersOfATypeAddUpAndRunOutByTheClock()
    {
        int XpAfterBet(int minutesLater)
        {
            bench.Time.Advance(TimeSpan.FromMinutes(minutesLater));
            bench.Arrange(player => player.Wallet.Bet(100));
            return (int)bench.Me()["xp"]!;
        }

        bench.Arrange(player => player.Boosters.Grant(new Booster(Booster.XpPercent, Value: 50, Duration: 60)));
        bench.Arrange(player => player.Boosters.Grant(new Booster(Booster.XpPercent, Value: 20, Duration: 30)));

        // The durations add up: noon plus 60 and 30 minutes is 13:30, in a single entry.
        Assert.Equal("2026-03-02T13:30:00.000Z", (string?)Assert.Single(bench.Me()["boosters"]!.AsArray())!["endTime"]);
        // After 89 minutes a bet of 100 earns 150 xp, so the booster still gives 50 percent, not
        // 70. One minute later it has run out and the bet adds 100, making 250.
        Assert.Equal([150, 250], new[] { 89, 1 }.Select(XpAfterBet));
        Assert.Empty(bench.Me()["boosters"]!.AsArray());
    }
}

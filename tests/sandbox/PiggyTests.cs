/*
 * Plays one losing round per row and checks the piggy bank both as /piggybank reports it and as it
 * was pushed.
 */
using Corvane.Sandbox.Players;

namespace Vantry.Tests.Sandbox;

public sealed class PiggyTests
{
    /// <summary>
    /// The figures fit a pot of 25,000 plus half the bet, raised by the booster: 40,000 * 0.5 * 1.5
    /// = 30,000 makes 55,000. The last row stops at 400,000.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 1_000, null, null)]
    [InlineData(10, 0, 1_000, 25_500, 0)]
    [InlineData(10, 50, 40_000, 55_000, 1)]
    [InlineData(10, 0, 5_000_000_000, 400_000, 4)]
    public void BetsFillThePotFromItsLevelOnAndEachIsPushed(int level, int boost, long bet, int? coins, int? rank)
    {
        using var bench = new SandboxBench();
        var probe = bench.Listen();
        bench.Arrange(player =>
        {
            (player.Wallet.Level, player.Wallet.Coins) = (level, bet);
            player.Boosters.Grant(new(Booster.PiggyPercent, boost, 60));
            player.PlayRound(new("any", bet, Win: 0));
        });

        var pot = bench.Post("/piggybank", new { userid = bench.Guest.PlayerId });
        Assert.Equal((coins, rank), ((int?)pot["piggyBankBalance"], (int?)pot["tierRank"]));
        Assert.Equal(coins is null ? 101 : null, (int?)pot["errorCode"]);
        // Without a push the default tuple has a null Payload, which matches the level 1 row; two
        // pushes would throw.
        Assert.Equal(coins, (int?)probe.Take().SingleOrDefault(push => push.Name == "piggyBank").Payload?["piggyBankBalance"]);
    }
}
